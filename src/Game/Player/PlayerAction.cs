/*
 * Reduces the local player's condition to one number, which Player sends to the other peers when
 * it changes. Conditions of the body outrank the item in hand.
 */
namespace Quorzel;

/// <summary>What a player is doing, as the others are told.</summary>
public static class PlayerAction
{
    public const int EmptyHanded = 0;
    public const int Item = 1;
    public const int InInventory = 2;
    public const int Handgun = 3;
    public const int Dead = 4;
    public const int Climbing = 5;
    public const int Swimming = 6;
    public const int Seated = 7;
    public const int Flashlight = 8;
    public const int Bow = 9;
    public const int LongGun = 77;
    public const int Unconscious = 88;

    /// <summary>
    /// The first match wins: a dead player in a seat still reports Seated, 7, and the item counts
    /// only when nothing above it applies.
    /// </summary>
    public static int OfLocalPlayer() =>
        Movement.seat.Exists() ? Seated
        : Player.life.dead ? Dead
        : Player.life.unconscious ? Unconscious
        : Hud.inventoryOpen ? InInventory
        : Movement.isClimbing ? Climbing
        : Movement.isSwimming ? Swimming
        : Holding(Equipment.id);

    /// <summary>
    /// IsHandgun is asked before IsGun, so an item that passes both gives 3, not 77.
    /// </summary>
    public static int Holding(int item) =>
        item == ItemIds.None ? EmptyHanded
        : HeldItems.IsBow(item) ? Bow
        : HeldItems.IsHandgun(item) ? Handgun
        : HeldItems.IsGun(item) ? LongGun
        : ItemType.IsFlashlight(item) ? Flashlight
        : Item;
}
