namespace Quorzel;

/// <summary>
/// On the master: the one unit that the owner's last use of a slot removed, which waits for a request of the class that
/// drives such an item in the hands. The first such request takes it, and nothing else ever can. A unit that no such
/// request claims goes back into the inventory: the owner, whose copy of the grids was out of date, used another slot
/// than it meant.
/// </summary>
internal sealed class UsedUnit(PlayerInventory inventory)
{
    private (ItemHelper Unit, string? Use)? waiting;

    /// <summary>Puts aside one unit of the slot that is about to be used, or nothing if the slot is gone.</summary>
    public void Note(Slot? slot)
    {
        GiveBack();
        waiting = slot is null ? null : (new ItemHelper(slot.id, 1, slot.state), ItemSheet.Find(slot.id)?.Held);
    }

    public void Forget() => waiting = null;

    /// <inheritdoc cref="PlayerInventory.TakeUsedItem(string, Predicate{int})"/>
    public ItemHelper? Take(string use, Predicate<int> fits)
    {
        if (waiting is not { } used || used.Use != use)
        {
            GiveBack();
            PlayerReach.Refuse(use, $"{inventory.User?.name} has used up no item of this kind");
            return null;
        }

        waiting = null;
        if (fits(used.Unit.id))
            return used.Unit;

        inventory.TryAddItem(used.Unit.id, used.Unit.amount, used.Unit.state);
        return null;
    }

    private void GiveBack()
    {
        if (waiting is not { Unit: var unit })
            return;

        waiting = null;
        inventory.TryAddItem(unit.id, unit.amount, unit.state);
    }
}
