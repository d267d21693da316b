using System.Globalization;

namespace Quorzel;

/// <summary>How the factions see one another, and what their people wear.</summary>
public static class FactionStats
{
    /// <summary>A kit's fields, in order: face, shirt, pants, hat, hair, backpack, vest, item, state, skinColor, hairColor.</summary>
    public const int KitFields = 11;
    public const char FieldSeparator = '|';
    public const char KitSeparator = ',';

    private const float Friendly = 0.5f;

    /// <summary>So much reputation makes the next tier of kit.</summary>
    private const int ReputationPerTier = 50;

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

    // Each faction is known by its clothes: survivors in whatever they found, soldiers in police tunics and woodland,
    // bandits all in leather and black, Hoy in quilted jackets, Dolya in guards' tunics. Tiers grow from blades to
    // pistols and shotguns to rifles.

    // csharpier-ignore
    public static readonly string[] survivorsKits =
    [
        "6001|4012|5018|-1|1000|-1|-1|8011||1|1,6001|4010|5010|-1|1000|-1|-1|8003||1|1,6001|4010|5010|-1|1012|-1|-1|8007||1|1,6001|4019|5014|-1|1003|-1|-1|8006||1|1",
        "6001|4012|5018|-1|1000|-1|-1|7001||1|1,6001|4010|5010|-1|1000|-1|-1|7006||1|1,6001|4010|5010|-1|1012|-1|-1|7002||1|1,6001|4019|5014|-1|1003|-1|-1|7005||1|1",
        "6001|4012|5010|-1|1000|-1|-1|7013||1|1,6001|4013|5013|15|1014|-1|-1|7009||1|1,6001|4012|5011|-1|1010|-1|-1|7000||1|1",
    ];

    // csharpier-ignore
    public static readonly string[] policeKits =
    [
        "6001|4002|5002|-1|-1|-1|-1|8016||1|1,6001|4002|5002|-1|1002|-1|-1|8016||1|1,6001|4003|5003|-1|1000|-1|-1|8016||1|1",
        "6001|4002|5002|-1|-1|-1|-1|7001||1|1,6001|4002|5002|-1|1002|-1|-1|7016||1|1,6001|4003|5003|-1|1000|-1|-1|7010||1|1",
        "6001|4002|5002|15|1006|-1|-1|7000||1|1,6001|4004|5004|8|1007|-1|-1|7009||1|1,6001|4003|5003|-1|1000|-1|-1|7009||1|1",
    ];

    // csharpier-ignore
    public static readonly string[] banditsKits =
    [
        "6001|4018|5018|-1|1000|-1|-1|8011||1|1,6001|4018|5018|10|-1|-1|-1|8014||1|1,6001|4018|5018|12|1000|-1|-1|8007||1|1",
        "6001|4018|5018|-1|1000|-1|-1|7001||1|1,6001|4018|5018|10|-1|-1|-1|7002||1|1,6001|4018|5018|12|1000|-1|-1|7010||1|1",
        "6001|4018|5018|12|1000|-1|-1|7009||1|1",
    ];

    // csharpier-ignore
    public static readonly string[] hoysKits =
    [
        "6001|4013|5013|-1|1000|-1|-1|8011||1|1,6001|4008|5008|10|-1|-1|-1|8014||1|1,6001|4013|5013|12|1000|-1|-1|8007||1|1",
        "6001|4013|5013|-1|1000|-1|-1|7001||1|1,6001|4008|5008|10|-1|-1|-1|7002||1|1,6001|4015|5015|12|1000|-1|-1|7010||1|1",
        "6001|4013|5013|12|1000|-1|-1|7009||1|1",
    ];

    // csharpier-ignore
    public static readonly string[] dolyaKits =
    [
        "6001|4001|5001|-1|-1|-1|-1|8016||1|1,6001|4001|5001|-1|1002|-1|-1|8016||1|1,6001|4001|5001|-1|1000|-1|-1|8014||1|1",
        "6001|4001|5001|-1|-1|-1|-1|7001||1|1,6001|4001|5001|-1|1002|-1|-1|7016||1|1,6001|4001|5001|-1|1000|-1|-1|7010||1|1",
        "6001|4001|5001|15|1006|-1|-1|7000||1|1,6001|4001|5001|8|1007|-1|-1|7009||1|1,6001|4001|5001|-1|1000|-1|-1|7009||1|1",
    ];

    /// <summary>Whether the first treats the second as a friend, which is not always returned.</summary>
    public static bool GetSimpleStatus(Factions a, Factions b) => GetStatus(a, b) >= Friendly;

    public static float GetStatus(Factions a, Factions b) => factionsStat[(int)a, (int)b];

    /// <summary>A random kit of the creature's faction and reputation, split into its fields.</summary>
    public static string[] GetFactionKit(AI ai) => GetFactionKit(ai.faction, ai.rep);

    public static string[] GetFactionKit(Factions faction, int rep)
    {
        var tiers = KitsOf(faction);
        var tier = Math.Clamp(rep / ReputationPerTier, 0, tiers.Length - 1);
        return Rng.Pick(tiers[tier].Split(KitSeparator)).Split(FieldSeparator);
    }

    /// <summary>The kit that a body wears now.</summary>
    public static string GetCharacterKit(Character c) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{c.face}|{c.shirt}|{c.pants}|{c.hat}|{c.hair}|{c.backpack}|{c.vest}|{c.item}|{c.state}|{c.skinColor}|{c.hairColor}"
        );

    /// <summary>Humans are only ever of the five factions that have kits; any other is dressed as a survivor.</summary>
    private static string[] KitsOf(Factions faction) =>
        faction switch
        {
            Factions.Military => policeKits,
            Factions.Bandits => banditsKits,
            Factions.Hoy => hoysKits,
            Factions.Dolya => dolyaKits,
            _ => survivorsKits,
        };
}
