namespace Quorzel;

/// <summary>The inventory screen: opens and closes the grids together with the panels beside them.</summary>
public sealed class InventoryUI
{
    private static ZizarovuPanel? container;

    public InventoryUI()
    {
        state = false;
        container = ZizarovuManager.Require(ThingPanels.Backpack.Panel);
        CellView.Build();
        _ = new CharacterUI();
        _ = new CraftingUI();
        _ = new SkillsUI();
        _ = new InteractUI();
        _ = new BlueprintsUI();
        _ = new StatusUI();
        container.Widget<Label>(ThingPanels.Backpack.LabelInventory).Text = TranslationManager.Do(TextKeys.Inventory);
        Listening.Start(typeof(InventoryUI));
    }

    /// <summary>Raised when the panels beside the grids close, so that those kept elsewhere close too.</summary>
    public static event Action? onRightPanelsClosed;

    /// <summary>Whether the screen is open.</summary>
    public static bool state
    {
        get => field && container.Exists();
        private set;
    }

    /// <summary>The key that makes a drop take all, and a drag take half.</summary>
    internal static bool IsOtherKeyHeld => InputBroker.GetKey(InputSettings.otherKey);

    public static void open()
    {
        AbstractOpen();

        // The older crafting panel, when it has anything to show, stands in the same place.
        if (!CellView.HasCells)
            StatusUI.open();
    }

    /// <summary>Opens the screen with the crate, storage or note that the player uses.</summary>
    [Hears(typeof(Interact), nameof(Interact.onOpenAsked))]
    public static void openInteract()
    {
        AbstractOpen();
        InteractUI.open();
    }

    [Hears(typeof(Interact), nameof(Interact.onCloseAsked))]
    public static void close()
    {
        if (!container.Exists())
            return;

        state = false;
        container.Hide();
        CloseIf(CharacterUI.state, CharacterUI.close);
        CloseIf(CraftingUI.state, CraftingUI.close);
        CloseIf(SkillsUI.state, SkillsUI.close);
        CloseRightPanels();

        CellView.Reset();
        PlayerInventoryUI.EndMove();
        SelectionBox.Select(Point2.NONE);
        Player.playerInventory.OrNull()?.SyncStorage(PlayerInventory.STORAGE, clear: true);
        Interact.EndEdit();
    }

    /// <summary>The panels that share the place to the right of the grids.</summary>
    public static void CloseRightPanels()
    {
        onRightPanelsClosed?.Invoke();
        CloseIf(InteractUI.state, InteractUI.close);
        CloseIf(BlueprintsUI.state, BlueprintsUI.close);
        CloseIf(StatusUI.state, StatusUI.close);
    }

    private static void AbstractOpen()
    {
        state = true;
        container!.Open();
        PlayerInventoryUI.UpdateItems();
        CharacterUI.open();
        SkillsUI.open();
        CraftingUI.open();
        MoneySettings.CallOnMoneyChanged(MoneySettings.PlayerMoney);
    }

    private static void CloseIf(bool isOpen, Action close)
    {
        if (isOpen)
            close();
    }
}
