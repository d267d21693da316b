namespace Quorzel.Mapmaker;

/// <summary>Level ground to build on. Roads come to meet it, and woods keep off it.</summary>
public sealed class Site : Area
{
    public Site() => Fade = 30f;

    /// <summary>Its height; the mean of the ground there when none is given.</summary>
    public float? Level { get; set; }
}
