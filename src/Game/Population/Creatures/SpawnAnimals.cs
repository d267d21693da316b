namespace Quorzel;

/// <summary>Populates the level with zombies, animals and humans.</summary>
// TODO(creatures): only the link of the ready chain so far.
public sealed class SpawnAnimals : ReadyLink
{
    public static event Action? onSpawnAnimalsComplete;

    protected override event Action PreviousCompleted
    {
        add => NetworkLoader.onLoaderComplete += value;
        remove => NetworkLoader.onLoaderComplete -= value;
    }

    public static SpawnAnimals? tool { get; private set; }

    /// <summary>The level root's child "animals".</summary>
    public static Entity? model { get; private set; }

    protected override Action? Completed => onSpawnAnimalsComplete;
    protected override string? StepText => "Finalizing Animals";

    public static void attract(Vector3 position, float range, Factions faction) { }

    public static void attract(Vector3 position, float range) { }

    public static void GlobalSave() { }

    protected override void OnReady() => (tool, model) = (this, Level.Branch("animals"));
}
