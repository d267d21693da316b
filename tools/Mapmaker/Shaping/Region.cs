namespace Quorzel.Mapmaker;

/// <summary>Measures points against an <see cref="Area"/>.</summary>
internal sealed class Region(Area area, int mapSeed)
{
    /// <summary>The bends of a wobbling edge are this many times as long as they are deep.</summary>
    private const float BendLength = 5f;
    private const float HeightBlendMetres = 0.75f;
    private const float SlopeBlendDegrees = 4f;
    private const float PatchBlend = 0.12f;

    private readonly Curve? band = area.Along is { } knots ? Curve.Through(knots) : null;
    private readonly Curve? outline = area.Polygon is { } corners ? new Curve([.. corners, .. corners.Take(1)]) : null;
    private readonly int[]? slots = area.On?.Select(Land.SlotOf).ToArray();

    public int Seed { get; } = mapSeed * 1009 + area.Seed * 7;

    /// <summary>Metres from the edge of the shape; negative inside it.</summary>
    public float DistanceTo(Vector2 point)
    {
        if (ShapeDistance(point) is not { } distance)
            return float.NegativeInfinity;
        if (area.Wobble > 0f)
            distance += area.Wobble * Noise.At(point, BendLength * area.Wobble, Seed + 1, octaves: 4);
        return area.Outside ? -distance : distance;
    }

    /// <summary>How fully the area holds a point, 0..1.</summary>
    /// <param name="margin">Metres by which the shape is grown.</param>
    public float WeightAt(Vector2 point, GroundData ground, float margin = 0f)
    {
        var weight = Within(DistanceTo(point) - margin, area.Fade);
        return weight == 0f ? 0f : weight * ConditionsAt(point, ground);
    }

    /// <summary>How well a point meets all but the shape, 0..1.</summary>
    public float ConditionsAt(Vector2 point, GroundData ground) =>
        PatchesAt(point) * GroundFits(point.InWorld(), ground);

    /// <summary>1 up to a distance of zero, easing to 0 over the fade.</summary>
    public static float Within(float distance, float fade) =>
        1f - Scalar.SmoothProgress(0f, MathF.Max(fade, 0.01f), distance);

    /// <summary>Eases from 0 to 1 as an excess passes zero; 1 where there is no condition.</summary>
    private static float Passes(float? excess, float blend) =>
        excess is { } value ? Scalar.SmoothProgress(-blend, blend, value) : 1f;

    private float PatchesAt(Vector2 point) =>
        area.Patches is { } patches
            ? Passes(Noise.At(point, patches.X, Seed + 2) + 1.6f * (patches.Y - 0.5f), PatchBlend)
            : 1f;

    private float GroundFits(Vector3 point, GroundData ground)
    {
        if (
            slots is not null
            && ground.CellUnder(point) is var (column, row)
            && !slots.Contains(ground.DominantSlot(column, row))
        )
            return 0f;

        var (height, slope) = (ground.HeightUnder(point), ground.NormalUnder(point).AngleTo(Vector3.Up));
        return Passes(height - area.Above, HeightBlendMetres)
            * Passes(area.Below - height, HeightBlendMetres)
            * Passes(slope - area.Steeper, SlopeBlendDegrees)
            * Passes(area.Flatter - slope, SlopeBlendDegrees);
    }

    private float? ShapeDistance(Vector2 point)
    {
        if (area.Circle is { } circle)
            return Vector2.Distance(point, circle.AsVector2()) - circle.Z;
        if (area.Rect is { } rect)
        {
            var beyond = Vector2.Abs((point - rect.AsVector2()).Turned(-area.Yaw)) - new Vector2(rect.Z, rect.W) / 2f;
            return Vector2.Max(beyond, Vector2.Zero).Length() + MathF.Min(MathF.Max(beyond.X, beyond.Y), 0f);
        }
        if (outline is not null)
            return outline.Nearest(point).Distance * (outline.Encloses(point) ? -1f : 1f);
        return band?.Nearest(point).Distance - area.Width / 2f;
    }
}
