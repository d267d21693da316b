namespace Quorzel;

/// <summary>The panel beside the inventory that shows an open crate, storage or note.</summary>
public sealed class InteractUI
{
    private const int SlotColumns = 2;
    private const int SlotRows = 3;

    private static ZizarovuPanel box = null!;
    private static TextField noteDoc = null!;
    private static Button noteWrite = null!;

    public InteractUI()
    {
        box = ZizarovuManager.Require("Interact_Panel");
        (noteDoc, crateContainer) = (box.Widget<TextField>("Note_Input"), box.Object("Crate_Container"));
        noteDoc.MaxLength = Note.MostLetters;
        noteWrite = box.Bind("Write_Note_Button", TranslationManager.Do("Write"), usedWrite);
        foreach (var key in (string[])["Cancel_Note_Button", "Cancel_Crate_Button", "Cancel_Storage_Button"])
            box.Bind(key, TranslationManager.Do("Cancel"), usedCancel);
        BuildCells();
        (state, OpenStorage, box.visible) = (false, null, false);
    }

    public static bool state { get; private set; }

    /// <summary>The inventory draws the storage grid into its child "Grid".</summary>
    public static Entity? crateContainer { get; private set; }

    /// <summary>Kept apart from <see cref="Interact.edit"/>, which may be cleared before the panel is closed.</summary>
    internal static Storage? OpenStorage { get; private set; }

    public static void open()
    {
        (state, OpenStorage) = (true, Interact.edit?.Find<Storage>());
        box.Open();
    }

    /// <summary>Gives a map storage back. A crate stays open until the whole inventory closes.</summary>
    public static void close()
    {
        var storage = OpenStorage;
        (state, OpenStorage) = (false, null);
        box.Hide();
        if (storage is not null)
            InteractionInterface.SendCloseStorage(InteractionInterface.FindStorageIndex(storage));
    }

    /// <summary>Shows a grid as the local player's storage grid until the master's own arrives.</summary>
    /// <param name="title">Null leaves the last one standing.</param>
    public static void Crate(InventoryGrid grid, string? title = null)
    {
        if (Player.playerInventory.OrNull() is not { } inventory)
            return;

        if (title is not null)
            ShowPage(title, isNote: false);
        // On the master the storage grid is the container's own list already.
        if (!RpcNetwork.IsMasterClient)
            inventory.grids[PlayerInventory.STORAGE] = grid;
        inventory.SendGrid(grid);
        PlayerInventoryUI.OnGridsChanged();
    }

    public static void note(string text)
    {
        ShowPage(ItemName.getName(ItemIds.Note), isNote: true);
        noteDoc.Text = text.Replace(Note.FinishedMark, "");
        noteDoc.IsReadOnly = text.Contains(Note.FinishedMark);
        noteWrite.Entity.IsActive = !noteDoc.IsReadOnly;
    }

    public static void usedWrite()
    {
        Interact.edit?.Find<Note>()?.write(noteDoc.Text);
        InventoryUI.close();
    }

    public static void usedCancel() => InventoryUI.close();

    /// <summary>The cells of the older inventory's storage hold nothing: a click only ends a drag, unless that is of one of a stack.</summary>
    public static void UsedStorage(int x, int y)
    {
        if (CellView.dragging.x < 0)
            return;

        var item = Inventory.GetItem(CellView.dragging);
        CellView.PutAwayIfHeld(CellView.dragging);
        if (InventoryUI.IsOtherKeyHeld || item.amount <= 1 || !ItemStackable.getStackable(item.id))
            CellView.EndDrag();
    }

    private static void ShowPage(string title, bool isNote)
    {
        box.Widget<Label>("Title").Text = title;
        (box.Object("Note_Page").IsActive, box.Object("Crate_Page").IsActive) = (isNote, !isNote);
    }

    private static void BuildCells()
    {
        var cells = box.Object("Storage_Container");
        foreach (var (x, y) in CellRules.Places(SlotColumns, SlotRows))
            box.Spawn("Crate_Slot", cells).Get<Button>().Clicked += () => UsedStorage(x, y);
        cells.IsActive = box.Object("Cancel_Storage_Button").IsActive = false;
    }
}
