namespace Quorzel;

/// <summary>A mine, which goes off as the master takes it away.</summary>
public sealed class ExplosiveTrap : TrapTrigger
{
    protected override void Spring(Vector3 feet) => InteractionInterface.sendExplosiveTrap(Place);
}
