namespace Quorzel.Engine.Graphics;

/// <summary>How a surface is drawn. Its colour and texture multiply the mesh's own colours.</summary>
public sealed class Material
{
    public Color Color { get; set; } = Color.White;
    public Texture? Texture { get; set; }

    /// <summary>How often the texture repeats over one unit of the mesh's texture coordinates.</summary>
    public Vector2 Tiling { get; set; } = Vector2.One;

    public Shading Shading { get; set; }
    public Blend Blend { get; set; }

    /// <summary>Light that the surface gives off, added to what falls on it.</summary>
    public Color Emission { get; set; } = Color.Black;

    public bool TwoSided { get; set; }

    /// <summary>Wins against a surface in the same plane, as a road does against the ground.</summary>
    public bool LiesFlat { get; set; }

    /// <summary>Drawn last, and hidden by nothing.</summary>
    public bool OnTop { get; set; }

    /// <summary>What a <see cref="Shading.Reflective"/> surface mirrors; the sky where there is none.</summary>
    public Reflection? Reflection { get; set; }

    /// <summary>A material from content is shared by all who use it, so change a copy.</summary>
    public Material Copy() => (Material)MemberwiseClone();
}

internal sealed class MaterialKind : ResourceKind<Material>
{
    public override string[] Folders => ["materials"];

    protected override Material Load(ContentNode definition, ContentCatalog catalog) =>
        catalog.Binder.BindFields<Material>(definition.AsMap());
}
