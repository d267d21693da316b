namespace Quorzel.Engine.Maths;

/// <summary>Arithmetic on single numbers. Every interpolation factor is clamped to 0..1.</summary>
public static class Scalar
{
    public static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

    public static float Lerp(float from, float to, float factor) => from + (to - from) * Clamp01(factor);

    /// <summary>How far <paramref name="value"/> lies on the way between the two ends, as 0..1.</summary>
    public static float Progress(float from, float to, float value) =>
        from == to ? 0f : Clamp01((value - from) / (to - from));

    /// <summary><see cref="Progress"/>, eased at both ends.</summary>
    public static float SmoothProgress(float from, float to, float value) =>
        Ease.InOut.Apply(Progress(from, to, value));

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.CopySign(maxStep, to - from);

    /// <summary>Wraps into 0..length, negative values too.</summary>
    public static float Wrap(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>The shortest turn between two angles, as -180..180 degrees.</summary>
    public static float AngleBetween(float fromDegrees, float toDegrees) =>
        Wrap(toDegrees - fromDegrees + 180f, 360f) - 180f;

    public static float LerpAngle(float fromDegrees, float toDegrees, float factor) =>
        fromDegrees + AngleBetween(fromDegrees, toDegrees) * Clamp01(factor);
}
