namespace Quorzel;

/// <summary>Brings the local player into the level.</summary>
// TODO(player): only the link of the ready chain so far.
public sealed class SpawnPlayers : ReadyLink
{
    public static event Action? onSpawnPlayersComplete;

    protected override event Action PreviousCompleted
    {
        add => SpawnItems.onSpawnItemsComplete += value;
        remove => SpawnItems.onSpawnItemsComplete -= value;
    }

    public static SpawnPlayers? tool { get; private set; }

    /// <summary>The level root's child "players".</summary>
    public static Entity? model { get; private set; }

    protected override Action? Completed => onSpawnPlayersComplete;
    protected override string? StepText => "Finalizing Players";

    protected override void OnReady() => (tool, model) = (this, Level.Branch("players"));
}
