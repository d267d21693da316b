namespace Quorzel.Engine.Graphics;

/// <summary>Shows a mesh at its entity's pose.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }

    /// <summary>Without one, the mesh is lit and shows its own colours.</summary>
    public Material? Material { get; set; }

    /// <summary>Multiplies the colours of this one instance.</summary>
    public Color Tint { get; set; } = Color.White;

    public bool CastsShadows { get; set; } = true;

    public Bounds WorldBounds => Mesh?.Bounds.Transformed(Transform.Matrix) ?? Bounds.Empty;
}
