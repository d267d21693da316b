namespace Quorzel.Tests;

/// <summary>
/// Inside a peer: the random choices of a scenario, drawn apart from the world's random numbers, so that it makes the same
/// moves whatever the game draws. Each launch of a peer starts its own sequence again, from the peer's seed.
/// </summary>
internal static class Dice
{
    /// <summary>Keeps the dice's sequence apart from the world's, which starts from the same seed.</summary>
    private const int SeedOffset = 0x5EED;

    public static RandomSource Source { get; } = new(Stage.Current.Options.Seed + SeedOffset);

    public static float Value => Source.Value;

    public static int Range(int min, int max) => Source.Range(min, max);

    public static float Range(float min, float max) => Source.Range(min, max);

    public static bool Chance(float probability) => Source.Chance(probability);

    public static T Pick<T>(IReadOnlyList<T> choices) => Source.Pick(choices);
}
