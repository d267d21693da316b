namespace Quorzel;

/// <summary>
/// The trade window beside the inventory: the trader's goods, the basket and its total. While it is open, and only
/// then, the item box offers to sell the selected item.
/// </summary>
public sealed class TradeUI
{
    private static ZizarovuPanel window = null!;

    /// <summary>Built with the inventory window, before anyone can trade.</summary>
    public TradeUI()
    {
        window = ZizarovuManager.Require(ThingPanels.Trade.Panel);
        window.Widget<Label>(ThingPanels.Trade.Title).Text = TranslationManager.Do(TextKeys.Trade);
        window.Widget<Label>(ThingPanels.Trade.OfferTitle).Text = TranslationManager.Do(TextKeys.TradeOffer);
        window.Widget<Label>(ThingPanels.Trade.BasketTitle).Text = TranslationManager.Do(TextKeys.TradeBasket);
        window.Bind(ThingPanels.Trade.BuyButton, TranslationManager.Do(TextKeys.Buy), OnBuyClicked);
        (state, traderTemp, window.visible) = (false, null, false);
        UsePurse();

        Listening.Start(typeof(TradeUI));
    }

    /// <summary>Raised when the window shuts, so that the trader may walk on.</summary>
    public static event Action<Trader?>? onClosed;

    public static bool state { get; private set; }

    /// <summary>The trader of the last trade, kept when the window shuts.</summary>
    public static Trader? traderTemp { get; private set; }

    /// <summary>The trader whose window is open, or none.</summary>
    private static Trader? OpenTrader => state ? traderTemp.OrNull() : null;

    public static void Open()
    {
        (state, window.visible) = (true, true);
        window.Open();
        if (traderTemp.OrNull() is not { } trader)
            return;

        RefreshList();
        trader.updateItems += RefreshList;
        SelectionBox.priceOf = SellPrice;
        SelectionBox.UpdateSelection();
    }

    public static void Close()
    {
        state = false;
        window.Hide();
        if (traderTemp.OrNull() is { } trader)
        {
            trader.updateItems -= RefreshList;
            SelectionBox.priceOf = null;
            SelectionBox.UpdateSelection();
        }
        onClosed?.Invoke(traderTemp);
    }

    public static void RefreshList()
    {
        if (traderTemp.OrNull() is not { } trader || !window.Exists())
            return;

        Fill(ThingPanels.Trade.ItemsContainer, trader.StoreItems, trader.SelectItem);
        Fill(ThingPanels.Trade.SelectedContainer, trader.SelectedItems, trader.DeselectItem);
        window.Widget<Label>(ThingPanels.Trade.CostText).Text =
            trader.Items?.TotalText(trader.SelectedItems) ?? new TradeData().TotalText([]);
    }

    public static void OnBuyClicked() => OpenTrader?.BuyItems();

    /// <summary>Sells the selected item, which only an open trade window can.</summary>
    [Hears(typeof(SelectionBox), nameof(SelectionBox.onSell))]
    public static void OnSellClicked(Point2 selection)
    {
        if (OpenTrader?.Sell(selection) != true)
            return;

        RefreshList();
        SelectionBox.UpdateSelection();
    }

    /// <summary>Opens the inventory with the trade in place of the panels beside it.</summary>
    [Hears(typeof(Trader), nameof(Trader.onTradeOpened))]
    private static void OpenWith(Trader trader)
    {
        InventoryUI.open();
        if (CharacterUI.state)
            CharacterUI.close();
        InventoryUI.CloseRightPanels();
        traderTemp = trader;
        Open();
    }

    [Hears(typeof(InventoryUI), nameof(InventoryUI.onRightPanelsClosed))]
    private static void CloseIfOpen()
    {
        if (state)
            Close();
    }

    private static int? SellPrice(int id, int amount, string itemState) =>
        OpenTrader?.Items?.OfferFor(id, amount, itemState);

    private static void Fill(string key, IReadOnlyList<ClientItem> goods, Action<int> click)
    {
        var rows = window.Object(key).Recycle(window.FindPrefab(ThingPanels.Trade.SlotRow)!, goods.Count);
        foreach (var (index, row) in rows.Index())
        {
            row.Get<TradeSlot>().Show(goods[index], () => click(index));
        }
    }

    /// <summary>Trade and bank pay from the pocket that the inventory holds, and into the bank between games.</summary>
    private static void UsePurse()
    {
        Purse.pocket = () => MoneySettings.PlayerMoney;
        Purse.addToPocket = MoneySettings.AddPlayerMoney;
        Purse.movePocket = MoneySettings.MovePlayerMoney;
        Purse.bank = () => MoneySettings.Money;
        Purse.setBank = balance => MoneySettings.Money = balance;
    }
}
