namespace Quorzel.Engine.Graphics;

internal sealed class TextureKind : ResourceKind<Texture>
{
    public override string[] Folders => ["textures"];
    public override bool IsImmutable => true;

    /// <summary>An entry that is just a path is an alias.</summary>
    protected override Texture Load(ContentNode definition, ContentCatalog catalog) =>
        definition is TextNode
            ? catalog.Binder.Bind<Texture>(definition)
            : catalog.Binder.BindFields<TextureRecipe>(definition.AsMap()).Paint(definition);
}
