namespace Quorzel;

/// <summary>A crate that only its owner and the owner's clan can open.</summary>
public sealed class LockedCrate : ItemCrate
{
    public string player { get; private set; } = "";
    public string friend { get; private set; } = "";

    public override string hint() => new Ownership(player, friend).AdmitsLocalPlayer ? "Storage" : "";

    public void setOwner(string ownerId, string clanHash) => (player, friend) = (ownerId, clanHash);

    protected override void Store(string contents) => InteractionInterface.SendLockedCrateSet(Place, contents);

    protected override void OnStart() => InteractionInterface.requestLockedCrate(Place);
}
