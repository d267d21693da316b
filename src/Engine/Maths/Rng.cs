/*
 * Passes each call on to the random source of the stage that is current at that moment, so its
 * callers share one sequence and an extra draw shifts the numbers that follow.
 */
namespace Quorzel.Engine.Maths;

/// <summary>The current stage's <see cref="RandomSource"/>.</summary>
public static class Rng
{
    public static RandomSource Source => Stage.Current.Random;

    /// <inheritdoc cref="RandomSource.Value"/>
    public static float Value => Source.Value;

    /// <inheritdoc cref="RandomSource.Range(int, int)"/>
    public static int Range(int min, int max) => Source.Range(min, max);

    public static float Range(float min, float max) => Source.Range(min, max);

    public static bool Chance(float probability) => Source.Chance(probability);

    public static T Pick<T>(IReadOnlyList<T> choices) => Source.Pick(choices);
}
