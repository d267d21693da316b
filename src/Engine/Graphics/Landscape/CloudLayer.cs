namespace Quorzel.Engine.Graphics;

/// <summary>Clouds that drift over the <see cref="SkyDome"/>.</summary>
public sealed class CloudLayer : Listed<CloudLayer>
{
    /// <summary>The light on their sunny side.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>From 0, overcast, to 2, a few small clouds.</summary>
    public float Clearness { get; set; } = 1f;

    /// <summary>How many seconds their drift is ahead of the real clock.</summary>
    public float DriftLead { get; set; }

    /// <summary>From 0, cut out of paper, to 1, mere haze.</summary>
    public float Softness { get; set; } = 0.4f;
}
