using Quorzel;
using static Quorzel.Directions;

namespace BuildingEngine;

/// <summary>A U-turn: two half-flights side by side, with a landing across one end. Only the halves are drawn.</summary>
public sealed class DoubleStair(Vector3 corner, Vector3 oppositeCorner, int stepNumber, StairStyle style)
    : SingleStair(corner, oppositeCorner, stepNumber, style)
{
    /// <summary>The lower half, which carries the landing.</summary>
    public SingleStair st1 { get; private set; } = null!;
    public SingleStair st2 { get; private set; } = null!;

    /// <summary>A prepared model stands in its place, so that only its opening in the floor is wanted.</summary>
    public bool IsReplaced { get; set; }

    public float halfWidth => width / 2f;
    public float halfHeight => height / 2f;
    public float halfLength => length / 2f;

    /// <param name="HScale">The depth of the landing.</param>
    public void getHalfStairs(Directions orientation, float HScale, float thickness)
    {
        initOrientation(orientation);
        Directions lowerClimbs = orientation.value switch
        {
            NORTH or SOUTH => orientation,
            EAST => WEST,
            _ => EAST,
        };

        var start = lowerClimbs.value is NORTH or EAST ? 0f : HScale;
        st1 = Half(0f, 0f, lowerClimbs);
        st2 = Half(halfHeight, halfWidth, lowerClimbs.opposite());

        var padSide = lowerClimbs.value is NORTH or WEST ? 0f : halfWidth;
        st1.topPad = new v3Rect(
            new Vector3(length - HScale / 2f, halfHeight - thickness, padSide),
            new Vector3(HScale, thickness, width)
        );
        if (st2.style.fullBottom)
            st2.style.buffer = st1.height;

        SingleStair Half(float rise, float across, Directions climbs)
        {
            var bottom = bottomPosition + ToolBox.newV(start, rise, across, !isHorizontal);
            var half = new SingleStair(
                bottom,
                bottom + ToolBox.newV(length - HScale, halfHeight, halfWidth, !isHorizontal),
                stepNumber,
                style
            );
            half.initOrientation(climbs);
            return half;
        }
    }
}
