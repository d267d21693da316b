namespace Quorzel;

/// <summary>What the world holds: the item that a loot place yields, and how likely a spawn point is to be filled.</summary>
public static class Loot
{
    public const float TEIR_0 = 0.3f;
    public const float TEIR_1 = 0.55f;
    public const float TEIR_2 = 0.75f;
    public const float TEIR_3 = 0.9f;

    private const float RespawnSeconds = 5f;
    private const int MostCars = 3;

    private static readonly float[] TierThresholds = [TEIR_0, TEIR_1, TEIR_2, TEIR_3];

    public static float CustomItemChance { get; set; } = 0.5f;
    public static float CustomHumanChance { get; set; } = 0.5f;
    public static float CustomAnimalChance { get; set; } = 0.5f;
    public static float CustomZombieChance { get; set; } = 0.5f;

    public static float ItemChance => Chances.Item;
    public static float HumanChance => Chances.Human;
    public static float AnimalChance => Chances.Animal;
    public static float ZombieChance => Chances.Zombie;

    /// <summary>The lists of each kind of loot place: five from common to rare, or one.</summary>
    public static IReadOnlyDictionary<string, int[][]> LootMap =>
        Content.Table<Dictionary<string, int[][]>>(Tables.Loot);

    private static SpawnChances Chances =>
        ServerSetting.mode == GameMode.Custom
            ? new SpawnChances(CustomItemChance, CustomHumanChance, CustomAnimalChance, CustomZombieChance)
            : ItemTable.Row<SpawnChances>(Tables.SpawnChances, ServerSetting.mode, default);

    /// <summary>
    /// Draws for a loot place of this kind: an item, the marker of an outfit, or -1 for an unknown kind.
    /// <see cref="ItemsOf"/> turns any of them into items.
    /// </summary>
    public static int getLoot(string? id)
    {
        var luck = Rng.Value;
        if (id is null || !LootMap.TryGetValue(id, out var tiers))
            return ItemIds.None;

        return Rng.Pick(tiers[tiers.Length == 1 ? 0 : TierOf(luck)]);
    }

    /// <summary>The real items that a draw stands for: itself, the pieces of an outfit, or none.</summary>
    public static int[] ItemsOf(int loot) =>
        ItemSheet.Has(loot) ? [loot] : ItemTable.Row<int[]>(Tables.Outfits, loot, []);

    /// <summary>The seconds between two refills of the item spawn points.</summary>
    public static float getRespawnRate() => RespawnSeconds;

    /// <summary>The most vehicles that a level gets: the tutorial has one.</summary>
    public static int getCars() => ServerSetting.IsTutorial ? 1 : MostCars;

    internal static int TierOf(float luck) => TierThresholds.Count(threshold => luck > threshold);

    private readonly record struct SpawnChances(float Item, float Human, float Animal, float Zombie);
}
