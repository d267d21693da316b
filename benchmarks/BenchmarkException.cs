namespace Quorzel.Benchmarks;

/// <summary>The game did not do the work that was to be measured, so there is no figure to give.</summary>
internal sealed class BenchmarkException(string message) : Exception(message)
{
    public static void ThrowIfBelow(double actual, double least, string what)
    {
        if (actual < least)
            throw new BenchmarkException($"Expected at least {least:0.#} {what}, and found {actual:0.#}.");
    }
}
