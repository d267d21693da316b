namespace Quorzel;

/// <summary>
/// On the master: the one unit that the owner's last use of a slot removed, which waits for a request of the class that
/// drives such an item in the hands. The first such request takes it, and nothing else ever can; one that no request took
/// goes back when the next use or request comes, and falls with the rest at death.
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

    /// <summary>
    /// The unit, for a request of its class that it fits. One that waits for another goes back, since the owner used a slot
    /// that held something else by the time the master came to it.
    /// </summary>
    public ItemHelper? Take(string use, Predicate<int> fits)
    {
        var used = waiting;
        waiting = null;
        if (used is { } kept && kept.Use == use && fits(kept.Unit.id))
            return kept.Unit;

        if (used is { Unit: var other })
            inventory.TryAddItem(other.id, other.amount, other.state);
        else
            PlayerReach.Refuse(use, $"{inventory.User?.name} has used up no item of this kind");
        return null;
    }
}
