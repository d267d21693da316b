using Quorzel.Desktop.OpenGl;

namespace Quorzel.Desktop.Rendering;

/// <summary>
/// Lays clouds over the sky. They drift across a square field above the eye and come back at its other side; lengths are
/// in heights of that field.
/// </summary>
internal sealed class CloudPass(Gpu gpu)
{
    private const int Rows = 9;
    private const int ShapeCount = 7;
    private const float HalfSide = 7.6f;
    private const float WidestRadius = 1.4f;

    /// <summary>How far the field has sunk at its rim, towards the horizon.</summary>
    private const float Sag = 0.5f;

    /// <summary>Over this last share of the way to the rim a cloud dwindles to nothing.</summary>
    private const float RimShare = 0.15f;

    /// <summary>Right overhead a cloud has this share of its size, lest it fill the view.</summary>
    private const float OverheadSize = 0.5f;

    /// <summary>The field has drifted by its whole width after this long.</summary>
    private const float LoopSeconds = 2400f;

    /// <summary>The weather changes in steps, which the clouds follow in about this time.</summary>
    private const float GrowingSeconds = 2f;

    /// <summary>A cloud grows to its size while the clearness falls by this much.</summary>
    private const float GrowingClearness = 0.5f;

    /// <summary>Below this clearness the clouds swell, and the sky between them closes.</summary>
    private const float OvercastClearness = 0.3f;
    private const float OvercastSwell = 1.8f;

    private readonly Cloud[] clouds = Scatter(new RandomSource(seed: 3));
    private readonly List<(Mesh Shape, Instance Instance, float Distance)> seen = [];
    private float clearness = 1f;
    private float drawnAt = float.NegativeInfinity;

    /// <summary>From 0, an open sky, to 1, a closed one.</summary>
    public float Overcast => Scalar.Progress(OvercastClearness, 0f, clearness);

    public void Follow(CloudLayer? layer)
    {
        var share = 1f - MathF.Exp(-MathF.Abs(Clock.Real - drawnAt) / GrowingSeconds);
        (clearness, drawnAt) = (Scalar.Lerp(clearness, layer?.Clearness ?? 1f, share), Clock.Real);
    }

    public void Draw(CloudLayer layer, Viewpoint view)
    {
        ListSeen(view, drift: (Clock.Real + layer.DriftLead) / LoopSeconds);
        var shader = gpu.Use("cloud");
        shader.Set("uCloudLight", layer.Color with { A = layer.Softness });
        shader.Set("uOvercast", Overcast);
        gpu.Set(new DrawState(Mixing.Over));
        foreach (var (shape, instance, _) in seen)
            gpu.BufferOf(shape).Draw([instance]);
    }

    private static Cloud[] Scatter(RandomSource dice)
    {
        var shapes = Enumerable.Range(0, ShapeCount).Select(_ => CloudShapes.Build(dice)).ToList();
        return [.. Enumerable.Range(0, Rows * Rows).Select(CloudIn)];

        Cloud CloudIn(int cell) =>
            new(
                dice.Pick(shapes),
                new Vector2(cell % Rows + dice.Range(0f, 0.7f), cell / Rows + dice.Range(0f, 0.7f)) / Rows,
                new Vector3(dice.Range(0.75f, 1f), 0.85f, 1.1f) * dice.Range(0.45f, 1.05f),
                GoneAt: dice.Range(0.7f, 3f)
            );
    }

    /// <summary>The farthest first.</summary>
    private void ListSeen(Viewpoint view, float drift)
    {
        seen.Clear();
        var swell = Scalar.Lerp(1f, OvercastSwell, Overcast);
        foreach (var cloud in clouds)
        {
            var place = new Vector3(Across(cloud.Home.X + drift), 0f, Across(cloud.Home.Y + drift));
            var outwards = place.Length() / HalfSide;
            var grown = Scalar.Clamp01((cloud.GoneAt - clearness) / GrowingClearness);
            var size =
                swell
                * grown
                * Scalar.Lerp(OverheadSize, 1f, 2f * outwards)
                * Scalar.Clamp01((1f - outwards) / RimShare);
            place.Y = 1f - Sag * outwards * outwards;
            if (size <= 0f || !view.Sees(view.Eye + place, size * WidestRadius))
                continue;

            // Seen from its end or from straight below, a cloud would look like a boulder.
            var broadside = Matrix4x4.CreateFromQuaternion(Rotations.Looking(place with { Y = place.Y / 2f }));
            var matrix = Matrix4x4.CreateScale(size * cloud.Scale) * broadside * Matrix4x4.CreateTranslation(place);
            seen.Add((cloud.Shape, Instance.Of(matrix, Vector3.Zero, Color.White), outwards));
        }
        seen.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));

        static float Across(float share) => (2f * Scalar.Wrap(share, 1f) - 1f) * HalfSide;
    }

    /// <param name="Home">Its place in the field before any drift, as 0..1.</param>
    /// <param name="GoneAt">The clearness from which on it is not there.</param>
    private readonly record struct Cloud(Mesh Shape, Vector2 Home, Vector3 Scale, float GoneAt);
}
