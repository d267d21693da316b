namespace Quorzel.Mods;

/// <summary>An entry of content/texts: English texts by key.</summary>
public sealed record TextSheet(IReadOnlyList<TextObject> Texts);

internal sealed class TextSheetKind : ResourceKind<TextSheet>
{
    public override string[] Folders => ["texts"];

    protected override TextSheet Load(ContentNode definition, ContentCatalog catalog) =>
        new([.. definition.AsMap().Entries.Select(entry => Read(entry.Key, entry.Value))]);

    /// <summary>A key with nothing after it is its own English text.</summary>
    private static TextObject Read(string key, ContentNode value) =>
        new(key, value.AsText() is "" ? key : value.AsText());
}
