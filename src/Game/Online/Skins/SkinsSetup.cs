namespace Quorzel;

/// <summary>Lets the session reload the skins that the account owns, for a reward of play time.</summary>
public sealed class SkinsSetup : StageSetup
{
    public override void Prepare(Stage stage) =>
        Account.ReloadSkins = (host, told) =>
            SkinsManager.ReloadInventory(host, isReloaded => told(isReloaded ? SkinsManager.SkinsInventory : null));
}
