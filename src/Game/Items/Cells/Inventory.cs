using static Quorzel.CellRules;

namespace Quorzel;

/// <summary>
/// The older inventory: a table of cells with a weight limit, changed by the master and told to the owner cell by cell.
/// The running game never loads it, and it takes no request until it is loaded; what a load fills it with is
/// <see cref="CellStock"/>'s. Its screens hear of it through <see cref="CellNews"/>.
/// </summary>
public sealed class Inventory : Component
{
    public const int Fits = 0;
    public const int NoCell = 1;
    public const int TooHeavy = 2;

    private const float ScatterMetres = 1.5f;

    private readonly CellTable table = new();
    private readonly CellStock stock;

    public Inventory() => stock = new CellStock(this, table);

    /// <summary>By column and row; null until it is sized.</summary>
    public ClientItem[,]? items => table.Cells;
    public int width => table.Width;
    public int height => table.Height;

    /// <summary>Grams, like <see cref="capacity"/>.</summary>
    public int weight => table.Weight;
    public int capacity => table.Capacity;
    public bool loaded { get; private set; }

    /// <summary>Set by a <see cref="load"/> on the master: no client can bring this inventory to life by itself.</summary>
    internal bool IsInUse { get; set; }

    private RpcView View => Get<RpcView>();

    /// <summary>An empty item outside the table.</summary>
    public ClientItem this[int x, int y] => table[x, y];

    public static ClientItem GetItem(Point2 place) => Player.inventory.OrNull()?[place.x, place.y] ?? ClientItem.Empty;

    public static Slot GetEquipped() =>
        Equipment.id != ItemIds.None ? Equipment.GetEquipped() : new Slot(new ItemHelper(ItemIds.None, -1, ""));

    public void DoStart() { }

    public void load()
    {
        IsInUse = true;
        if (RpcNetwork.IsMasterClient)
            loadAllItems();
        else if (ServerSetting.save)
            Ask(nameof(loadAllItemsFromSerial), Savedata.loadInventory(PlayerSettings.id));
        else
            Ask(nameof(loadAllItems));
    }

    public void saveAllItems()
    {
        if (loaded && items is not null && Get<Player>().owner is { } user)
            Savedata.saveInventory(user.id, Get<Life>().dead ? "" : CellText.Write(items, capacity));
    }

    /// <param name="maxStack">Whether a full stack counts too.</param>
    public Point2 search(int id, bool maxStack) => table.Search(id, maxStack);

    public ClientItem searchItem(int id, out Point2 p)
    {
        p = search(id, false);
        return p.x < 0 ? new ClientItem(ItemIds.None, -1) : this[p.x, p.y];
    }

    /// <summary><see cref="Fits"/>, or why it does not.</summary>
    public int hasSpace(ServerItem item) => table.Room(item.id);

    public void addItem(ServerItem item)
    {
        if (!ItemSheet.Has(item.id) || table.CellFor(item.id) is not { x: >= 0 } place)
            return;

        var (added, there) = (new ClientItem(item), this[place.x, place.y]);
        Put(place.x, place.y, there.id == item.id ? there with { amount = there.amount + item.amount } : added);
        Weigh(WeightOf(added));
    }

    /// <summary>What does not fit falls to the ground.</summary>
    public void tryAddItem(int id, int amount, string state)
    {
        var item = new ServerItem(id, amount, state, Vector3.Zero);
        if (!RpcNetwork.IsMasterClient)
            DebugBrindlock.LogError("AddItemCalledOnClient!");
        else if (hasSpace(item) == Fits)
            addItem(item);
        else if (ItemSheet.Has(id))
            SpawnItems.drop(id, amount, state, Get<PlayerInventory>().DropPoint);
    }

    /// <summary>Adds so many fresh items.</summary>
    public void tryAddItem(int id, int amount)
    {
        for (var i = 0; i < amount; i++)
            tryAddItem(id, ItemAmount.getAmount(id), ItemState.getState(id, false));
    }

    /// <summary>Takes units from a stack, or the whole of any other item. The caller syncs the cell.</summary>
    public void useItem(int x, int y, int amount = 1)
    {
        if (this[x, y].id != ItemIds.None)
            Weigh(table.Use(x, y, amount));
    }

    public void deleteItem(int x, int y) => useItem(x, y, this[x, y].amount);

    /// <summary>Keeps, column by column, what has a cell and fits the capacity; the rest falls round the player.</summary>
    /// <remarks>The owner hears of the size first, since the master's own player empties its cells as it does.</remarks>
    public void resize(int setWidth, int setHeight, int setCapacity)
    {
        var (cells, kept, left) = table.Fit(setWidth, setHeight, setCapacity);
        left.ForEach(Scatter);
        View.TellOwner(nameof(syncSize), setWidth, setHeight, setCapacity);
        table.Take(cells, setCapacity, kept);
        foreach (var (x, y) in Places(width, height))
            syncItem(x, y);
    }

    public void drop() => resize(0, 0, 0);

    public void syncItem(int x, int y) =>
        View.TellOwner(nameof(tellItemSlot), x, y, this[x, y].id, this[x, y].amount, this[x, y].state);

