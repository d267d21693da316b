namespace Quorzel.Benchmarks;

/// <summary>Makes of a fresh island one that has long been lived on.</summary>
internal static class BusyWorld
{
    private const int Creatures = 150;
    private const int Items = 2000;
    private const int Cars = 3;

    /// <summary>So that the count holds, whoever shoots or mauls them.</summary>
    private const int CreatureHealth = 1_000_000;

    /// <summary>Bases stand in a ring round the town. Each cell of one has four structures and four barricades.</summary>
    private const int Bases = 25;
    private const int CellsPerBase = 10;
    private const int CellsPerRow = 5;
    private const float CellMetres = Cell.SideMetres;
    private const float RingMetres = 190f;

    private static readonly (int Id, Vector3 Offset)[] CellStructures =
    [
        (17000, Vector3.Zero), // foundation
        (17001, new(0f, 0f, CellMetres / 2)), // wall
        (17003, new(CellMetres / 2, 0f, CellMetres / 2)), // pillar
        (17004, new(0f, Cell.StoreyMetres, 0f)), // floor
    ];

    private static readonly Vector3[] BarricadePlaces = [new(-2, 1, -2), new(2, 1, -2), new(-2, 1, 2), new(2, 1, 2)];

    /// <summary>Every kind but those that blow up.</summary>
    private static readonly int[] BarricadeKinds =
    [
        .. Enumerable.Range(16000, 29).Where(id => ExplosiveStats.getDamage(id) == 0),
    ];

    public static List<AI> Living => [.. SpawnAnimals.Holder.Children.Select(child => child.Get<AI>())];

    /// <summary>The creatures that are there count, and where there are too many the oldest go.</summary>
    public static void Fill()
    {
        foreach (var surplus in Living.SkipLast(Creatures))
            surplus.Entity.DestroyNow();
        for (var count = Living.Count; count < Creatures; count++)
            AddZombie(Island.FloorNear(Island.AnySpawnPoint("animals")));
        Living.ForEach(creature => creature.health = CreatureHealth);

        var loot = SpawnItems.Lying;
        for (var count = loot.Count; count < Items; count++)
            SpawnItems.dropItem(Rng.Pick(loot).id, Island.AnySpawnPoint("items"));
        for (var number = 0; number < Bases; number++)
            BuildBase(Island.Heading(360f * number / Bases) * RingMetres);

        BenchmarkException.ThrowIfBelow(SpawnItems.Lying.Count, Items, "items");
        BenchmarkException.ThrowIfBelow(SpawnVehicles.models.Count, Cars, "cars");
    }

    public static Zombie AddZombie(Vector3 floor)
    {
        var place = floor + Vector3.Up * 0.1f;
        return SpawnAnimals.tool!.Create("civilianZombie_0", 0, "", CreatureHealth, place, place)!.Get<Zombie>();
    }

    private static void BuildBase(Vector3 corner)
    {
        for (var cell = 0; cell < CellsPerBase; cell++)
        {
            var (row, column) = Math.DivRem(cell, CellsPerRow);
            var middle = Island.GroundAt(corner + new Vector3(column, 0f, row) * CellMetres);
            foreach (var (id, offset) in CellStructures)
                SpawnStructures.placeStructure(id, middle + offset, rotation: 0, state: "");
            foreach (var place in BarricadePlaces)
            {
                var id = Rng.Pick(BarricadeKinds);
                SpawnBarricades.placeBarricade(id, middle + place, Vector3.Zero, BarricadeStats.getState(id));
            }
        }
    }
}
