/*
 * Picks the first-person clip names of a held item from its category, the thousands of its id, and
 * falls back to one common list for a category without its own. The item whose clips are shared is
 * looked up apart from this, in the item sheet, so it has no influence on which names are chosen.
 */
namespace Quorzel;

/// <summary>The first-person clips of each family of held items.</summary>
public static class ItemAnimations
{
    public static readonly string[] MELEE_ANIMATIONS = ["equip", "swingWeak", "swingStrong"];
    public static readonly string[] ITEM_ANIMATIONS = ["equip", "use"];
    public static readonly string[] GUN_ANIMATIONS =
    [
        "equip",
        "shootHip",
        "startAim",
        "shootAim",
        "stopAim",
        "reload",
        "cock",
        "startSprint",
        "stopSprint",
        "startAttach",
        "stopAttach",
    ];
    public static readonly string[] HOLD_ANIMATIONS = ["equip", "start", "stop"];
    public static readonly string[] OPTIC_ANIMATIONS = ["equip", "startLook", "stopLook"];
    public static readonly string[] REFILLABLE_ANIMATIONS = ["equip", "use", "drink"];
    public static readonly string[] CHART_ANIMATIONS = ["equip"];

    /// <summary>
    /// Hands out the shared array itself, not a copy, so writing to an element would change it for
    /// the whole family.
    /// </summary>
    public static string[] getAnimations(int id) =>
        ItemType.getType(id) switch
        {
            ItemType.Gun => GUN_ANIMATIONS,
            ItemType.Melee => MELEE_ANIMATIONS,
            ItemType.PoweredTool => HOLD_ANIMATIONS,
            ItemType.Optic => OPTIC_ANIMATIONS,
            ItemType.Refillable => REFILLABLE_ANIMATIONS,
            ItemType.Pda => CHART_ANIMATIONS,
            _ => ITEM_ANIMATIONS,
        };

    /// <summary>The id whose clips the item shares.</summary>
    public static int getSource(int id) => ItemSheet.Find(id)?.Clips ?? id;
}
