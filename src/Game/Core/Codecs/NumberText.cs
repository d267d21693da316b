using System.Globalization;

namespace Quorzel;

/// <summary>Floats as saves and messages spell them.</summary>
public static class NumberText
{
    /// <summary>At most seven significant digits, with a point.</summary>
    public static string ToText(this float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>To 0.01. In decimal, or a loaded 12.34, which as a float lies just below that, would lose 0.01 at every save.</summary>
    public static string ToFlooredText(this float value)
    {
        if (!decimal.TryParse(value.ToText(), NumberStyles.Float, CultureInfo.InvariantCulture, out var exact))
            return value.ToText();

        return ((float)decimal.Round(exact, 2, MidpointRounding.ToNegativeInfinity)).ToText();
    }

    /// <summary>Null unless the text is a finite number.</summary>
    public static float? NumberOrNull(string? text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : null;

    /// <summary>For the fields of a vector, which is then checked as a whole.</summary>
    public static float NumberOrNaN(string? text) => NumberOrNull(text) ?? float.NaN;
}
