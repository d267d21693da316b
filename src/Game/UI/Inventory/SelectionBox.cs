namespace Quorzel;

/// <summary>The selected item of the grids: describes it, takes it in hand or drops it.</summary>
public sealed class SelectionBox
{
    /// <summary>A move that has not arrived by then was refused.</summary>
    private const float PatienceSeconds = 5f;

    private static ItemBox box = null!;
    private static Arrival? awaited;

    public SelectionBox()
    {
        (box, selection, awaited) = (new ItemBox(), Point2.NONE, null);
        box.UseButton.Clicked += Use;
        box.DropButton.Clicked += Drop;
        box.SellButton.Clicked += () => onSell?.Invoke(selection);
    }

    /// <summary>What a trader pays for an item (id, amount, state), or null; set only while a trade is open.</summary>
    public static Func<int, int, string, int?>? priceOf { get; set; }

    /// <summary>Raised by the sell button with the selected address; only an open trade shows that button.</summary>
    public static event Action<Point2>? onSell;

    /// <summary>An address: after an answer of the master it may hold another slot, or none.</summary>
    public static Point2 selection { get; private set; } = Point2.NONE;

    private static PlayerInventory? inventory => Player.playerInventory.OrNull();

    private static Slot? Selected => inventory?.GetItem(selection.x, selection.y);

    public static void Select(Point2 address)
    {
        selection = address;
        UpdateSelection();
    }

    public static void UpdateSelection()
    {
        if (Selected is { } slot)
        {
            box.Show(slot.id, slot.amount, slot.state);
            UpdateButtons();
        }
        else if (awaited is null || selection.x < 0)
        {
            selection = Point2.NONE;
            box.Hide();
        }
    }

    /// <summary>Takes the item in hand, by way of a free cell of the hands, or puts it away.</summary>
    public static void Use()
    {
        if (Selected is not { } slot || !ItemEquipable.getEquipable(slot.id))
            return;

        if (slot.HasAddress(Equipment.equipped))
            Equipment.dequip();
        else if (selection.x == PlayerInventory.HANDS)
            Equipment.equip(selection.x, selection.y);
        else if (inventory!.grids[PlayerInventory.HANDS].HasSpace(slot, out var cell))
        {
            Follow(slot.id, PlayerInventory.HANDS, cell, thenEquip: true);
            inventory.SendDrag(selection.x, selection.y, PlayerInventory.HANDS, cell.x, cell.y, slot.rotated);
        }
    }

    public static void Drop()
    {
        if (Selected is not { amount: > 0 } slot)
            return;

        if (slot.HasAddress(Equipment.equipped))
            Equipment.dequip();
        SpawnItems.dropItem(slot.gridPosition.x, slot.gridPosition.y, InventoryUI.IsOtherKeyHeld);
        UpdateSelection();
    }

    /// <summary>The buttons follow the hands and the keys, which change without any word from the master.</summary>
    internal static void UpdateButtons()
    {
        if (Selected is not { } slot)
            return;

        var hasFreeHand =
            selection.x == PlayerInventory.HANDS || inventory!.grids[PlayerInventory.HANDS].HasSpace(slot);
        box.LabelButtons(isHeld: slot.HasAddress(Equipment.equipped), hasFreeHand);
    }

    /// <summary>A moved slot gets a new address, which only the master's answer tells.</summary>
    internal static void Follow(int id, int grid, Point2 cell, bool thenEquip) =>
        awaited = new Arrival(id, grid, cell, thenEquip, Clock.Real + PatienceSeconds);

    internal static void CatchUp()
    {
        if (awaited is not { } arrival || inventory is null)
            return;

        var slot = inventory
            .grids[arrival.Grid]
            .Slots.FirstOrDefault(each => each.id == arrival.Id && each.LiesAt(arrival.Cell));
        var isTooLate = Clock.Real > arrival.Deadline;
        if (slot is not null || isTooLate)
            awaited = null;
        if (slot is null || isTooLate)
            return;

        if (InventoryUI.state)
            selection = slot.gridPosition;
        if (arrival.ThenEquip && !slot.HasAddress(Equipment.equipped))
            Equipment.Equip(arrival.Grid, arrival.Cell.x, arrival.Cell.y);
    }

    private sealed record Arrival(int Id, int Grid, Point2 Cell, bool ThenEquip, float Deadline);
}
