namespace Quorzel.Engine.Assets;

/// <summary>An entry of the "tables" folder: plain data, whose shape <see cref="Content.Table{T}"/> gives it.</summary>
public sealed record Table(ContentNode Definition);

internal sealed class TableKind : ResourceKind<Table>
{
    public override string[] Folders => ["tables"];
    public override bool IsImmutable => true;

    protected override Table Load(ContentNode definition, ContentCatalog catalog) => new(definition);
}
