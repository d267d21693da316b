namespace Quorzel;

/// <summary>How the factions see one another.</summary>
public static class FactionStats
{
    private const float Friendly = 0.5f;

    /// <summary>The row judges the column, both in the order of <see cref="Factions"/>.</summary>
    private static readonly float[,] factionsStat =
    {
        { 0.5f, 0f, 0f, 0f, 0.5f, 0.5f, 0.5f },
        { 0f, 1f, 0f, 0f, 0.5f, 0f, 0f },
        { 0f, 0f, 1f, 0f, 0.5f, 0.5f, 0f },
        { 0f, 0f, 0f, 0.5f, 0f, 0f, 0f },
        { 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f },
        { 0.5f, 0f, 0.5f, 0f, 0.5f, 0.5f, 0f },
        { 0.5f, 0f, 0f, 0f, 0.5f, 0.5f, 1f },
    };

    /// <summary>Whether the first treats the second as a friend, which is not always returned.</summary>
    public static bool GetSimpleStatus(Factions a, Factions b) => factionsStat[(int)a, (int)b] >= Friendly;
}
