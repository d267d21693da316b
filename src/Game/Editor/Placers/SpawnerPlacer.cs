using Quorzel.Engine.Editing;

namespace Quorzel;

/// <summary>Leaves spawn points for creatures, players or vehicles, or the exit of a raid, in the level.</summary>
[Inspectable]
public sealed class SpawnerPlacer : Component, ILevelObjectPart
{
    /// <summary>
    /// All the spawners of a level together make no more points than this, and those beyond it make what is left; one
    /// that alone asks for more is damaged.
    /// </summary>
    public const int MostPointsInLevel = 10_000;

    private static readonly string[] Holders = ["animals/spawns", "players/spawns", "vehicles/spawns", "players/raid"];

    private bool initialized;

    public SpawnerType type { get; set; }
    public SpawnerCategory category { get; set; }
    public VehicleCategory vehicleCategory { get; set; }

    /// <summary>How far creatures and exits are scattered, in metres.</summary>
    public float radius { get; set; } = 10f;
    public int amount { get; set; } = 1;

    public string SaveToString() => Json.Write(new Settings(type, category, vehicleCategory, radius, amount));

    /// <summary>Makes the points, the first time it is called.</summary>
    public void SpawnAll()
    {
        if (initialized)
            return;

        initialized = true;
        var (name, holder, isScattered) = type switch
        {
            SpawnerType.animal => (category.ToString(), "animals/spawns", true),
            SpawnerType.player => ("node", "players/spawns", false),
            SpawnerType.vehicle => (vehicleCategory.ToString(), "vehicles/spawns", false),
            _ => ("node", "players/raid", true),
        };
        var count = PointsToMake();
        for (var i = 0; i < count; i++)
        {
            var offset = isScattered ? Rng.Source.InSphere().Flat() * radius : Vector3.Zero;
            new Entity(name, Level.Branch(holder)).Transform.SetPose(Transform.Position + offset, Transform.Rotation);
        }
    }

    public void Apply(SceneObject record)
    {
        if (string.IsNullOrEmpty(record.spawnerPlacer))
            return;

        var stored = Json.TryRead<Settings>(record.spawnerPlacer);
        if (
            stored is null
            || stored.amount > MostPointsInLevel
            || !MapFolder.IsPlausible(new Vector3(stored.radius ?? 0f))
        )
            throw new MapFileException($"The spawner \"{record.name}\"");

        type = stored.type ?? type;
        category = stored.category ?? category;
        vehicleCategory = stored.vehicleCategory ?? vehicleCategory;
        radius = stored.radius ?? radius;
        amount = stored.amount ?? amount;
        SpawnAll();
    }

    public void Capture(SceneObject record) => record.spawnerPlacer = SaveToString();

    /// <summary>Its amount, or what the level has room for. Its amount stays as the map has it, for the next save.</summary>
    private int PointsToMake()
    {
        var room = Math.Max(MostPointsInLevel - Holders.Sum(holder => Level.Branch(holder).Children.Count), 0);
        if (amount > room)
            Log.Error(
                $"The spawner \"{Entity.Name}\" asks for {amount} points, and makes {room}: a level holds {MostPointsInLevel}"
            );
        return Math.Min(amount, room);
    }

    /// <summary>What a map leaves out stays as the template has it.</summary>
    private sealed record Settings(
        SpawnerType? type,
        SpawnerCategory? category,
        VehicleCategory? vehicleCategory,
        float? radius,
        int? amount
    );
}
