/*
 * Sends its use and start-up state requests to the master by position.
 */
namespace Quorzel;

public sealed class UnlockedDoor : SwingingDoor
{
    public override void trigger() => InteractionInterface.sendUnlockedDoor(Place);

    protected override void OnStart() => InteractionInterface.requestUnlockedDoor(Place);
}
