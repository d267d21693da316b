using System.Globalization;

namespace Quorzel;

/// <summary>Floats as saves and messages spell them.</summary>
public static class NumberText
{
    /// <summary>At most seven significant digits, with a point.</summary>
    public static string ToText(this float value) => value.ToString("G7", CultureInfo.InvariantCulture);
}
