namespace Quorzel.Engine.Graphics;

public enum WaterQuality
{
    /// <summary>Ripples, shallows and foam.</summary>
    Low,

    /// <summary>Also waves and the sun's glitter.</summary>
    Medium,

    /// <summary>Also crossing ripples and white crests.</summary>
    High,
}
