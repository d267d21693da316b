namespace Quorzel.Engine.Physics;

/// <summary>A sphere. It stays round, and grows with the largest of the entity's three scales.</summary>
public sealed class SphereCollider : ConvexCollider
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

    internal override Convex? AsConvex(in Matrix4x4 matrix)
    {
        var scale = MathF.Max(matrix.X.Length(), MathF.Max(matrix.Y.Length(), matrix.Z.Length()));
        return Convex.Sphere(Vector3.Transform(Center, matrix), Radius * scale);
    }
}
