namespace Quorzel;

/// <summary>A door that only its owner and the owner's clan can move.</summary>
public sealed class Door : SwingingDoor
{
    public string player { get; private set; } = "";
    public string friend { get; private set; } = "";

    public override string hint() => new Ownership(player, friend).AdmitsLocalPlayer ? base.hint() : "";

    public override void trigger() => InteractionInterface.sendDoor(Place);

    public void setOwner(string ownerId, string clanHash) => (player, friend) = (ownerId, clanHash);

    protected override void OnStart() => InteractionInterface.requestDoor(Place);
}
