namespace Quorzel;

/// <summary>Keeps the barricades of the level.</summary>
// TODO(things): only the link of the ready chain so far.
public sealed class SpawnBarricades : ReadyLink
{
    public static event Action? onSpawnBarricadesComplete;

    protected override event Action PreviousCompleted
    {
        add => SpawnAnimals.onSpawnAnimalsComplete += value;
        remove => SpawnAnimals.onSpawnAnimalsComplete -= value;
    }

    public static SpawnBarricades? tool { get; private set; }

    /// <summary>The level root's child "barricades".</summary>
    public static Entity? model { get; private set; }

    protected override Action? Completed => onSpawnBarricadesComplete;
    protected override string? StepText => "Finalizing Barricades";

    public static void placeBarricade(int id, Vector3 position, Vector3 rotation, string state) { }

    public static List<object> getBarricades(Vector3 point, float range) => [];

    /// <summary>The model that this peer shows at a position, if there is one.</summary>
    public static Entity? ModelAt(Vector3 position) => null;

    public static int realChestCount { get; set; }

    public static void save(int x, int y) { }

    /// <summary>The first barricade whose state is the user's id: a claimed bed.</summary>
    public static (Vector3 Position, float Yaw)? FindBed(string userId) => null;

    protected override void OnReady() => (tool, model) = (this, Level.Branch("barricades"));
}
