namespace Quorzel;

internal static class Draws
{
    /// <summary>Counts on while the count is below a number from least to most that is drawn anew each time, so the low ones are likelier.</summary>
    public static int Count(int least, int most)
    {
        var count = 0;
        while (count < Rng.Range(least, most + 1))
            count++;
        return count;
    }
}
