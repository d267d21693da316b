namespace Quorzel;

/// <summary>Keeps the structures that players have built.</summary>
// TODO(things): only the link of the ready chain so far.
public sealed class SpawnStructures : ReadyLink
{
    public static event Action? onSpawnStructures;

    protected override event Action PreviousCompleted
    {
        add => SpawnResources.onSpawnResources += value;
        remove => SpawnResources.onSpawnResources -= value;
    }

    public static SpawnStructures? tool { get; private set; }

    /// <summary>The level root's child "structures".</summary>
    public static Entity? model { get; private set; }

    protected override Action? Completed => onSpawnStructures;
    protected override string? StepText => null;

    public static void save() { }

    protected override void OnReady() => (tool, model) = (this, Level.Branch("structures"));
}
