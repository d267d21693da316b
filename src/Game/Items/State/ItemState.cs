using System.Globalization;

namespace Quorzel;

/// <summary>
/// The text that tells two items of one id apart. A weapon has eight fields, each ended by '_': cartridges, ammunition,
/// tactical, barrel, sight, fire mode, light and condition. A melee weapon leaves all but the last empty.
/// </summary>
public static class ItemState
{
    public const string LightOn = "b";
    public const string LightOff = "d";
    public const string Full = "f";
    public const string Empty = "e";

    /// <summary>What <see cref="GetStateDamage"/> gives for a weapon in the worst condition.</summary>
    public const float WornOutFactor = 0.25f;

    private const string FreshFilter = "100";
    private const int ConditionField = 7;
    private const float BestFoundCondition = 0.5f;
    private const float FullyLoadedAbove = 0.8f;

    /// <summary>The reputation whose icon a new weapon has; a worn-out one has that of as much below zero.</summary>
    private const float NewReputation = 70f;

    /// <summary>The state of an item that is new, as from a trader, or else found.</summary>
    public static string getState(int id, bool newItem)
    {
        if (GunStats.Find(id)?.Found is { } load)
            return Loaded(load, newItem).ToString();
        if (ItemType.IsFlashlight(id))
            return LightOn;
        if (ItemType.getType(id) == ItemType.Melee && ItemSheet.Has(id))
            return $"_______{Condition(newItem)}_";

        return id switch
        {
            ItemIds.GasMask => FreshFilter,
            ItemIds.FuelCan or ItemIds.Canteen => Full,
            _ => "",
        };
    }

    /// <summary>The cartridges in a gun that is found.</summary>
    public static int getAmmo(int max) => Rng.Value > FullyLoadedAbove ? max : Rng.Range(1, max + 1);

    /// <summary>The factor on the damage that the item deals; 1 for an item without a condition.</summary>
    public static float GetStateDamage(string? state) => ConditionOf(state) + WornOutFactor ?? 1f;

    /// <summary>The condition as a rank among the reputation icons; empty for an item without one.</summary>
    public static string GetStateIcon(string? state) =>
        ConditionOf(state) is { } condition
            ? Reputation.getIcon((int)MathF.Round(condition * 2f * NewReputation - NewReputation))
            : "";

    /// <summary>From 0 for worn out to 1 for new; null for anything but a weapon.</summary>
    public static float? ConditionOf(string? state) =>
        state is [.., '_']
            ? NumberText.NumberOrNull(Packer.unpack(state, '_').ElementAtOrDefault(ConditionField))
            : null;

    /// <summary>Items that come from the market, which the cell crates refuse.</summary>
    public static bool getMarket(int id) =>
        id is ItemIds.Crown or ItemIds.DinnerJacket or ItemIds.DressTrousers or ItemIds.Money;

    public static bool HatGasProtected(int id) => id == ItemIds.GasMask;

    private static GunState Loaded(GunStats.Load load, bool isNew) =>
        new(
            getAmmo(load.Rounds),
            load.Ammunition,
            Tactical: ItemIds.None,
            Barrel: ItemIds.None,
            Sight: ItemIds.None,
            load.Mode,
            IsLit: true,
            Condition(isNew)
        );

    private static string Condition(bool isNew) =>
        isNew ? "1" : (Rng.Value * BestFoundCondition).ToString("0.#######", CultureInfo.InvariantCulture);
}
