namespace Quorzel.Engine.Graphics;

/// <summary>Something that cameras see: a mesh, a line or particles.</summary>
public abstract class Renderer : Component
{
    /// <summary>Without one, a mesh is lit and shows its own colours.</summary>
    public Material? Material { get; set; }

    /// <summary>Multiplies the colours of this one instance.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Whether game code may switch it off while something else hides it.</summary>
    public bool AllowsOcclusion { get; set; } = true;

    public abstract Bounds WorldBounds { get; }
}
