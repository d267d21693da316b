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
