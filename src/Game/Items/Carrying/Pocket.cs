namespace Quorzel;

/// <summary>The money that the local player carries: the first stack of it in the grid inventory.</summary>
public static class Pocket
{
    /// <summary>The amount of the first stack of money that the player carries.</summary>
    public static int Money => Purse?.amount ?? 0;

    public static Point2 Location => Purse?.gridPosition ?? Point2.NONE;

    private static Slot? Purse => Player.playerInventory.OrNull()?.SearchItem(slot => slot.id == ItemIds.Money);

    /// <summary>False, with nothing changed, when the pocket does not hold so much, or could not.</summary>
    public static bool Add(int value)
    {
        if (value == 0)
            return true;

        var total = (long)Money + value;
        if (total is < 0 or > int.MaxValue || Player.playerInventory.OrNull() is not { } inventory)
            return false;

        if (Purse is not { gridPosition: var address } purse)
            inventory.SendAddItem(ItemIds.Money, value, "");
        else if (total == 0)
            inventory.SendDeleteItem(address.x, address.y);
        else
        {
            purse.amount = (int)total;
            inventory.SendGrid(inventory.grids[address.x]);
        }
        return true;
    }
}
