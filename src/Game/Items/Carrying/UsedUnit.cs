namespace Quorzel;

/// <summary>
/// On the master: the one unit that the owner's last use of a slot removed, which waits for a request of the class that
/// drives such an item in the hands. The first such request takes it, and nothing else ever can; one that no request took
/// goes back when the next use comes, and falls with the rest at death.
/// </summary>
internal sealed class UsedUnit(PlayerInventory inventory)
{
    private (ItemHelper Unit, string Use)? waiting;

    /// <summary>
    /// Puts aside one unit of the slot that is about to be used. False, with nothing put aside, for a slot that is gone
    /// or whose item nothing in the hands drives, since no request could ever take its unit.
    /// </summary>
    public bool Note(Slot? slot)
    {
        if (Forget() is { } left)
            inventory.TryAddItem(left.id, left.amount, left.state);
        if (slot is null || ItemSheet.Find(slot.id)?.Held is not { } use)
            return false;

        waiting = (new ItemHelper(slot.id, 1, slot.state), use);
        return true;
    }

    /// <summary>Gives up the unit that waits, if any, for the caller to place.</summary>
    public ItemHelper? Forget()
    {
        var left = waiting?.Unit;
        waiting = null;
        return left;
    }

    /// <inheritdoc cref="PlayerInventory.TakeUsedItem(string, Predicate{int})"/>
    public ItemHelper? Take(string use, Predicate<int> fits)
    {
        if (waiting is not { } used || used.Use != use)
        {
            PlayerReach.Refuse(use, $"{inventory.User?.name} has used up no item of this kind");
            return null;
        }

        waiting = null;
        if (fits(used.Unit.id))
            return used.Unit;

        inventory.TryAddItem(used.Unit.id, used.Unit.amount, used.Unit.state);
        return null;
    }
}
