namespace Quorzel.Engine.Maths;

/// <summary>Random numbers that are the same on every machine for the same seed.</summary>
public sealed class RandomSource(int seed)
{
    private readonly Random random = new(seed);

    /// <summary>From 0 up to, but not including, 1.</summary>
    public float Value => random.NextSingle();

    /// <summary>From <paramref name="min"/> up to, but not including, <paramref name="max"/>; min for an empty range.</summary>
    public int Range(int min, int max) => max > min ? random.Next(min, max) : min;

    public float Range(float min, float max) => min + (max - min) * Value;

    public bool Chance(float probability) => Value < probability;

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];

    public Vector2 InCircle() =>
        Vector2.Transform(Vector2.UnitX, Matrix3x2.CreateRotation(Value * MathF.Tau)) * MathF.Sqrt(Value);

    public Vector3 Direction()
    {
        var height = Range(-1f, 1f);
        var (sine, cosine) = MathF.SinCos(Value * MathF.Tau);
        var radius = MathF.Sqrt(1f - height * height);
        return new Vector3(radius * cosine, height, radius * sine);
    }

    public Vector3 InSphere() => Direction() * MathF.Cbrt(Value);
}
