/*
 * Turns a placement into positions with headings, taken from a road, a row of corners, a scatter
 * area or plain points, whichever is set first in that order. All but road spots are relative to
 * the group's origin and turn with it. Scattering finishes before spots are skipped and jittered,
 * and all three draw on one seeded stream, so an added draw or a second call of Spots changes what
 * follows.
 */
namespace Quorzel.Mapmaker;

/// <summary>Works out the spots on the map that one placement names.</summary>
/// <param name="origin">That of the group which it is part of.</param>
internal sealed class Layout(Land land, Placement placement, Spot origin)
{
    private const int MostScatterTries = 2_000_000;
    private const float RoadClearanceMetres = 1.5f;

    /// <summary>
    /// The origin is part of the seed, so a group set down in two places scatters differently in
    /// each.
    /// </summary>
    public RandomSource Random { get; } = land.RandomFor([origin, .. TraitsOf(placement)]);

    public List<Spot> Spots() => [.. Named().Where(_ => !Random.Chance(placement.Skip)).Select(Jittered)];

    /// <summary>Enough of a placement to tell it from the others.</summary>
    private static object?[] TraitsOf(Placement it) =>
        [
            (it.Put ?? it.Group ?? it.Spawn) is TextNode name ? name.Text : it.Loot,
            it.At is null ? it.Row?.FirstOrDefault() : PointsOf(it.At).FirstOrDefault(),
            (it.Road?.Text, it.Stretch, it.Every, it.Side),
            (it.Scatter?.Circle, it.Scatter?.Rect, it.Scatter?.Seed, it.Count),
        ];

    /// <summary>
    /// A list that starts with a list holds several points; any other value is one point.
    /// </summary>
    private static Vector2[] PointsOf(ContentNode at) =>
        at.AsList() is [ListNode, ..]
            ? Content.Catalog.Binder.Bind<Vector2[]>(at)
            : [Content.Catalog.Binder.Bind<Vector2>(at)];

    private static Spot Spanning(Vector2 from, Vector2 to) =>
        new((from + to) / 2f, (to - from).InWorld().Yaw()) { Span = Vector2.Distance(from, to) };

    private IEnumerable<Spot> Named()
    {
        if (placement.Road is { } name)
        {
            var road = land.Map.Roads.GetValueOrDefault(name.Text) ?? throw name.Fault("there is no such road");
            // Ends beyond the road are cut to its length: 50 to 900 on a 300 m road becomes 50 to
            // 300.
            var stretch = Vector2.Min(placement.Stretch ?? new(0f, road.Curve.Length), new(road.Curve.Length));
            return RowOn(road.Curve, stretch.X, stretch.Y);
        }
        if (placement.Row is { } corners)
        {
            var sides = corners.Zip(corners.Skip(1), (from, to) => new Curve([from, to]));
            return sides.SelectMany(side => RowOn(side, 0f, side.Length)).Select(origin.Beyond);
        }
        if (placement.Scatter is { } area)
            return Scattered(land.RegionOf(area));
        return (placement.At is { } at ? PointsOf(at) : [Vector2.Zero]).Select(point => origin.Beyond(new Spot(point)));
    }

    /// <summary>A whole number of pieces, or the joints between them.</summary>
    private IEnumerable<Spot> RowOn(Curve line, float from, float to)
    {
        // Pieces stretch or shrink to fill the line: 10 m at one every 3 m gives 3 pieces of 3.33
        // m, centred at 1.67, 5 and 8.33, or 4 joints.
        var count = Math.Max(1, (int)MathF.Round((to - from) / placement.Every));
        var length = (to - from) / count;
        if (placement.Joints)
            return Enumerable.Range(0, count + 1).Select(Joint);
        // Spanning pieces share their joints, so neighbours meet even on a bend.
        return Enumerable
            .Range(0, count)
            .Select(i =>
                placement.Span ? Spanning(Joint(i).Point, Joint(i + 1).Point) : Beside(line, from + (i + 0.5f) * length)
            );

        Spot Joint(int i) => Beside(line, from + i * length);
    }

    private Spot Beside(Curve line, float metres)
    {
        var yaw = (line.At(metres + 1f) - line.At(metres - 1f)).InWorld().Yaw();
        return new Spot(line.At(metres), yaw).Beyond(new Spot(new Vector2(placement.Side, 0f)));
    }

    private List<Spot> Scattered(Region region)
    {
        var found = new List<Spot>();
        for (var tries = 0; found.Count < placement.Count; tries++)
        {
            // Rejected draws count too, so a full area ends in an error and not an endless loop.
            if (tries == MostScatterTries)
                throw new ContentException(
                    $"There is room for only {found.Count} of {placement.Count} scattered objects."
                );

            // The shape is tested relative to the group, but height, slope and the like where the
            // spot lands on the map.
            var local = land.AnyPoint(Random);
            if (region.DistanceTo(local) > 0f)
                continue;

            var spot = origin.Beyond(new Spot(local, Random.Range(0f, 360f)));
            if (Random.Chance(region.ConditionsAt(spot.Point, land.Main)) && IsFree(spot.Point, found))
                found.Add(spot);
        }
        return found;
    }

    /// <summary>
    /// Spots found so far are only a list, hence the distance check; the overlap test catches
    /// static objects already standing.
    /// </summary>
    private bool IsFree(Vector2 point, List<Spot> taken)
    {
        var onGround = land.OnGround(point);
        return onGround.Y > land.Map.Sea
            && taken.TrueForAll(other => Vector2.Distance(other.Point, point) >= placement.Apart)
            && !land.IsNearRoad(point, RoadClearanceMetres)
            && !Overlap.Sphere(onGround, placement.Apart / 2f, RayMasks.STATIC_OBJECTS);
    }

    private Spot Jittered(Spot spot) =>
        spot with
        {
            Point = spot.Point + Random.InCircle() * placement.Jitter.X,
            Yaw = spot.Yaw + placement.Yaw + Random.Range(-1f, 1f) * placement.Jitter.Y,
        };
}
