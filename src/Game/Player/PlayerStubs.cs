/*
 * Keeps a small amount of player state and acts on little of it. Player's members are plain
 * storage, and each screen class only flips its own static flag. Clothes alone passes something
 * on: it raises an event that names the slot by a PlayerInventory constant.
 */
namespace Quorzel;

// TODO(player): delete this file. It holds only what the inventory uses of the player.
public sealed class Player : Component
{
    /// <summary>
    /// Null until assigned, like the other references here, so readers have to check first.
    /// </summary>
    public static Entity? model { get; set; }
    public static PlayerInventory? playerInventory { get; set; }
    public static Inventory? inventory { get; set; }
    public static Skills? skills { get; set; }
    public static Clothes? clothes { get; set; }
    public NetworkUser? owner { get; set; }
}

public sealed class Life : Component
{
    public bool dead;
    public bool unconscious;
}

public sealed class Skills : Component
{
    public float crafting() => 0f;
}

public sealed class Clothes : Component
{
    /// <summary>
    /// Raised inside the change methods, so handlers have finished when the call returns. The id is
    /// not stored here; a late subscriber cannot learn of earlier changes.
    /// </summary>
    public event Action<int, int, string>? onClothesChanged;

    public void changeHat(int id, string state) { }

    public void changeShirt(int id) => onClothesChanged?.Invoke(PlayerInventory.SHIRT, id, "");

    public void changePants(int id) => onClothesChanged?.Invoke(PlayerInventory.PANTS, id, "");

    public void changeVest(int id) => onClothesChanged?.Invoke(PlayerInventory.VEST, id, "");

    public void changeBackpack(int id) => onClothesChanged?.Invoke(PlayerInventory.BACKPACK, id, "");
}

public sealed class Equipment : Component
{
    public static Point2 equipped { get; set; } = Point2.NONE;
    /// <summary>
    /// Reads as None every time, for which PlayerAction.Holding gives EmptyHanded, 0.
    /// </summary>
    public static int id => ItemIds.None;

    public static Slot GetEquipped() => new();

    public static void equip(int grid, int index) { }

    public static void Equip(int grid, int x, int y) { }

    public static void dequip() { }
}

public static class GameUI
{
    public static void openError(string text, string icon) { }
}

public sealed class CharacterUI
{
    /// <summary>
    /// Independent of the flags in SkillsUI and StatusUI: opening one screen does not close
    /// another, so several can be true at once.
    /// </summary>
    public static bool state { get; private set; }

    public static void open() => state = true;

    public static void close() => state = false;
}

public sealed class SkillsUI
{
    public static bool state { get; private set; }

    public static void open() => state = true;

    public static void close() => state = false;
}

public sealed class StatusUI
{
    public static bool state { get; private set; }

    public static void open() => state = true;

    public static void close() => state = false;
}
