/*
 * Describes a capsule by its centre, radius, height and axis, and turns these into a convex piece
 * in the world; a setter that changes a value marks the shape as stale.
 */
namespace Quorzel.Engine.Physics;

/// <summary>A cylinder with round ends.</summary>
public class CapsuleCollider : ConvexCollider
{
    public Vector3 Center
    {
        get;
        set => Reshape(ref field, value);
    }

    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    /// <summary>From tip to tip; anything less than two radii makes a sphere.</summary>
    public float Height
    {
        get;
        set => Reshape(ref field, value);
    } = 2f;

    /// <summary>The local direction of its length.</summary>
    public Vector3 Axis
    {
        get;
        set => Reshape(ref field, value);
    } = Vector3.Up;

    internal override Convex? AsConvex(in Matrix4x4 matrix)
    {
        var axis = Axis.Normalized();
        var scales = new Vector3(matrix.X.Length(), matrix.Y.Length(), matrix.Z.Length());
        // Leaves out the scale along the axis. An upright capsule scaled by (2, 3, 1) gets (2, 0,
        // 1) here, so the larger 2 makes a radius of 0.5 into 1.
        var across = scales * Vector3.SquareRoot(Vector3.Abs(Vector3.One - axis * axis));
        var radius = Radius * MathF.Max(across.X, MathF.Max(across.Y, across.Z));
        var along = Vector3.TransformNormal(axis, matrix);
        // From the centre to the middle of a round end: a height of 2 scaled by 3 gives 6 / 2 - 1
        // = 2.
        var half = along.Normalized() * MathF.Max(0f, Height * along.Length() / 2f - radius);
        var center = Vector3.Transform(Center, matrix);
        return Convex.Capsule(center - half, center + half, radius);
    }
}
