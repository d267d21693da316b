namespace Quorzel.Desktop.Rendering;

/// <summary>The few point and spot lights that shine in one picture: the nearest of those that it sees.</summary>
internal sealed class Lamps
{
    /// <summary>As MOST_LAMPS in view.glsl.</summary>
    private const int Most = 8;

    /// <summary>The share of a spot light's cone that is at full brightness.</summary>
    private const float CoreShare = 0.45f;

    /// <summary>Eyes that are used to the day see only this much of a lamp; the two are brightnesses of the ambient light.</summary>
    private const float DaylightShare = 0.22f;
    private const float NightBrightness = 0.4f;
    private const float DayBrightness = 0.62f;

    private readonly List<(Light Light, Vector3 Center, float Radius, float Distance)> chosen = [];

    public int Count => chosen.Count;

    public void Choose(Viewpoint view, bool isStudio)
    {
        chosen.Clear();
        var lights = Light.Live;
        for (var i = 0; i < lights.Count && !isStudio; i++)
        {
            var light = lights[i];
            var position = light.Transform.Position;
            var distance = Vector3.Distance(view.Eye, position) - light.Range;
            var shines = light is { Kind: not LightKind.Sun, Intensity: > 0f, Range: > 0f };
            if (shines && distance < view.ReachOf(light.Entity.Layer) && view.Sees(position, light.Range))
                chosen.Add((light, position, light.Range, distance));
        }

        chosen.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        if (chosen.Count > Most)
            chosen.RemoveRange(Most, chosen.Count - Most);
    }

    public bool Reach(Vector3 center, float radius)
    {
        foreach (var lamp in chosen)
        {
            if (Vector3.Distance(lamp.Center, center) < lamp.Radius + radius)
                return true;
        }
        return false;
    }

    /// <summary>Writes the array of "Lamp" in view.glsl.</summary>
    public void AddTo(List<Vector4> block, Vector3 eye, Color ambient)
    {
        var daylight = Scalar.Progress(NightBrightness, DayBrightness, (ambient.R + ambient.G + ambient.B) / 3f);
        var share = Scalar.Lerp(1f, DaylightShare, daylight);
        foreach (var (light, center, radius, _) in chosen)
        {
            var (axis, offset) = light.Kind == LightKind.Spot ? Cone(light) : (Vector3.Zero, 1f);
            block.Add(new Vector4(center - eye, 1f / (radius * radius)));
            block.Add(light.Color.Shaded(light.Intensity * share).ToVector());
            block.Add(new Vector4(axis, offset));
        }
        block.Grow((Most - chosen.Count) * 3).Clear();
    }

    /// <summary>A direction's product with the axis, plus the offset, goes from 0 at the cone's rim to 1 at its core.</summary>
    private static (Vector3 Axis, float Offset) Cone(Light light)
    {
        var half = float.DegreesToRadians(light.SpotAngle) / 2f;
        var (rim, core) = (MathF.Cos(half), MathF.Cos(half * CoreShare));
        return (light.Transform.Forward / (core - rim), -rim / (core - rim));
    }
}
