namespace Quorzel;

/// <summary>Keeps the items that lie in the level.</summary>
// TODO(things): only the link of the ready chain so far.
public sealed class SpawnItems : ReadyLink
{
    public static event Action? onSpawnItemsComplete;

    protected override event Action PreviousCompleted
    {
        add => SpawnBarricades.onSpawnBarricadesComplete += value;
        remove => SpawnBarricades.onSpawnBarricadesComplete -= value;
    }

    public static SpawnItems? tool { get; private set; }

    /// <summary>The level root's child "items".</summary>
    public static Entity? model { get; private set; }

    protected override Action? Completed => onSpawnItemsComplete;
    protected override string? StepText => "Finalizing Items";

    protected override void OnReady() => (tool, model) = (this, Level.Branch("items"));
}
