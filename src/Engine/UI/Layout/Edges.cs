/*
 * Holds the distances by which a margin or padding insets a rectangle, and reads them from
 * content.
 */
namespace Quorzel.Engine.UI;

/// <summary>A margin or padding. Content writes one number, [sideways, upright] or all four.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Vector2 Total => new(Left + Right, Top + Bottom);

    internal static Edges Read(ContentNode node)
    {
        // A single number becomes an array of one, so it shares a branch with a one-item list. An
        // empty list or three numbers end in the fault below.
        float[] numbers = node is TextNode ? [node.AsNumber()] : [.. node.AsList().Select(item => item.AsNumber())];
        return numbers switch
        {
            [var all] => new Edges(all, all, all, all),
            [var sideways, var upright] => new Edges(sideways, upright, sideways, upright),
            [var left, var top, var right, var bottom] => new Edges(left, top, right, bottom),
            _ => throw node.Fault("expected 1, 2 or 4 numbers"),
        };
    }
}
