namespace Quorzel;

/// <summary>
/// The money that a player carries, changed by amounts: the owner asks, and the master changes its true grids, so that
/// no grid sent whole from a client writes over what has landed in it since. A purchase is one request, so that the
/// goods come only with the payment and the master alone decides whether the pocket holds enough.
/// </summary>
internal sealed class Wallet(PlayerInventory inventory)
{
    /// <summary>More goods than any basket holds.</summary>
    private const int MostGoods = 64;

    /// <summary>Who waits for the master's answer to a move of money.</summary>
    private Action<bool>? answered;

    public int Money => Purse?.amount ?? 0;

    /// <summary>False while an earlier move still waits for its answer.</summary>
    public bool Await(Action<bool> whenAnswered)
    {
        if (answered is not null)
            return false;
        answered = whenAnswered;
        return true;
    }

    /// <summary>
    /// Changes the pocket here and, on a client, asks the master to do the same; false, with nothing asked, when the pocket
    /// does not hold so much.
    /// </summary>
    public bool Send(int amount, Action<int> ask)
    {
        if (!Change(amount))
            return false;
        if (!RpcNetwork.IsMasterClient)
            ask(amount);
        return true;
    }

    /// <summary>
    /// As <see cref="Send"/>, with an answer that comes once: at once where the pocket cannot change or this peer is the
    /// master, else when the master's comes. False, with nothing asked, while an earlier move still waits.
    /// </summary>
    public bool SendMove(int amount, Action<bool> whenAnswered, Action<int> ask)
    {
        if (!Await(whenAnswered))
            return false;

        var isChanged = Change(amount);
        if (isChanged && !RpcNetwork.IsMasterClient)
            ask(amount);
        else
            Answer(isChanged);
        return true;
    }

    /// <summary>On the master, for an owner's request: a change that is refused leaves the owner seeing the grids as they are.</summary>
    public bool ChangeAsAsked(int amount) => Change(amount) || Refused();

    /// <inheritdoc cref="ChangeAsAsked"/>
    public bool BuyAsAsked(int price, string goods) => Buy(price, goods) || Refused();

    /// <summary>On the owner: the master's answer goes to the one who waits for it, once.</summary>
    public void Answer(bool moved)
    {
        var waiting = answered;
        answered = null;
        waiting?.Invoke(moved);
    }

    private Slot? Purse => inventory.SearchCarried(slot => slot.id == ItemIds.Money);

    /// <summary>The goods of a purchase, as the request carries them.</summary>
    public static string Write(IEnumerable<(int Id, int Amount, string State)> goods) =>
        Json.Write(goods.Select(good => new Good(good.Id, good.Amount, good.State)).ToArray());

    /// <summary>
    /// Changes this peer's grids; false, with nothing changed, when the pocket does not hold so much. A client's change
    /// shows until the master's grid comes, and a new stack of money is left to the master, which places it.
    /// </summary>
    public bool Change(int amount)
    {
        var total = (long)Money + amount;
        if (total is < 0 or > int.MaxValue)
            return false;
        if (amount == 0)
            return true;

        if (Purse is not { gridPosition: var address } purse)
        {
            if (RpcNetwork.IsMasterClient)
                inventory.TryAddItem(ItemIds.Money, amount, "");
            return true;
        }

        if (total == 0)
            inventory.DeleteItem(address.x, address.y);
        else
            purse.amount = (int)total;
        if (RpcNetwork.IsMasterClient)
            inventory.SyncGrid(address.x);
        else
            InventoryNews.GridsChanged();
        return true;
    }

    /// <summary>On the master: pays and hands over the goods, or does neither.</summary>
    public bool Buy(int price, string goods)
    {
        if (price < 0 || Read(goods) is not { } bought || !Change(-price))
            return false;

        foreach (var good in bought)
            inventory.TryAddItem(good.id, good.amount, good.state);
        return true;
    }

    /// <summary>On the master, after a refusal: the owner sees the grids as they are.</summary>
    private bool Refused()
    {
        for (var grid = 0; grid < PlayerInventory.STORAGE; grid++)
            inventory.SyncGrid(grid);
        return false;
    }

    private static Good[]? Read(string text) =>
        Json.TryRead<Good[]>(text) is { Length: <= MostGoods } goods
        && goods.All(good => good is not null && GridCheck.IsSound(good.id, good.amount, good.state))
            ? goods
            : null;

    private sealed record Good(int id, int amount, string state);
}
