namespace Quorzel;

/// <summary>The money that the local player carries: the first stack of it on the body, never one in an open crate.</summary>
public static class Pocket
{
    /// <summary>The amount of the first stack of money that the player carries.</summary>
    public static int Money => Purse?.amount ?? 0;

    public static Point2 Location => Purse?.gridPosition ?? Point2.NONE;

    private static Slot? Purse => Player.playerInventory.OrNull()?.SearchCarried(slot => slot.id == ItemIds.Money);

    /// <summary>
    /// False, with nothing changed, when the pocket does not hold so much, or could not. The master makes the change on
    /// its grids, so that a client's copy, which shows it at once, never writes over them.
    /// </summary>
    public static bool Add(int value) => Player.playerInventory.OrNull()?.SendMoney(value) ?? false;

    /// <inheritdoc cref="PlayerInventory.SendMoneyMove"/>
    public static bool Move(int value, Action<bool> answered) =>
        Player.playerInventory.OrNull()?.SendMoneyMove(value, answered) ?? false;
}
