using Quorzel.Engine.Editing;

namespace Quorzel;

/// <summary>Leaves spawn points for creatures, players or vehicles, or the exit of a raid, in the level.</summary>
[Inspectable]
public sealed class SpawnerPlacer : Component, ILevelObjectPart
{
    private const int MostPoints = 1000;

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
        for (var i = 0; i < amount; i++)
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
        if (stored is null || stored.amount > MostPoints || !MapFolder.IsPlausible(new Vector3(stored.radius ?? 0f)))
            throw new MapFileException($"The spawner \"{record.name}\"");

        type = stored.type ?? type;
        category = stored.category ?? category;
        vehicleCategory = stored.vehicleCategory ?? vehicleCategory;
        radius = stored.radius ?? radius;
        amount = stored.amount ?? amount;
        SpawnAll();
    }

    public void Capture(SceneObject record) => record.spawnerPlacer = SaveToString();

    /// <summary>What a map leaves out stays as the template has it.</summary>
    private sealed record Settings(
        SpawnerType? type,
        SpawnerCategory? category,
        VehicleCategory? vehicleCategory,
        float? radius,
        int? amount
    );
}
