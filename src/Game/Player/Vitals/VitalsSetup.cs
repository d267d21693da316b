namespace Quorzel;

/// <summary>Lets the session tell whether the local player has died, for the report of a raid.</summary>
public sealed class VitalsSetup : StageSetup
{
    public override void Prepare(Stage stage) => WorldState.IsPlayerDead = () => Player.life.OrNull()?.dead == true;
}
