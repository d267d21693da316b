namespace Quorzel.Engine.Maths;

/// <summary>
/// Rotations in degrees. Euler angles apply z, then x, then y; a positive pitch looks down. In <c>a * b</c>, b turns first.
/// </summary>
public static class Rotations
{
    private const float PoleSine = 0.999999f;

    public static Quaternion Euler(float pitch, float yaw, float roll) =>
        Quaternion.CreateFromYawPitchRoll(
            float.DegreesToRadians(yaw),
            float.DegreesToRadians(pitch),
            float.DegreesToRadians(roll)
        );

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion Around(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(axis.Normalized(), float.DegreesToRadians(degrees));

    /// <summary>The rotation whose z axis is <paramref name="forward"/>; none for a zero vector.</summary>
    public static Quaternion Looking(Vector3 forward, Vector3? up = null)
    {
        var z = forward.Normalized();
        if (z == Vector3.Zero)
            return Quaternion.Identity;

        var x = Vector3.Cross(up ?? Vector3.UnitY, z).Normalized();
        if (x == Vector3.Zero)
            return Between(Vector3.UnitZ, z);

        var y = Vector3.Cross(z, x);
        var axes = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(axes));
    }

    /// <summary>The shortest turn from one direction to another.</summary>
    public static Quaternion Between(Vector3 from, Vector3 to)
    {
        (from, to) = (from.Normalized(), to.Normalized());
        var cosine = Vector3.Dot(from, to);
        if (cosine > -PoleSine)
            return Quaternion.Normalize(new Quaternion(Vector3.Cross(from, to), 1f + cosine));

        return Around(Vector3.Cross(from, MathF.Abs(from.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX), 180f);
    }

    /// <summary>Pitch, yaw and roll, each as 0..360 degrees.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(rotation));
        var pitch = MathF.Atan2(-m.M32, MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33));
        var atPole = MathF.Abs(m.M32) > PoleSine;
        var yaw = atPole ? MathF.Atan2(-m.M13, m.M11) : MathF.Atan2(m.M31, m.M33);
        var roll = atPole ? 0f : MathF.Atan2(m.M12, m.M22);
        return new Vector3(ToCircle(pitch), ToCircle(yaw), ToCircle(roll));
    }

    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    public static Quaternion Inverted(this Quaternion rotation) => Quaternion.Conjugate(rotation);

    /// <summary>Interpolates along the shortest arc, with the factor clamped to 0..1.</summary>
    public static Quaternion LerpTo(this Quaternion from, Quaternion to, float factor) =>
        Quaternion.Normalize(Quaternion.Slerp(from, to, Scalar.Clamp01(factor)));

    /// <summary>The size of the shortest turn between two rotations, in degrees.</summary>
    public static float AngleTo(this Quaternion from, Quaternion to)
    {
        var turn = from.Inverted() * to;
        return float.RadiansToDegrees(
            2f * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W))
        );
    }

    public static Quaternion TurnTowards(this Quaternion from, Quaternion to, float maxDegrees)
    {
        var angle = from.AngleTo(to);
        return angle <= maxDegrees ? to : from.LerpTo(to, maxDegrees / angle);
    }

    public static bool IsFinite(this Quaternion rotation) => float.IsFinite(rotation.LengthSquared());

    /// <summary>The check for one that comes from a peer: whether normalising it is safe.</summary>
    public static bool IsNearUnit(this Quaternion rotation) => rotation.LengthSquared() is > 0.5f and < 2f;

    /// <summary>Rounding noise just below zero reads as 0, not as 359.99999.</summary>
    private static float ToCircle(float radians)
    {
        const float NoiseDegrees = 1e-4f;
        var degrees = float.RadiansToDegrees(radians);
        return degrees < -NoiseDegrees ? degrees + 360f : MathF.Max(degrees, 0f);
    }
}
