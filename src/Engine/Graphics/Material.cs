namespace Quorzel.Engine.Graphics;

/// <summary>How a surface is drawn. Its colour and texture multiply the mesh's own colours.</summary>
public sealed class Material
{
    public Color Color { get; set; } = Color.White;
    public Texture? Texture { get; set; }
}

internal sealed class MaterialKind : ResourceKind<Material>
{
    public override string[] Folders => ["materials"];

    protected override Material Load(ContentNode definition, ContentCatalog catalog) =>
        catalog.Binder.BindFields<Material>(definition.AsMap());
}
