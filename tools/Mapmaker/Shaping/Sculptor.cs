namespace Quorzel.Mapmaker;

/// <summary>Shapes the land: first the hills and the coast, then the sites, then the roads between them.</summary>
internal sealed class Sculptor(Land land, Action<string> report)
{
    private const float RoadBankMetres = 18f;
    private const int HillOctaves = 4;

    /// <summary>How firmly a site or a road holds each height of the main terrain against later roads, 0..1.</summary>
    private readonly HeightField held = new(land.Main.Heights.Resolution, land.Main.Side);

    /// <summary>To be level on a shape, the ground has to be level up to the next samples outside it.</summary>
    private float Margin => land.Main.Heights.Spacing;

    public void Run()
    {
        foreach (var step in land.Map.Heights)
        {
            Apply(step, land.Main);
            Apply(step, land.Far);
            Smooth(step);
        }
        foreach (var site in land.Map.Sites)
            Flatten(site);
        foreach (var (name, road) in land.Map.Roads)
            Grade(name, road);
        SinkFarLand();
    }

    /// <summary>Reads the old heights throughout, since an area may depend on the slope.</summary>
    private static void Reshape(GroundData ground, Func<int, Vector2, float, float> newHeight)
    {
        var heights = ground.Heights.Heights;
        var changed = ground.Samples().Select(sample => newHeight(sample.Index, sample.Point, heights[sample.Index]));
        changed.Select(height => Math.Clamp(height, 0f, Level.TERRAIN)).ToArray().CopyTo(heights, 0);
        ground.Heights.MarkChanged();
    }

    private void Apply(HeightStep step, GroundData ground)
    {
        var region = land.RegionOf(step);
        Reshape(
            ground,
            (_, point, height) =>
            {
                var hills = step.Noise is { } noise ? noise.Y * Noise.At(point, noise.X, region.Seed, HillOctaves) : 0f;
                return Scalar.Lerp(height, (step.Level ?? height) + step.Raise + hills, region.WeightAt(point, ground));
            }
        );
    }

    private void Smooth(HeightStep step)
    {
        if (step.Smooth == 0)
            return;

        // A brush so large that its full middle covers the whole map; the area then decides how much of it stays.
        var (region, before) = (land.RegionOf(step), land.Main.Heights.Heights.ToArray());
        for (var pass = 0; pass < step.Smooth; pass++)
            LevelGround.smooth(Vector3.Zero, size: (int)land.Main.Side / 2, strength: 1f, edit2: false);
        Reshape(land.Main, (i, point, height) => Scalar.Lerp(before[i], height, region.WeightAt(point, land.Main)));
    }

    private void Flatten(Site site)
    {
        var region = land.RegionOf(site);
        var inside = land.Main.Samples().Where(sample => region.DistanceTo(sample.Point) <= Margin).ToList();
        if (inside.Count == 0)
            throw new ContentException("A site lies outside the map.");

        var level = site.Level ?? MathF.Round(inside.Average(sample => land.Main.Heights.Heights[sample.Index]));
        Reshape(
            land.Main,
            (i, point, height) =>
                Scalar.Lerp(height, level, region.WeightAt(point, land.Main, Margin) * (1f - held.Heights[i]))
        );
        inside.ForEach(sample => held.Heights[sample.Index] = 1f);
        report($"site at {inside[inside.Count / 2].Point:0} is {level} m high");
    }

    private void Grade(string name, Road road)
    {
        var (curve, profile) = (road.Curve, ProfileOf(road));
        var bed = road.Width / 2f + Margin;
        Reshape(
            land.Main,
            (i, point, height) =>
            {
                var (distance, index) = curve.Nearest(point);
                var next = Math.Min((int)index + 1, profile.Length - 1);
                var level = Scalar.Lerp(profile[(int)index], profile[next], index - (int)index);
                var weight = Region.Within(distance - bed, RoadBankMetres) * (1f - held.Heights[i]);
                held.Heights[i] = distance <= bed ? 1f : held.Heights[i];
                return Scalar.Lerp(height, level, weight);
            }
        );

        var onGround = curve.Points.Select(land.OnGround).ToList();
        var (slope, where) = onGround
            .Select(at => (land.Main.NormalUnder(at).AngleTo(Vector3.Up), at))
            .MaxBy(at => at.Item1);
        report(
            $"road {name}: {curve.Length:0} m long, at least {onGround.Min(at => at.Y):0} m high, steepest {slope:0}° at {where.OnMap():0}"
        );
    }

    /// <summary>The heights along a road: those of the land, evened out, but pinned wherever the land is held.</summary>
    private float[] ProfileOf(Road road)
    {
        var points = road.Curve.Points;
        var natural = Array.ConvertAll(points, point => land.Main.HeightUnder(point.InWorld()));
        var pins = Array.ConvertAll(points, point => held.HeightAt(point.X + held.Size / 2f, point.Y + held.Size / 2f));
        var pieces = road.Smooth * points.Length / road.Curve.Length;
        var profile = natural;
        for (var pass = 0; pass < pieces * pieces; pass++)
        {
            var old = profile;
            profile = [.. old.Select((height, i) => Scalar.Lerp(Mean(old, i), natural[i], pins[i] * pins[i]))];
        }
        return profile;

        static float Mean(float[] row, int i) =>
            (row[Math.Max(i - 1, 0)] + row[i] + row[Math.Min(i + 1, row.Length - 1)]) / 3f;
    }

    /// <summary>The far terrain also lies under the main one, where it must not show.</summary>
    private void SinkFarLand() =>
        Reshape(
            land.Far,
            (_, point, height) => MathF.Max(MathF.Abs(point.X), MathF.Abs(point.Y)) < land.Main.Side / 2f ? 0f : height
        );
}
