/*
 * Breaks an anchor into one alignment per axis, from which Box works out a box's size and place in
 * its parent.
 */
namespace Quorzel.Engine.UI;

public static class Anchors
{
    /// <summary>
    /// Looked up by the enum's numeric value, so the rows must keep the order of Anchor's members:
    /// TopEdge is 10 and finds (Stretch, Start).
    /// </summary>
    private static readonly (Align Sideways, Align Upright)[] Alignments =
    [
        (Align.Stretch, Align.Stretch),
        (Align.Start, Align.Start),
        (Align.Center, Align.Start),
        (Align.End, Align.Start),
        (Align.Start, Align.Center),
        (Align.Center, Align.Center),
        (Align.End, Align.Center),
        (Align.Start, Align.End),
        (Align.Center, Align.End),
        (Align.End, Align.End),
        (Align.Stretch, Align.Start),
        (Align.Stretch, Align.End),
        (Align.Start, Align.Stretch),
        (Align.End, Align.Stretch),
    ];

    public static (Align Sideways, Align Upright) Split(this Anchor anchor) => Alignments[(int)anchor];
}
