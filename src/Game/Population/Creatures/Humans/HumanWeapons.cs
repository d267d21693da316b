namespace Quorzel;

/// <summary>What a human's weapon lets it do: how near it must be to strike, how often it strikes, and which guns are pistols.</summary>
internal static class HumanWeapons
{
    /// <summary>In metres, and seconds between blows with a blade; a gun reaches half as far as it is effective.</summary>
    private const float LeastReach = 0.55f;
    private const float MeleeInterval = 0.5f;
    private const float GunReachShare = 0.5f;

    /// <summary>A gun's blow cycle lasts so many of its shots.</summary>
    private const float ShotsPerCycle = 2f;

    private static readonly int[] Pistols = [7001, 7006, 7010, 7012, 7018];

    public static bool IsPistol(int item) => Array.IndexOf(Pistols, item) >= 0;

    public static (float Reach, float Interval) AttackData(int item) =>
        ItemType.getType(item) switch
        {
            ItemType.Melee => (MathF.Max(LeastReach, MeleeStats.getRange(item)), MeleeInterval),
            ItemType.Gun => (
                MathF.Max(LeastReach, GunReachShare * GunStats.getEffectiveness(item)),
                ShotsPerCycle * GunStats.getROF(item)
            ),
            _ => (0f, 0f),
        };
}
