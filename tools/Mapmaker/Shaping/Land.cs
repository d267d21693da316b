namespace Quorzel.Mapmaker;

/// <summary>The level that is being made, together with its description.</summary>
internal sealed class Land(MapDescription map)
{
    public MapDescription Map { get; } = map;
    public GroundData Main { get; } = LevelGround.data!;
    public GroundData Far { get; } = LevelGround.data2!;

    public static int SlotOf(TextNode name) =>
        SlotOf(name.Text) is >= 0 and var slot ? slot : throw name.Fault(Unknown(name));

    public static int SlotOf(string name) => Array.FindIndex(LevelGround.materials, slot => slot.Layer.Name == name);

    public Vector3 OnGround(Vector2 point) => point.InWorld(Main.HeightUnder(point.InWorld()));

    public Region RegionOf(Area area) => new(area, Map.Seed);

    /// <summary>Chance for one entry, which stays as it is when other entries come and go.</summary>
    public RandomSource RandomFor(params object?[] traits) =>
        new(Map.Seed ^ BitConverter.ToInt32(Hash.SHA1(string.Join('|', traits))));

    public bool IsNearRoad(Vector2 point, float metres) =>
        Map.Roads.Values.Any(road =>
            road.Curve.MayBeWithin(road.Width / 2f + metres, point)
            && road.Curve.Nearest(point).Distance <= road.Width / 2f + metres
        );

    /// <summary>A point anywhere on the main terrain, or on a square of the same size round another origin.</summary>
    public Vector2 AnyPoint(RandomSource random) => new Vector2(random.Value - 0.5f, random.Value - 0.5f) * Main.Side;

    private static string Unknown(TextNode name) =>
        $"'{name.Text}' is none of {string.Join(", ", LevelGround.materials.Select(slot => slot.Layer.Name))}";
}
