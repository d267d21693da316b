/*
 * Collects the colours of the palette tables into one map and reads colour expressions against it.
 * The constructor calls Read while the map is still filling, so a value can use names above it in
 * the same table. The indexer sends names from code through Read too, with a placeholder place for
 * faults.
 */
namespace Quorzel.Engine.Assets;

/// <summary>The named colours: every table whose path starts with "Palette/".</summary>
public sealed class Palette
{
    private const string TableFolder = "Palette/";

    private readonly Dictionary<string, Color> colors = new(StringComparer.OrdinalIgnoreCase);

    internal Palette(ContentCatalog catalog)
    {
        foreach (var path in catalog.Paths<Table>(TableFolder))
        {
            foreach (var (name, value) in catalog.Get<Table>(path).Definition.AsMap().Entries)
            {
                if (!colors.TryAdd(name, Read(value)))
                    throw value.Fault("the palette already has this name");
            }
        }
    }

    public IReadOnlyDictionary<string, Color> Colors => colors;

    public Color this[string name] => Read(new TextNode(new SourcePlace("code", 0, name), name));

    /// <summary>A name or hex digits, then optionally "* brightness" and "@ alpha": <c>rust * 0.8 @ 0.5</c>.</summary>
    public Color Read(ContentNode node)
    {
        var withAlpha = node.AsText().Split('@', 2);
        // The limit of 2 keeps later signs in the shade: "rust * 2 * 0.5" leaves "2 * 0.5", which
        // AsNumber works out to 1.
        var withShade = withAlpha[0].Split('*', 2, StringSplitOptions.TrimEntries);
        if (!colors.TryGetValue(withShade[0], out var color) && !Color.TryParseHex(withShade[0], out color))
            throw node.Fault($"the palette has no '{withShade[0]}'");

        if (withShade is [_, var shade])
            color = color.Shaded(new TextNode(node.Place, shade).AsNumber());
        // The alpha is set last and replaces the colour's own instead of scaling it.
        return withAlpha is [_, var alpha] ? color with { A = new TextNode(node.Place, alpha).AsNumber() } : color;
    }
}
