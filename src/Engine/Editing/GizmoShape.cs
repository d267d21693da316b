/*
 * Builds the gizmo's handles as world-space lines and measures how close a pixel comes to them. Of
 * picks the handles for a mode and has Arrow, Ring or Square lay out their points from the origin,
 * axes and length. PixelsFrom projects those same points through the camera, so picking follows
 * the lines the shape holds.
 */
namespace Quorzel.Engine.Editing;

/// <summary>A handle as it is drawn and picked: a line through world points, closed for a ring.</summary>
public readonly record struct GizmoShape(GizmoHandle Handle, Vector3[] Points)
{
    private const int RingSegments = 40;

    /// <summary>Of an arrow's length.</summary>
    private const float RingRadius = 0.8f;
    private const float ScaleArmLength = 0.7f;
    /// <summary>
    /// Half the side, as Square goes this far both ways from the origin: the box is 0.24 of an
    /// arrow across.
    /// </summary>
    private const float UniformBoxSize = 0.12f;
    private const float HeadLength = 0.16f;
    private const float HeadWidth = 0.07f;

    /// <summary>The handles of a mode, standing at a point and following three unit axes.</summary>
    public static IEnumerable<GizmoShape> Of(GizmoMode mode, Vector3 origin, Vector3[] axes, float length)
    {
        for (var axis = 0; axis < 3; axis++)
        {
            if (mode is GizmoMode.Move or GizmoMode.All)
                yield return new(new(GizmoAction.Move, axis), Arrow(origin, axes, axis, length));
            if (mode is GizmoMode.Rotate or GizmoMode.All)
                yield return new(new(GizmoAction.Rotate, axis), Ring(origin, axes, axis, length * RingRadius));
            if (mode is GizmoMode.Scale)
                yield return new(new(GizmoAction.Scale, axis), [origin, origin + axes[axis] * length * ScaleArmLength]);
        }
        // Axis scale arms would lie on the arrows, so All goes without them and has seven handles:
        // three arrows, three rings and this one.
        if (mode is GizmoMode.Scale or GizmoMode.All)
            yield return new(
                new(GizmoAction.Scale, GizmoHandle.AllAxes),
                Square(origin, axes, length * UniformBoxSize)
            );
    }

    /// <summary>A shaft with a head of two barbs, drawn as one line out and back.</summary>
    private static Vector3[] Arrow(Vector3 origin, Vector3[] axes, int axis, float length)
    {
        var tip = origin + axes[axis] * length;
        var back = tip - axes[axis] * length * HeadLength;
        var side = axes[(axis + 1) % 3] * length * HeadWidth;
        // The tip comes twice because a single line has to return to it before the second barb. At
        // length 1 the barbs end 0.84 along the shaft, 0.07 to each side.
        return [origin, tip, back + side, tip, back - side];
    }

    private static Vector3[] Ring(Vector3 origin, Vector3[] axes, int axis, float radius)
    {
        var first = axes[(axis + 1) % 3] * radius;
        var second = axes[(axis + 2) % 3] * radius;
        var points = new Vector3[RingSegments + 1];
        // Runs to RingSegments inclusive: the 41st point comes back to the first and closes the
        // ring.
        for (var i = 0; i <= RingSegments; i++)
        {
            var (sine, cosine) = MathF.SinCos(i * MathF.Tau / RingSegments);
            points[i] = origin + first * cosine + second * sine;
        }
        return points;
    }

    /// <summary>A small square facing the y axis, closed.</summary>
    private static Vector3[] Square(Vector3 origin, Vector3[] axes, float half) =>
        [
            origin + (axes[0] + axes[2]) * half,
            origin + (axes[0] - axes[2]) * half,
            origin + (-axes[0] - axes[2]) * half,
            origin + (-axes[0] + axes[2]) * half,
            origin + (axes[0] + axes[2]) * half,
        ];

    /// <summary>How far a pixel is from the handle as a camera shows it; infinity when the handle is behind.</summary>
    public float PixelsFrom(Camera camera, Vector2 pixel)
    {
        var nearest = float.PositiveInfinity;
        var previous = camera.WorldToScreen(Points[0]);
        for (var i = 1; i < Points.Length; i++)
        {
            var next = camera.WorldToScreen(Points[i]);
            // A segment with either end behind the camera is left out whole, even if part of it is
            // in view.
            if (previous.Z > 0f && next.Z > 0f)
                nearest = MathF.Min(nearest, FromSegment(pixel, new(previous.X, previous.Y), new(next.X, next.Y)));
            previous = next;
        }
        if (Handle.IsUniform && Inside(camera, pixel))
            return 0f;
        return nearest;
    }

    private bool Inside(Camera camera, Vector2 pixel)
    {
        var corners = Points.Select(camera.WorldToScreen).ToArray();
        if (corners.Any(corner => corner.Z <= 0f))
            return false;

        // Tests the box around the projected corners, not the square itself: for a diamond with
        // corners (10,0), (20,10), (10,20) and (0,10), pixel (1,1) is inside.
        var (least, most) = (corners.Min(c => c.X), corners.Max(c => c.X));
        var (top, bottom) = (corners.Min(c => c.Y), corners.Max(c => c.Y));
        return pixel.X >= least && pixel.X <= most && pixel.Y >= top && pixel.Y <= bottom;
    }

    private static float FromSegment(Vector2 pixel, Vector2 from, Vector2 to)
    {
        var line = to - from;
        var length = line.LengthSquared();
        // The clamp keeps the nearest point on the segment: from (0,0) to (10,0), pixel (13,4)
        // gives 1.3, cut to 1, and a distance of 5. A line seen end on shrinks to a point, where
        // the division is skipped.
        var t = length < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(pixel - from, line) / length, 0f, 1f);
        return Vector2.Distance(pixel, from + line * t);
    }
}
