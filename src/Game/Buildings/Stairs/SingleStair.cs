using Quorzel;
using static Quorzel.Directions;

namespace BuildingEngine;

/// <summary>One straight flight, in the box between two corners.</summary>
public class SingleStair(Vector3 corner, Vector3 oppositeCorner, int stepNumber, StairStyle style)
{
    public readonly Vector3 bottomPosition = Vector3.Min(corner, oppositeCorner);
    public readonly Vector3 topPosition = Vector3.Max(corner, oppositeCorner);
    public readonly int stepNumber = stepNumber;
    public readonly StairStyle style = style.copy();

    /// <summary>It climbs along x, not along z.</summary>
    public bool isHorizontal = true;

    /// <summary>It climbs westwards or southwards.</summary>
    public bool inverted;

    /// <summary>The landing, in the flight's own frame, where x runs up the flight.</summary>
    public v3Rect topPad;

    public Vector3 size => ToolBox.newV(Span.X, Span.Y, Span.Z, invert: !isHorizontal);
    public float length => size.X;
    public float height => size.Y;
    public float width => size.Z;
    public float steplength => length / stepNumber;
    public float stepheight => height / stepNumber;

    private Vector3 Span => topPosition - bottomPosition;

    public void initOrientation(Directions orientation)
    {
        isHorizontal &= orientation.value is not (NORTH or SOUTH);
        inverted |= orientation.value is SOUTH or WEST;
    }
}
