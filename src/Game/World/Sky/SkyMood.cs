namespace Quorzel;

/// <summary>The hours and weathers for which a sky has its colours.</summary>
public enum SkyMood
{
    Dawn,
    Midday,
    Dusk,
    Midnight,
    Rain,
}
