namespace Quorzel;

/// <summary>The colours that hair comes in, from the palettes' table.</summary>
public static class HairColor
{
    public static Color[] COLORS => BodyPalettes.Current.Hair;

    /// <summary>The number may come from a peer: one that is out of range gives the nearest entry.</summary>
    public static Color getColor(int id) => COLORS[Math.Clamp(id, 0, COLORS.Length - 1)];
}
