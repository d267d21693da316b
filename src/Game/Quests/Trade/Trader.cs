namespace Quorzel;

/// <summary>
/// Someone who sells a stock of goods and buys from the player. Every peer rolls its own stock, and only the local
/// player's own purchases and sales change it; the master's grids decide what a purchase costs the pocket.
/// </summary>
public sealed class Trader : Component
{
    /// <summary>A stock roll that refuses this many draws in a row gives up, keeping what it has.</summary>
    private const int MostRefusedDraws = 1000;

    /// <summary>A template's own goods, which win over the map's.</summary>
    public TradeDataSO? itemsSO;

    /// <summary>The goods that the map's dialogue settings give this trader, when any.</summary>
    public TradeData? localTradeData;

    private readonly List<ClientItem> _storeItems = [];
    private readonly List<ClientItem> _selectedItems = [];

    /// <summary>The goods of a purchase that waits for the master's answer.</summary>
    private List<ClientItem>? buying;

    /// <summary>Raised when a trader opens the trade window; the screen that shows it listens.</summary>
    public static event Action<Trader>? onTradeOpened;

    /// <summary>Raised whenever the offer or the basket changes.</summary>
    public event Action? updateItems;

    public TradeData? Items => itemsSO?.tradeData ?? localTradeData;

    public IReadOnlyList<ClientItem> StoreItems => _storeItems;

    public IReadOnlyList<ClientItem> SelectedItems => _selectedItems;

    /// <summary>The number of goods that the roll drew.</summary>
    public int _maxCount { get; private set; }

    /// <summary>The stock is rolled once, whether the level became ready before or after this trader came.</summary>
    private bool stocked;

    public void OpenTradeMenu() => onTradeOpened?.Invoke(this);

    public void SelectItem(int index) => Move(_storeItems, _selectedItems, index);

    public void DeselectItem(int index) => Move(_selectedItems, _storeItems, index);

    /// <summary>What the basket costs: each good's price on its own, whatever its amount.</summary>
    public int BasketPrice() => Items is { } data ? _selectedItems.Sum(good => data.BuyPrice(good.id)) : 0;

    /// <summary>
    /// Asks the master to take the basket's price from the pocket and hand over its goods. With too little money, as this
    /// copy or the master sees it, nothing happens and the basket stays.
    /// </summary>
    public void BuyItems()
    {
        if (
            _selectedItems.Count == 0
            || buying is not null
            || Purse.pocket() < BasketPrice()
            || Player.playerInventory.OrNull() is not { } inventory
        )
            return;

        buying = [.. _selectedItems];
        InventoryNews.onPurchased += Answered;
        inventory.SendPurchase(BasketPrice(), buying.Select(good => (good.id, DeliveredAmount(good.id), good.state)));
    }

    /// <summary>
    /// Sells one unit of the slot at this address, or the whole of a box of cartridges, and takes it into the offer. The
    /// money comes first, so that a joined client's purse is counted before the master places anything beside it.
    /// </summary>
    public bool Sell(Point2 address)
    {
        if (
            Player.playerInventory.OrNull() is not { } inventory
            || inventory.GetItem(address.x, address.y) is not { } slot
            || Items?.OfferFor(slot.id, slot.amount, slot.state) is not { } price
            || !Purse.addToPocket(price)
        )
            return false;

        // Paying changes no address: a purse only grows in place, and a new one is appended to its grid.
        var (id, amount, state) = (slot.id, slot.amount, slot.state);
        inventory.SendDeleteItem(address.x, address.y);
        if (!ItemType.IsMagazine(id) && amount >= 2)
            inventory.SendAddItem(id, amount - 1, state);
        Equipment.dequip();
        _storeItems.Add(new ClientItem(id, 1, state));
        updateItems?.Invoke();
        return true;
    }

    protected override void OnCreate() => InteractionInterface.onFinallyReady.Add(Initialize);

    /// <summary>One who comes later, as a person who takes the place of one who died, has missed the level's ready event.</summary>
    protected override void OnStart()
    {
        if (InteractionInterface.initialized)
            Initialize();
    }

    protected override void OnDestroy()
    {
        InteractionInterface.onFinallyReady.Remove(Initialize);
        InventoryNews.onPurchased -= Answered;
    }

    /// <summary>Chooses the configuration and rolls the stock; the map's people are ready by then.</summary>
    internal void Initialize()
    {
        if (stocked || !ChooseConfiguration() || Items is not { } data)
            return;

        stocked = true;

        if (data.isStatic)
            _storeItems.AddRange((data.items ?? []).Select(good => NewGood(good.id)));
        else
            Roll(data);
        updateItems?.Invoke();
    }

    private void Answered(bool bought)
    {
        InventoryNews.onPurchased -= Answered;
        var goods = buying ?? [];
        buying = null;
        if (!bought)
            return;

        Equipment.dequip();
        foreach (var good in goods)
            _selectedItems.Remove(good);
        updateItems?.Invoke();
    }

    private static ClientItem NewGood(int id) => new(id, 1, ItemState.getState(id, true));

    /// <summary>A box of cartridges comes full.</summary>
    private static int DeliveredAmount(int id) => ItemType.IsMagazine(id) ? ItemAmount.getAmount(id) : 1;

    private bool ChooseConfiguration()
    {
        if (DialoguesManager.Instance?.settings?.tradeData is not { } configurations)
            return false;

        var record = Entity.Find<CreatorNPC>()?.data;
        foreach (var configuration in configurations)
        {
            if (configuration is null)
                continue;
            if (configuration.includeRandomNpc && Entity.Find<CreatorNPC>() is null)
            {
                localTradeData = configuration;
                break;
            }
            if (record is not null && configuration.IsOwnedBy(record.id))
                localTradeData = configuration;
        }
        return true;
    }

    private void Roll(TradeData data)
    {
        _maxCount = Rng.Range(data.itemLimitMin, data.itemLimitMax);
        if (_maxCount < 1 || data.items is not { Length: > 0 } goods)
            return;

        for (var refused = 0; _storeItems.Count < _maxCount && refused < MostRefusedDraws; )
        {
            var good = Rng.Pick(goods);
            if (good is not null && good.chance > Rng.Value)
            {
                _storeItems.Add(NewGood(good.id));
                refused = 0;
            }
            else
                refused++;
        }
    }

    private void Move(List<ClientItem> from, List<ClientItem> to, int index)
    {
        if (index < 0 || index >= from.Count)
            return;

        to.Add(from[index]);
        from.RemoveAt(index);
        updateItems?.Invoke();
    }
}
