namespace Quorzel;

/// <summary>The starting kit that a player may buy for a fresh game, with money from the bank, at half the traders' prices.</summary>
public static class LoadoutManager
{
    public const int MoneyAmount = 18_000;

    private const int MostItems = 8;

    private static readonly List<ClientItem> inventory = [];
    private static readonly List<ClientItem> loadout = [];
    private static ZizarovuPanel panel = null!;

    /// <summary>A choice was refused, with the key of the reason; the title shows it.</summary>
    public static event Action<string>? onRefused;

    public static int MaxMoneyAmount { get; private set; }
    public static int UsedMoney => Loadout.PriceOf(loadout);
    public static int LeftMoney => Math.Min(MoneySettings.Money, MaxMoneyAmount) - UsedMoney;

    public static float AmountMultiply(int mode) =>
        mode switch
        {
            GameMode.Survival => 0.25f,
            GameMode.Hardcore => 0.75f,
            _ => 1f,
        };

    /// <summary>Starts a new choice on a panel that has the picker's widgets.</summary>
    public static void OpenMenu(ZizarovuPanel container, int mode)
    {
        panel = container;
        // A taken kit empties the choice; before the first menu there is none to empty.
        Listening.Start(typeof(LoadoutManager));
        MaxMoneyAmount = (int)MathF.Round(MoneyAmount * AmountMultiply(mode));
        loadout.Clear();
        inventory.Clear();
        inventory.AddRange(
            Content.Table<int[]>(Tables.Stash).Select(id => new ClientItem(id, 1, ItemState.getState(id, false)))
        );
        UpdateItems();
    }

    public static void SelectItem(int index)
    {
        if (Loadout.PriceOf(inventory[index]) > LeftMoney)
            onRefused?.Invoke(TextKeys.NotEnoughMoney);
        else if (loadout.Count >= MostItems)
            onRefused?.Invoke(TextKeys.LoadoutFull);
        else
            Move(inventory, index, loadout);
    }

    public static void DeselectItem(int index) => Move(loadout, index, inventory);

    public static void UpdateItems()
    {
        panel.Widget<Label>(MenuPanels.Singleplayer.MoneyLeftText).Text =
            $"Money left: {LeftMoney}{MoneySettings.CURRENCY}";
        panel.Widget<Label>(MenuPanels.Singleplayer.MoneyUsedText).Text =
            $"Money used: {UsedMoney}{MoneySettings.CURRENCY}";
        Draw(inventory, panel.Object(MenuPanels.Singleplayer.InventoryContainer), SelectItem);
        Draw(loadout, panel.Object(MenuPanels.Singleplayer.LoadoutContainer), DeselectItem);
    }

    /// <summary>Hands the choice to the game that is about to start. Nothing is paid before <see cref="Loadout.Collect"/>.</summary>
    public static bool UseItems()
    {
        Loadout.loadoutItems = [.. loadout];
        return true;
    }

    [Hears(typeof(Loadout), nameof(Loadout.onCollected))]
    private static void ForgetChoice() => loadout.Clear();

    private static void Move(List<ClientItem> from, int index, List<ClientItem> to)
    {
        to.Add(from[index]);
        from.RemoveAt(index);
        UpdateItems();
    }

    private static void Draw(List<ClientItem> items, Entity container, Action<int> clicked)
    {
        container.DestroyChildren();
        foreach (var (index, item) in items.Index())
        {
            var entry = panel.Spawn(MenuPanels.Singleplayer.ItemRow, container).Get<Button>();
            entry.Entity.Child("icon").Get<Picture>().SetImage(ItemSheet.IconOf(item.id));
            entry.SetCaption($"{Loadout.PriceOf(item)}{MoneySettings.CURRENCY}");
            entry.Clicked += () => clicked(index);
        }
    }
}
