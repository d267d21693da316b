namespace Quorzel;

/// <summary>A special text of the game's own, as an entry of content/special holds it.</summary>
public sealed class SpecialTextSO
{
    public SpecialText st = new();
}

internal sealed class SpecialTextKind : ResourceKind<SpecialTextSO>
{
    public override string[] Folders => ["special"];

    protected override SpecialTextSO Load(ContentNode definition, ContentCatalog catalog) =>
        catalog.Binder.BindFields<SpecialTextSO>(definition.AsMap());
}
