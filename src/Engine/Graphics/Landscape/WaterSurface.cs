namespace Quorzel.Engine.Graphics;

/// <summary>The look of the scene's sea, whose level is this entity's height. Its <see cref="WaterTile"/>s show it.</summary>
public sealed class WaterSurface : Listed<WaterSurface>
{
    /// <summary>Of deep water.</summary>
    public Color BaseColor { get; set; } = new(0.16f, 0.28f, 0.32f);

    /// <summary>Of the shallows.</summary>
    public Color RefractionColor { get; set; } = new(0.3f, 0.45f, 0.42f);

    /// <summary>Multiplies the sky that it mirrors.</summary>
    public Color ReflectionColor { get; set; } = Color.White;

    /// <summary>The foam's width at the shore, its strength there, its strength on crests, and how high those must be.</summary>
    public Vector4 Foam { get; set; } = new(0.33f, 0.25f, 0.25f, 0.4f);

    /// <summary>The way that the light which glitters on it travels.</summary>
    public Vector3 LightDirection { get; set; } = Vector3.Down;

    public WaterQuality Quality { get; set; }
}
