namespace Quorzel;

/// <summary>The skin tones, from the palettes' table. Players choose among the first <see cref="Chosen"/>.</summary>
public static class SkinColor
{
    public static Color[] COLORS => BodyPalettes.Current.Skin;

    public static int Chosen => BodyPalettes.Current.ChosenSkins;

    /// <summary>The number may come from a peer: one that is out of range gives the nearest entry.</summary>
    public static Color getColor(int id) => COLORS[Math.Clamp(id, 0, COLORS.Length - 1)];
}
