namespace Quorzel.Engine.Graphics;

/// <summary>The light and haze that fill a scene. Every scene starts with plain daylight and clear air.</summary>
public sealed class Atmosphere : StageSystem
{
    private static readonly Color PlainDaylight = new(0.55f, 0.58f, 0.64f);

    public static Atmosphere Current => Stage.Current.Get<Atmosphere>();

    /// <summary>The light of the sky, which also reaches what the sun does not.</summary>
    public Color AmbientLight { get; set; } = PlainDaylight;

    /// <summary>How much more of <see cref="AmbientLight"/> the viewer sees for being used to the shade.</summary>
    public Color AmbientGain { get; set; } = Color.White;

    public Color FogColor { get; set; } = Color.White;

    /// <summary>Fog thickens between two distances from the camera, in metres.</summary>
    public float FogStart { get; set; }

    /// <inheritdoc cref="FogStart"/>
    public float FogEnd { get; set; } = float.PositiveInfinity;

    /// <summary>For whoever set it, as their scene ends.</summary>
    public void Reset() => (AmbientLight, FogStart, FogEnd) = (PlainDaylight, 0f, float.PositiveInfinity);
}
