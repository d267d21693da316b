namespace Quorzel.Engine.UI;

/// <summary>Where a box lies in its parent: all over it, at one of nine points, or stretched along an edge.</summary>
public enum Anchor
{
    Fill,
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
    TopEdge,
    BottomEdge,
    LeftEdge,
    RightEdge,
}

public static class Anchors
{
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
