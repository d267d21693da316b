namespace Quorzel;

/// <summary>The colours of skin and hair as content/tables/player/palettes.yaml writes them.</summary>
/// <param name="ChosenSkins">How many skin tones, from the first, players choose among.</param>
[ContentTable("Player/Palettes")]
public sealed record BodyPalettes(int ChosenSkins, Color[] Skin, Color[] Hair)
{
    public static BodyPalettes Current => Content.Table<BodyPalettes>();
}
