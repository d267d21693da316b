namespace Quorzel.Engine.Assets;

/// <summary>Where a value was written: the file below the content folder, the line, and the key that it stands under.</summary>
public readonly record struct SourcePlace(string File, int Line, string Key)
{
    public override string ToString() => $"{File}:{Line}: '{Key}'";
}

/// <summary>An immutable piece of a content file: a <see cref="TextNode"/>, <see cref="ListNode"/> or <see cref="MapNode"/>.</summary>
public abstract record ContentNode(SourcePlace Place)
{
    public ContentException Fault(string problem) => new($"{Place}: {problem}");

    public string AsText() => (this as TextNode)?.Text ?? throw Fault("expected a single value");

    public float AsNumber() =>
        Arithmetic.TryEvaluate(AsText(), out var value) ? (float)value : throw Fault($"'{AsText()}' is not a number");

    /// <summary>A key with nothing after it reads as an empty list.</summary>
    public IReadOnlyList<ContentNode> AsList() =>
        this switch
        {
            ListNode list => list.Items,
            TextNode { Text: "" } => [],
            _ => throw Fault("expected a list"),
        };

    /// <summary>A key with nothing after it reads as an empty map.</summary>
    public MapNode AsMap() =>
        this switch
        {
            MapNode map => map,
            TextNode { Text: "" } => new MapNode(Place, []),
            _ => throw Fault("expected keys with values"),
        };
}

public sealed record TextNode(SourcePlace Place, string Text) : ContentNode(Place);

public sealed record ListNode(SourcePlace Place, IReadOnlyList<ContentNode> Items) : ContentNode(Place);

/// <summary>Keys with values, in the order in which they were written.</summary>
public sealed record MapNode(SourcePlace Place, IReadOnlyList<(string Key, ContentNode Value)> Entries)
    : ContentNode(Place)
{
    public ContentNode? this[string key]
    {
        get
        {
            foreach (var entry in Entries)
            {
                if (entry.Key == key)
                    return entry.Value;
            }
            return null;
        }
    }

    public ContentNode Required(string key) => this[key] ?? throw Fault($"the key '{key}' is missing");

    public MapNode Without(params string[] keys) =>
        this with
        {
            Entries = [.. Entries.Where(entry => !keys.Contains(entry.Key))],
        };

    /// <summary>Fails on any other key, which is how a misspelling is found.</summary>
    public MapNode Allow(params string[] keys)
    {
        foreach (var (key, value) in Entries)
        {
            if (!keys.Contains(key))
                throw value.Fault($"unknown key; expected one of {string.Join(", ", keys)}");
        }
        return this;
    }
}
