namespace Quorzel;

/// <summary>Keeps the health of the level's trees and rocks.</summary>
// TODO(things): only the link of the ready chain so far.
public sealed class SpawnResources : ReadyLink
{
    public static event Action? onSpawnResources;

    protected override event Action PreviousCompleted
    {
        add => SpawnPlayers.onSpawnPlayersComplete += value;
        remove => SpawnPlayers.onSpawnPlayersComplete -= value;
    }

    public static SpawnResources? tool { get; private set; }

    /// <summary>The level root's child "resources".</summary>
    public static Entity? model { get; private set; }

    protected override Action? Completed => onSpawnResources;
    protected override string? StepText => "Finalizing Resources";

    protected override void OnReady() => (tool, model) = (this, Level.Branch("resources"));
}
