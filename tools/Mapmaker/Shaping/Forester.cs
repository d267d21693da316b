/*
 * Scatters each wood's kinds over its area by trying random points across the whole map. Run
 * shares one ResourceBake among the woods, and Plant draws the points for each and drops those
 * that fail the area's weight or IsOpen. The regions of the sites and the positions of placed
 * resources are taken once, at construction, so the objects must be in the level by then.
 */
namespace Quorzel.Mapmaker;

/// <summary>Plants the woods, through the game's resource bake.</summary>
internal sealed class Forester(Land land, Action<string> report)
{
    private const string Folder = "Prefabs/Environment/";
    private const float SquareMetresPerHectare = 10_000f;
    private const float RoadClearanceMetres = 3f;
    private const float MarkerClearanceMetres = 4f;

    /// <summary>
    /// From a tree or rock put by hand, in a yard or by a home: one planted closer would stand in it, and stay standing
    /// there when the other is felled.
    /// </summary>
    private const float PlacedClearanceMetres = 3f;

    /// <summary>Those of spawn and loot points, which no tree or rock may bury.</summary>
    private static readonly LayerMask Markers = LayerMask.Of(Layers.Detail);

    private readonly GroundResource[] kinds = LevelGround.resources.groundResources;
    private readonly Region[] sites = Array.ConvertAll(land.Map.Sites, land.RegionOf);

    private readonly Vector2[] placed =
    [
        .. LevelObjects
            .levelObjects.SelectMany(list => list.sceneObjects)
            .Where(record => record.obj?.Layer == Layers.Resource)
            .Select(record => ((Vector3)record.position).OnMap()),
    ];

    public void Run()
    {
        var bake = new ResourceBake(land.Main, kinds);
        foreach (var wood in land.Map.Woods)
            Plant(wood, bake);
        report($"{kinds.Sum(kind => kind.spawnedResources.Count)} trees, bushes and rocks");
    }

    private void Plant(Wood wood, ResourceBake bake)
    {
        var region = land.RegionOf(wood);
        // Each kind is repeated as often as its share, so that an even pick is a weighted one:
        // shares of 3 and 1 make four lots, three of them the first kind. The cast drops
        // fractions, so a share of 0.5 adds no lot.
        var lots = wood
            .Kinds.Entries.SelectMany(kind =>
                Enumerable.Repeat(KindOf(kind.Key, kind.Value), (int)kind.Value.AsNumber())
            )
            .ToList();
        if (lots.Count == 0)
            throw wood.Kinds.Fault("expected kinds with whole shares");

        var random = land.RandomFor(wood.Seed, wood.PerHectare, wood.Circle, wood.Rect, lots[0].reference);
        // Counted for the whole map, since the points fall anywhere on it and the area only
        // filters them: 50 per hectare on a side of 1000 m makes 5000 tries.
        var tries = wood.PerHectare * land.Main.Side * land.Main.Side / SquareMetresPerHectare;
        for (var i = 0; i < tries; i++)
        {
            // All three are drawn before any test, so a rejected point uses up the same draws as a
            // planted one and later points do not shift.
            var (point, roll, kind) = (land.AnyPoint(random), random.Value, random.Pick(lots));
            var look = new RandomSource(i);
            // The roll thins the wood where the area fades: a higher weight lets more of the
            // points through.
            if (roll < region.WeightAt(point, land.Main) && IsOpen(point, wood))
                bake.TryPlant(kind, point.InWorld(), wood.Apart, look);
        }
    }

    /// <summary>
    /// A point at distance zero or less counts as on the site.
    /// </summary>
    private bool IsOpen(Vector2 point, Wood wood) =>
        !land.IsNearRoad(point, RoadClearanceMetres)
        && !Array.Exists(placed, other => Vector2.Distance(other, point) < PlacedClearanceMetres)
        && !Overlap.Sphere(land.OnGround(point), MarkerClearanceMetres, Markers)
        && (wood.InSites || sites.All(site => site.DistanceTo(point) > 0f));

    private GroundResource KindOf(string name, ContentNode at) =>
        kinds.FirstOrDefault(kind => kind.reference == Folder + name) ?? throw at.Fault($"there is no {Folder}{name}");
}
