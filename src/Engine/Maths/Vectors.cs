namespace Quorzel.Engine.Maths;

/// <summary>What <see cref="Vector3"/> lacks. The world is left-handed: x east, y up, z north.</summary>
public static class Vectors
{
    private const float TinyLengthSquared = 1e-12f;

    extension(Vector3)
    {
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;
    }

    /// <summary>The unit vector; zero, not NaN, for a vector without length.</summary>
    public static Vector3 Normalized(this Vector3 vector) =>
        vector.LengthSquared() > TinyLengthSquared ? Vector3.Normalize(vector) : Vector3.Zero;

    /// <summary>The vector without its height.</summary>
    public static Vector3 Flat(this Vector3 vector) => new(vector.X, 0f, vector.Z);

    public static bool IsFinite(this Vector3 vector) =>
        float.IsFinite(vector.X) && float.IsFinite(vector.Y) && float.IsFinite(vector.Z);

    /// <summary>Interpolates with the factor clamped to 0..1, which <see cref="Vector3.Lerp(Vector3, Vector3, float)"/> does not.</summary>
    public static Vector3 LerpTo(this Vector3 from, Vector3 to, float factor) =>
        Vector3.Lerp(from, to, Scalar.Clamp01(factor));

    public static Vector3 MoveTowards(this Vector3 from, Vector3 to, float maxStep) =>
        from + (to - from).Limited(maxStep);

    public static Vector3 Limited(this Vector3 vector, float maxLength) =>
        vector.LengthSquared() > maxLength * maxLength ? vector.Normalized() * maxLength : vector;

    public static Vector3 AlongPlane(this Vector3 vector, Vector3 unitNormal) =>
        vector - unitNormal * Vector3.Dot(vector, unitNormal);

    /// <summary>The unsigned angle in degrees.</summary>
    public static float AngleTo(this Vector3 from, Vector3 to) =>
        float.RadiansToDegrees(MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)));

    /// <summary>The compass heading in degrees: 0 north, 90 east.</summary>
    public static float Yaw(this Vector3 direction) => float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Z));
}
