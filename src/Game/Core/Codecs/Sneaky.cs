using System.Text;

namespace Quorzel;

/// <summary>
/// Masks values so that they do not lie plainly in memory or in a save. It is no cipher and no check. Saves and peers
/// depend on the constants.
/// </summary>
public static class Sneaky
{
    /// <summary>Lifts every character out of ASCII, where all the separators are.</summary>
    public const char SNEAKY_CHAR_CONST = '\u0100';

    private const int IntOrigin = 0x2F6B91D3;

    /// <summary>A power of two, so that no precision is lost.</summary>
    private const float FloatFactor = -4f;

    /// <summary>A code unit from here up would be shifted among the surrogates, which UTF-8 cannot carry singly.</summary>
    private const int FirstSplitUnit = 0xC000;

    /// <summary>Such a unit is written as two: this plus its high byte, then its shifted low byte.</summary>
    private const int SplitMark = 0xD000;

    public static int sneak(int value) => unchecked(IntOrigin - value);

    public static int expose(int masked) => unchecked(IntOrigin - masked);

    public static float sneak(float value) => value * FloatFactor;

    public static float expose(float masked) => masked / FloatFactor;

    public static string sneak(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return "";

        var masked = new StringBuilder(text.Length);
        for (var i = text.Length - 1; i >= 0; i--)
        {
            int unit = text[i];
            if (unit >= FirstSplitUnit)
            {
                masked.Append((char)(SplitMark + (unit >> 8)));
                unit &= 0xFF;
            }
            masked.Append((char)(unit + SNEAKY_CHAR_CONST));
        }
        return masked.ToString();
    }

    public static string expose(string? masked)
    {
        if (string.IsNullOrEmpty(masked))
            return "";

        var text = new StringBuilder(masked.Length);
        for (var i = masked.Length - 1; i >= 0; i--)
        {
            var unit = masked[i] - SNEAKY_CHAR_CONST;
            if (i > 0 && masked[i - 1] >= SplitMark)
                unit |= (masked[--i] - SplitMark) << 8;
            text.Append((char)unit);
        }
        return text.ToString();
    }

    /// <summary>Whether <see cref="sneak(string)"/> could have written this text.</summary>
    public static bool IsMasked(string text) =>
        !text.AsSpan().ContainsAnyExceptInRange(SNEAKY_CHAR_CONST, (char)(SplitMark + 0xFF));
}
