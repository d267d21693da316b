namespace Quorzel.Engine.Assets;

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
