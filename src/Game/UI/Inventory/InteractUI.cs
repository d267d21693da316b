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
        box = ZizarovuManager.Require(ThingPanels.Interact.Panel);
        (noteDoc, crateContainer) = (
            box.Widget<TextField>(ThingPanels.Interact.NoteInput),
            box.Object(ThingPanels.Interact.CrateContainer)
        );
        noteDoc.MaxLength = Note.MostLetters;
        noteWrite = box.Bind(ThingPanels.Interact.WriteNoteButton, TranslationManager.Do(TextKeys.Write), usedWrite);
        foreach (
            var key in (string[])
                [
                    ThingPanels.Interact.CancelNoteButton,
                    ThingPanels.Interact.CancelCrateButton,
                    ThingPanels.Interact.CancelStorageButton,
                ]
        )
            box.Bind(key, TranslationManager.Do(TextKeys.Cancel), usedCancel);
        BuildCells();
        (state, Interact.openStorage, box.visible) = (false, null, false);
        Listening.Start(typeof(InteractUI));
    }

    public static bool state { get; private set; }

    /// <summary>The inventory draws the storage grid into its child "Grid".</summary>
    public static Entity? crateContainer { get; private set; }

    public static void open()
    {
        (state, Interact.openStorage) = (true, Interact.edit?.Find<Storage>());
        box.Open();
    }

    /// <summary>
    /// Gives a map storage back. A crate stays open until the whole inventory closes. A storage given back while the
    /// inventory stays, for the blueprints, is let go of at once: else its emptied grid would close the inventory too.
    /// </summary>
    public static void close()
    {
        var storage = Interact.openStorage;
        (state, Interact.openStorage) = (false, null);
        box.Hide();
        if (storage is null)
            return;

        InteractionInterface.SendCloseStorage(InteractionInterface.FindStorageIndex(storage));
        if (InventoryUI.state)
            Interact.EndEdit();
    }

    /// <param name="title">Null leaves the last one standing.</param>
    [Hears(typeof(Interact), nameof(Interact.onCrateShown))]
    public static void showCrate(string? title)
    {
        if (title is not null)
            ShowPage(title, isNote: false);
    }

    [Hears(typeof(Interact), nameof(Interact.onNoteShown))]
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
        box.Widget<Label>(ThingPanels.Interact.Title).Text = title;
        (box.Object(ThingPanels.Interact.NotePage).IsActive, box.Object(ThingPanels.Interact.CratePage).IsActive) = (
            isNote,
            !isNote
        );
    }

    private static void BuildCells()
    {
        var cells = box.Object(ThingPanels.Interact.StorageContainer);
        foreach (var (x, y) in CellRules.Places(SlotColumns, SlotRows))
            box.Spawn(ThingPanels.Interact.CrateSlotRow, cells).Get<Button>().Clicked += () => UsedStorage(x, y);
        cells.IsActive = box.Object(ThingPanels.Interact.CancelStorageButton).IsActive = false;
    }
}
