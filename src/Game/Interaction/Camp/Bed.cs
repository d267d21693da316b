namespace Quorzel;

/// <summary>Whoever has claimed it can come back to life at it.</summary>
public sealed class Bed : BarricadeInteractable
{
    /// <summary>The id of the user who has claimed it; empty while it is free.</summary>
    public string state { get; private set; } = "";

    public override string hint() =>
        state == "" ? "Claim"
        : state == PlayerSettings.id ? "Unclaim"
        : "";

    public override void trigger() => InteractionInterface.sendBed(Place);

    public void setState(string userId) => state = userId;

    protected override void OnStart() => InteractionInterface.requestBed(Place);
}
