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
}