    public void syncWeight() => View.TellOwner(nameof(tellWeight), weight);

    public void sendDrag(int x_0, int y_0, int x_1, int y_1, bool all)
    {
        if ((x_0, y_0) == (x_1, y_1))
            CellNews.Redraw();
        else
            Ask(nameof(askDrag), x_0, y_0, x_1, y_1, all);
    }

    public void sendUseItem(int x, int y)
    {
        if (!RpcNetwork.IsMasterClient)
            useItem(x, y);
        Ask(nameof(askUseItem), x, y);
    }

    public void sendDeleteItem(int x, int y)
    {
        if (!RpcNetwork.IsMasterClient)
            deleteItem(x, y);
        Ask(nameof(askDeleteItem), x, y);
    }

    public void sendCraft(int x_0, int y_0, int x_1, int y_1, int xTool, int yTool, int mode, bool all) =>
        Ask(nameof(askCraft), x_0, y_0, x_1, y_1, xTool, yTool, mode, all);

    public void AskAddItem(int id, int amount, string state) => Ask(nameof(SendAddItem), id, amount, state);

    [RemoteCall(Allow.OwnerToMaster)]
    public void loadAllItems()
    {
        if (IsInUse)
            loadAllItemsFromSerial(
                NetworkUserList.getUserFromPlayer(View.Owner) is { } user ? Savedata.loadInventory(user.id) : ""
            );
    }

    [RemoteCall(Allow.OwnerToMaster)]
    public void loadAllItemsFromSerial(string serial)
    {
        if (!IsInUse)
            return;

        stock.Fill(serial);
        syncWeight();
        loaded = true;
        View.TellOwner(nameof(tellLoadedInventory), true);
    }

    /// <summary>Joins two stacks, halves a stack into an empty cell unless <paramref name="all"/>, or swaps two cells.</summary>
    [RemoteCall(Allow.OwnerToMaster)]
    public void askDrag(int x_0, int y_0, int x_1, int y_1, bool all)
    {
        if (!Takes(x_0, y_0) || !Takes(x_1, y_1) || (x_0, y_0) == (x_1, y_1))
            return;

        var (source, target) = Dragged(this[x_0, y_0], this[x_1, y_1], all);
        Put(x_0, y_0, source);
        Put(x_1, y_1, target);
    }

    [RemoteCall(Allow.OwnerToMaster)]
    public void askUseItem(int x, int y) => UseUp(x, y, 1);

    [RemoteCall(Allow.OwnerToMaster)]
    public void askDeleteItem(int x, int y) => UseUp(x, y, this[x, y].amount);

    [RemoteCall(Allow.OwnerToMaster)]
    public void askCraft(int x_0, int y_0, int x_1, int y_1, int xTool, int yTool, int mode, bool all)
    {
        if (loaded)
            new CellCrafting(this, new(x_0, y_0), new(x_1, y_1), new(xTool, yTool)).Craft(mode, all);
    }

    [RemoteCall(Allow.OwnerToMaster)]
    public void SendAddItem(int id, int amount, string state)
    {
        if (loaded && GridCheck.IsSound(id, amount, state))
            tryAddItem(id, amount, state);
    }

    [RemoteCall(Allow.Master)]
    public void syncSize(int setWidth, int setHeight, int setCapacity)
    {
        table.Clear(setWidth, setHeight, setCapacity);
        CellNews.Resized(width, height);
    }

    [RemoteCall(Allow.Master)]
    public void tellItemSlot(int x, int y, int id, int amount, string state)
    {
        if (!table.Has(x, y))
            return;

        table.Put(x, y, new ClientItem(id, amount, state));
        CellNews.CellChanged();
    }

    [RemoteCall(Allow.Master)]
    public void tellWeight(int setWeight)
    {
        table.SetWeight(setWeight);
        CellNews.Weighed();
    }

    [RemoteCall(Allow.Master)]
    public void tellLoadedInventory(bool setLoaded) => loaded = setLoaded;

    internal void UseUp(int x, int y, int amount)
    {
        if (!Takes(x, y))
            return;

        useItem(x, y, amount);
        syncItem(x, y);
    }

    /// <summary>A stack falls one unit at a time, but money in one heap.</summary>
    private void Scatter(ClientItem item)
    {
        var each = ItemStackable.getStackable(item.id) && item.id != ItemIds.Money ? 1 : item.amount;
        for (var left = item.amount; left > 0; left -= each)
        {
            var aside = new Vector3(
                Rng.Range(-ScatterMetres, ScatterMetres),
                0f,
                Rng.Range(-ScatterMetres, ScatterMetres)
            );
            SpawnItems.drop(item.id, each, item.state, Get<PlayerInventory>().DropPoint + aside);
        }
    }

    private void Put(int x, int y, ClientItem cell)
    {
        table.Put(x, y, cell);
        syncItem(x, y);
    }

    private void Weigh(int grams)
    {
        table.Weigh(grams);
        if (RpcNetwork.IsMasterClient)
            syncWeight();
    }

    private bool Takes(int x, int y) => loaded && table.Has(x, y);

    private void Ask(string request, params object[] args) => View.RPC(request, RpcTarget.MasterClient, args);
}
