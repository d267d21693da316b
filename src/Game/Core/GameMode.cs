namespace Quorzel;

/// <summary>The numbers of the game modes, as settings, save keys and the network carry them.</summary>
public static class GameMode
{
    public const int Survival = 0;
    public const int Shooter = 1;

    /// <summary>Also the raid mode, with its extraction timer.</summary>
    public const int Hardcore = 2;
    public const int FactionWar = 3;

    /// <summary>The host sets the chances of loot and creatures.</summary>
    public const int Custom = 4;

    /// <summary>The name of a mode as the player reads it, in the language of the moment.</summary>
    public static string Name(int mode) =>
        mode switch
        {
            Survival => Texts.LABEL_MODE_NORMAL,
            Shooter => Texts.LABEL_MODE_BAMBI,
            Hardcore => Texts.LABEL_MODE_HARD,
            FactionWar => Texts.LABEL_MODE_GOLD,
            Custom => TranslationManager.Do(TextKeys.Custom),
            _ => "",
        };
}
