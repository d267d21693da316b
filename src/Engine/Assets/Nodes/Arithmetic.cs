/*
 * Evaluates by recursive descent: Sum calls Product, which calls Factor, so * and / bind tighter
 * than + and -, and each consumes what it reads from the shared rest. A syntax error becomes NaN,
 * which carries through the arithmetic to the finite test in TryEvaluate.
 */
using System.Globalization;

namespace Quorzel.Engine.Assets;

/// <summary>Evaluates a number as content may write it: with + - * / and brackets.</summary>
internal ref struct Arithmetic(ReadOnlySpan<char> text)
{
    private ReadOnlySpan<char> rest = text;

    public static bool TryEvaluate(string text, out double value)
    {
        var reader = new Arithmetic(text);
        value = reader.Sum();
        // Leftover text fails, as in "3 px", and so does the infinity from "4 / 0".
        return reader.rest.IsWhiteSpace() && double.IsFinite(value);
    }

    private double Sum()
    {
        var value = Product();
        // Works from the left, so "8 - 3 - 2" is 3.
        while (true)
        {
            if (Take('+'))
                value += Product();
            else if (Take('-'))
                value -= Product();
            else
                return value;
        }
    }

    private double Product()
    {
        var value = Factor();
        while (true)
        {
            if (Take('*'))
                value *= Factor();
            else if (Take('/'))
                value /= Factor();
            else
                return value;
        }
    }

    private double Factor()
    {
        if (Take('-'))
            return -Factor();
        if (Take('('))
        {
            var inner = Sum();
            return Take(')') ? inner : double.NaN;
        }

        var end = rest.IndexOfAnyExcept("0123456789.");
        var digits = end < 0 ? rest : rest[..end];
        rest = rest[digits.Length..];
        return double.TryParse(digits, CultureInfo.InvariantCulture, out var number) ? number : double.NaN;
    }

    private bool Take(char symbol)
    {
        // Trims even when the symbol is absent; Factor relies on this to find its digits at the
        // start of rest.
        rest = rest.TrimStart();
        if (!rest.StartsWith(symbol))
            return false;

        rest = rest[1..];
        return true;
    }
}
