namespace Quorzel;

/// <summary>Moves a value this frame's part of the way to its target. A rate is the share of the gap closed in a second.</summary>
public static class Easing
{
    public static float Share(float rate) => Scalar.Clamp01(rate * Clock.Delta);

    public static float Towards(float value, float target, float rate) => Scalar.Lerp(value, target, Share(rate));

    public static Vector3 Towards(Vector3 value, Vector3 target, float rate) => value.LerpTo(target, Share(rate));
}
