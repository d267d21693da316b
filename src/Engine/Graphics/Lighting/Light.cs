namespace Quorzel.Engine.Graphics;

public sealed class Light : Listed<Light>
{
    public static Light? Sun
    {
        get
        {
            var lights = Live;
            for (var i = lights.Count - 1; i >= 0; i--)
            {
                if (lights[i].Kind == LightKind.Sun)
                    return lights[i];
            }
            return null;
        }
    }

    public LightKind Kind { get; set; }
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;

    /// <summary>The distance in metres at which a point or spot light has faded away.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>The whole width of a spot light's cone, in degrees.</summary>
    public float SpotAngle { get; set; } = 50f;

    /// <summary>Only the sun can: shadows of everything near the viewer, drawn anew each frame.</summary>
    public bool CastsShadows { get; set; }

    /// <summary>Metres by which a surface is moved towards the light before its shadow is looked up.</summary>
    public float ShadowBias { get; set; } = 0.1f;
}
