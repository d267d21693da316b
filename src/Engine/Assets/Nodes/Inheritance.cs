/*
 * Turns an entry as written into its full definition by filling in parameters and laying its keys
 * over those of its base. ExpandEntry goes through Expand, which settles the parameter values and
 * has Fill put them in. MergeWithBase then expands the parent through Expand again, with the
 * "with" map as arguments, and joins the two in Merge. ExpandNested enters at MergeWithBase and
 * skips the filling. Nodes are immutable, so the steps build new ones and the shared entries stay
 * as parsed.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quorzel.Engine.Assets;

/// <summary>Applies the keys that every kind of entry knows: base, with, params and when. See docs/content.md.</summary>
internal sealed partial class Inheritance(IReadOnlyDictionary<string, Lazy<ContentNode>> entries)
{
    private const int DeepestChain = 32;
    private const string Removal = "remove";

    /// <summary>The definition of a whole entry.</summary>
    public ContentNode ExpandEntry(ContentNode entry) => Expand(entry, arguments: null, depth: 0);

    /// <summary>A map inside an entry, whose parameters are already filled in.</summary>
    public MapNode ExpandNested(MapNode map) => MergeWithBase(map, depth: 0);

    /// <summary>
    /// Matches $name, $(name) for a name with letters right after it, as in "$(side)Punch", and $$
    /// for a plain dollar sign.
    /// </summary>
    [GeneratedRegex(@"\$(?:(?<name>[A-Za-z]\w*)|\((?<name>[A-Za-z]\w*)\)|\$)")]
    private static partial Regex Placeholder { get; }

    private ContentNode Expand(ContentNode entry, MapNode? arguments, int depth)
    {
        if (entry is not MapNode map)
            return entry;

        var declared = map["params"]?.AsMap().Entries ?? [];
        // With no declared parameters the allowed list is empty, so any argument is a fault.
        arguments?.Allow([.. declared.Select(parameter => parameter.Key)]);
        map = map.Without("params", "abstract");
        if (declared.Count == 0)
            return MergeWithBase(map, depth);

        var values = new Dictionary<string, ContentNode>();
        // Defaults are filled in declared order, so one may use the parameters above it: with "a:
        // 2" and "b: $a * 3", b becomes "2 * 3". An argument is taken as it stands.
        foreach (var (name, standard) in declared)
            values[name] = arguments?[name] ?? Fill(standard, values) ?? standard;
        return MergeWithBase((MapNode)Fill(map, values)!, depth);
    }

    private MapNode MergeWithBase(MapNode map, int depth)
    {
        if (map["base"] is not { } reference)
            return map;
        // Two entries that name each other as base would recurse without end; the depth stops
        // them.
        if (depth > DeepestChain)
            throw reference.Fault("the entry inherits from itself");
        if (!entries.TryGetValue(reference.AsText(), out var parent))
            throw reference.Fault($"there is no '{reference.AsText()}'");

        var inherited = Expand(parent.Value, map["with"]?.AsMap(), depth + 1);
        return Merge(inherited.AsMap(), map.Without("base", "with"));
    }

    /// <summary>
    /// Inherited keys keep their positions and new ones go to the end. Maps merge key by key, while
    /// a list or a text replaces the inherited value whole.
    /// </summary>
    private static MapNode Merge(MapNode under, MapNode over)
    {
        var merged = under.Entries.ToList();
        foreach (var (key, value) in over.Entries)
        {
            var index = merged.FindIndex(entry => entry.Key == key);
            if (index < 0)
                merged.Add((key, value));
            else if (value is TextNode { Text: Removal })
                merged.RemoveAt(index);
            else if (merged[index].Value is MapNode inherited && value is MapNode own)
                merged[index] = (key, Merge(inherited, own));
            else
                merged[index] = (key, value);
        }
        return new MapNode(over.Place, merged);
    }

    /// <summary>Fills in the parameters; null for a map whose condition fails.</summary>
    private static ContentNode? Fill(ContentNode node, Dictionary<string, ContentNode> values)
    {
        switch (node)
        {
            case ListNode list:
                return list with { Items = [.. list.Items.Select(item => Fill(item, values)).OfType<ContentNode>()] };
            // The condition is filled in before it is tested, and the null drops this map from the
            // list or key that holds it.
            case MapNode map when map["when"] is { } condition && !Holds(Fill(condition, values)):
                return null;
            case MapNode map:
                var filled = new List<(string, ContentNode)>();
                foreach (var (key, value) in map.Entries)
                {
                    if (key != "when" && Fill(value, values) is { } kept)
                        filled.Add((FillWords(key, value, values), kept));
                }
                return map with { Entries = filled };
            default:
                return FillText((TextNode)node, values);
        }
    }

    private static ContentNode FillText(TextNode node, Dictionary<string, ContentNode> values)
    {
        // Text that is just "$name" becomes the argument's own node, so a list or map can be
        // passed; inside longer text, FillWords needs a single value.
        if (node.Text.StartsWith('$') && values.TryGetValue(node.Text[1..], out var whole))
            return whole;
        return node with { Text = FillWords(node.Text, node, values) };
    }

    /// <summary>
    /// With n as "2 + 3", "$n * 4" becomes "5 * 4", which is 20; pasting the sum in unevaluated
    /// would give 14.
    /// </summary>
    private static string FillWords(string text, ContentNode at, Dictionary<string, ContentNode> values) =>
        !text.Contains('$')
            ? text
            : Placeholder.Replace(
                text,
                match =>
                    match.Groups["name"].Value is not { Length: > 0 } name ? "$"
                    : values.TryGetValue(name, out var value) ? AsOperand(value.AsText())
                    : throw at.Fault($"there is no parameter '{name}'")
            );

    /// <summary>A sum is worked out before it goes into another, so that it keeps its precedence.</summary>
    private static string AsOperand(string text) =>
        text.AsSpan().ContainsAny(" +-") && Arithmetic.TryEvaluate(text, out var number)
            ? number.ToString("0.########", CultureInfo.InvariantCulture)
            : text;

    /// <summary>
    /// Sides are compared as text, so "1 == 1.0" fails. A list needs at least one item, and all of
    /// them must hold.
    /// </summary>
    private static bool Holds(ContentNode? condition) =>
        condition switch
        {
            TextNode { Text: var text } when text.Split(" == ") is [var left, var right] => left == right,
            TextNode { Text: var text } when text.Split(" != ") is [var left, var right] => left != right,
            TextNode { Text: var text } => text is not ("" or "false" or "none" or "0"),
            ListNode list => list.Items.All(Holds) && list.Items.Count > 0,
            _ => condition is not null,
        };
}
