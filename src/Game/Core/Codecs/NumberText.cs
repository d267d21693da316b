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
        var exact = decimal.Parse(value.ToText(), NumberStyles.Float, CultureInfo.InvariantCulture);
        return ((float)(Math.Floor(exact * 100m) / 100m)).ToText();
    }

    public static float NumberOrNaN(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : float.NaN;
}
