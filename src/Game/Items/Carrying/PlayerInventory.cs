namespace Quorzel;

/// <summary>
/// The seven grids of one player. The master holds the true ones and sends each that it changes to the owner, whose copy
/// serves the windows and the held item. A slot is addressed by its grid and its index in that grid's list.
/// </summary>
public sealed class PlayerInventory : PlayerComponent
{
    public const int HANDS = 0;
    public const int BACKPACK = 1;
    public const int SHIRT = 2;
    public const int PANTS = 3;
    public const int VEST = 4;

    /// <summary>The crate or storage that the player has open.</summary>
    public const int STORAGE = 5;

    /// <summary>The pockets of the garment in the player's hands.</summary>
    public const int BAG = 6;
    public const int GridCount = 7;

    private readonly SerializableInventory _inventory = new();
    private readonly HeldBag heldBag;
    private readonly InventorySave save;
    private readonly UsedUnit usedUnit;
    private readonly StorageLoan loan;
    private readonly GridRequests requests;
    private readonly Wallet wallet;

    public PlayerInventory()
    {
        (heldBag, save, usedUnit) = (new HeldBag(this), new InventorySave(this), new UsedUnit(this));
        wallet = new Wallet(this);
        loan = new StorageLoan(this, heldBag);
        requests = new GridRequests(this, heldBag, loan);
        GridInit();
    }

    public List<InventoryGrid> grids => _inventory.grids;

    /// <summary>On the owner, while a crate is open: sends the text of the storage grid to that crate.</summary>
    public Action<string>? StoreInCrate
    {
        get => loan.StoreInCrate;
        set => loan.StoreInCrate = value;
    }

    /// <summary>Where things land that the player drops or has no room for.</summary>
    public Vector3 DropPoint => Get<Player>().Footing;

    // Reading, on any peer

    /// <summary>The live slot, or null. Whoever changes it on the master calls <see cref="SyncGrid"/>.</summary>
    public Slot? GetItem(int grid, int index) => IsGrid(grid) ? grids[grid].GetItem(index) : null;

    public Slot? SearchItem(Predicate<Slot> predicate) => AllSlots().FirstOrDefault(predicate.Invoke);

    public List<Slot> SearchAllItems(Predicate<Slot> predicate) => [.. AllSlots().Where(predicate.Invoke)];

    /// <summary>The first slot that the player carries: an open crate's grid is the crate's, not the player's.</summary>
    public Slot? SearchCarried(Predicate<Slot> predicate) =>
        grids.Where((_, index) => index != STORAGE).SelectMany(grid => grid.Slots).FirstOrDefault(predicate.Invoke);

    public int GetAllItemsAmount(int id) => GetAllItemsAmount(id, out _);

    public int GetAllItemsAmount(int id, out List<Point2> positions)
    {
        var slots = SearchAllItems(slot => slot.id == id);
        positions = slots.ConvertAll(slot => slot.gridPosition);
        return (int)Math.Min(int.MaxValue, slots.Sum(slot => (long)slot.amount));
    }

    public bool HasSpace(ServerItem item) => HasSpace(item, out _);

    public bool HasSpace(ServerItem item, out Point2 pos)
    {
        var slot = new Slot(new ItemHelper(item.id, item.amount, item.state));
        pos = Point2.NONE;
        return GridFor(slot)?.HasSpace(slot, out pos) ?? false;
    }

    /// <summary>The state of a garment that holds what is in this grid.</summary>
    public string ClothState(int grid) => new SerializedCloth(grids[grid]).ToString();

    // Requests of the owner

    public void SendDrag(int grid, int index, int newGrid, int newPosX, int newPosY, bool rotated)
    {
        if (requests.IsStandstill(grid, index, newGrid, new Point2(newPosX, newPosY), rotated))
            InventoryNews.Redraw();
        else
            AskMaster(AskDrag, grid, index, newGrid, newPosX, newPosY, rotated);
    }

    /// <summary>Like <see cref="SendUseItem"/>, it changes a client's copy at once; the master's answer has the last word.</summary>
    public void SendDeleteItem(int grid, int index)
    {
        if (!RpcNetwork.IsMasterClient)
            DeleteItem(grid, index);
        AskMaster(AskDeleteItem, grid, index);
    }

    public void SendUseItem(int grid, int index)
    {
        if (!RpcNetwork.IsMasterClient)
            UseItem(grid, index);
        AskMaster(AskUseItem, grid, index);
    }

    public void SendAddItem(int id, int amount, string state) => AskMaster(AskAddItem, id, amount, state);

    /// <summary>
    /// Changes the money carried by an amount, which the master makes on its own grids; false, with nothing asked, when
    /// the pocket does not hold so much.
    /// </summary>
    public bool SendMoney(int amount) => wallet.Send(amount, asked => AskMaster(AskAddMoney, asked));

    /// <summary>
    /// As <see cref="SendMoney"/>, for one whose own books follow the master's answer, as a bank's balance does: the answer
    /// comes once, true when the master changed the pocket. False, with nothing asked, while an earlier move still waits.
    /// </summary>
    public bool SendMoneyMove(int amount, Action<bool> answered) =>
        wallet.SendMove(amount, answered, asked => AskMaster(AskMoveMoney, asked));

    /// <summary>Pays for goods and receives them, both or neither as the master decides; the answer is news.</summary>
    public void SendPurchase(int price, IEnumerable<(int Id, int Amount, string State)> goods) =>
        AskMaster(AskPurchase, price, Wallet.Write(goods));

    /// <summary>Hands the master a grid that the owner changed itself: an opened crate's.</summary>
    public void SendGrid(InventoryGrid grid) => AskMaster(TellUpdatedGrid, grid.gridIndex, grid.ToString());

    public void SendCraft(int id1, int id1Amount, int id2, int id2Amount, int tool, int rewardId, int rewardAmount) =>
        AskMaster(AskCraft, id1, id1Amount, id2, id2Amount, tool, rewardId, rewardAmount);

    /// <param name="clear">The crate is being closed, so its grid leaves the inventory.</param>
    public void SyncStorage(int grid, bool clear)
    {
        if (grid == STORAGE)
            loan.Store(clear);
    }

    /// <summary>Gives the open crate or storage back: the storage grid is emptied here and on the master.</summary>
    /// <remarks>On the master the grid is the container's own list, which stays as it is.</remarks>
    public void EmptyStorage()
    {
        var emptied = new InventoryGrid(STORAGE);
        if (!RpcNetwork.IsMasterClient)
            grids[STORAGE] = emptied;
        SendGrid(emptied);
    }

    // Changes on the master

    public void TryAddItem(int id, int amount) => TryAddItem(id, amount, ItemState.getState(id, false));

    /// <summary>Gives the player an item, which falls to the ground if there is no room.</summary>
    public void TryAddItem(int id, int amount, string state)
    {
        if (!RpcNetwork.IsMasterClient || !ItemSheet.Has(id) || amount < 1 || Add(new ItemHelper(id, amount, state)))
            return;

        SpawnItems.drop(id, amount, state, DropPoint);
        NetworkManager.error(
            TextKeys.InventoryOverflow.MarkedWith(ItemName.getName(id)),
            ItemSheet.IconOf(id),
            View.Owner
        );
    }

    /// <summary>False, with nothing changed, if there is no room.</summary>
    public bool AddItem(ServerItem item) =>
        RpcNetwork.IsMasterClient && ItemSheet.Has(item.id) && Add(new ItemHelper(item.id, item.amount, item.state));

    /// <summary>The caller syncs the grid, as after <see cref="UseItem"/>.</summary>
    public void DeleteItem(int grid, int index)
    {
        if (IsGrid(grid))
            grids[grid].TryRemoveItem(index);
    }

    public void UseItem(int grid, int index, int amount = 1)
    {
        if (GetItem(grid, index) is { } slot && (slot.amount -= amount) <= 0)
            DeleteItem(grid, index);
    }

    /// <summary>
    /// The unit that the owner's last <see cref="SendUseItem"/> removed, once, for a request of the class that drives such an
    /// item in the hands, and so never for what another item does. One that does not fit, or that waits for another class,
    /// goes back into the inventory: the owner meant a slot of a grid that had been replaced meanwhile.
    /// </summary>
    public ItemHelper? TakeUsedItem(string use, Predicate<int> fits) => usedUnit.Take(use, fits);

    /// <summary>The used unit, if it is of this id, for a request of the class that holds the item.</summary>
    public ItemHelper? TakeUsedItem(int id) =>
        ItemSheet.Find(id)?.Held is { } use ? TakeUsedItem(use, used => used == id) : null;

    /// <summary>Whether the owner's last <see cref="SendUseItem"/> removed a unit of this id, which is then spent on what it asks.</summary>
    public bool SpendUsedItem(int id) => TakeUsedItem(id) is not null;

    /// <summary>Gives a grid a new size key and discards what is in it.</summary>
    public void Resize(int grid, int itemId)
    {
        if (!RpcNetwork.IsMasterClient)
            return;

        heldBag.CloseIfIn(grid);
        grids[grid].Resize(itemId);
        TellOwner(SyncSize, grid, itemId);
    }

    /// <summary>Makes a grid that of the garment that is worn there. If it was another's, its contents move or fall out.</summary>
    public void FitPockets(int grid, int itemId)
    {
        if (!RpcNetwork.IsMasterClient || grids[grid].id == itemId)
            return;

        var homeless = grids[grid].Slots.ToList();
        Resize(grid, itemId);
        homeless.ForEach(slot => TryAddItem(slot.id, slot.amount, slot.state));
    }

    public void SyncGrid(int grid)
    {
        if (!RpcNetwork.IsMasterClient || !IsGrid(grid))
            return;

        TellOwner(TellGrid, grid, grids[grid].ToString());
        heldBag.Follow(grid);
        if (grid == STORAGE)
            loan.Changed();
    }

    /// <summary>On the master: the storage grid becomes a container's own list, and the owner is sent it.</summary>
    internal void Lend(IStorageLender from, InventoryGrid list) => loan.Lend(from, list);

    /// <summary>On the master: the storage grid is emptied, and the list that it was stays the container's.</summary>
    /// <param name="tellOwner">The master has taken it back; an owner who gave it back knows already.</param>
    internal void EndLoan(bool tellOwner) => loan.End(tellOwner);

    /// <summary>On the master: another player has changed the list that the storage grid shares.</summary>
    internal void ShowStorage()
    {
        TellStorage();
        heldBag.Recheck();
    }

    /// <summary>Shows the pockets of a garment that is taken in hand as the <see cref="BAG"/> grid.</summary>
    public void OpenBag(int grid, int index) => heldBag.Open(grid, index);

    public void CloseBag() => heldBag.Close();

    /// <summary>At death, after the clothes have fallen with their pockets. An open storage is given back as it is.</summary>
    public void Drop()
    {
        loan.Return();
        foreach (var slot in grids[HANDS].Slots)
            SpawnItems.drop(slot.id, slot.amount, slot.state, DropPoint);
        Resize(HANDS, BagSize.Hands);
        foreach (var grid in (int[])[BACKPACK, SHIRT, PANTS, VEST])
            Resize(grid, BagSize.NoGrid);
        CloseBag();
        if (usedUnit.Forget() is { } unit)
            SpawnItems.drop(unit.id, unit.amount, unit.state, DropPoint);
        save.NoteDeath();
    }

    // Loading and saving

    public void DoStart()
    {
        if (View.IsMine)
            Load();
    }

    public void Load()
    {
        if (RpcNetwork.IsMasterClient)
            LoadAllItems();
        else if (ServerSetting.save)
            AskMaster(LoadAllItemsFromSerial, InventorySave.Read(PlayerSettings.id));
        else
            AskMaster(LoadAllItems);
    }

    public void SaveAllItems() => save.Write(_inventory);

    /// <summary>Once the player is dressed, so that a new character's loadout has the pockets to go into.</summary>
    public void UnpackLoadout() => save.UnpackLoadout();

    [RemoteCall(Allow.OwnerToMaster)]
    public void LoadAllItems() => save.Load(ownSave: null);

    [RemoteCall(Allow.OwnerToMaster)]
    public void LoadAllItemsFromSerial(string serial) => save.Load(serial);

    // Handlers on the master

    [RemoteCall(Allow.OwnerToMaster)]
    public void AskDrag(int grid, int index, int newGrid, int newPosX, int newPosY, bool rotated) =>
        requests.Drag(grid, index, newGrid, new Point2(newPosX, newPosY), rotated);

    [RemoteCall(Allow.OwnerToMaster)]
    public void AskDeleteItem(int grid, int index)
    {
        requests.KeepReach(grid);
        DeleteItem(grid, index);
        SyncGrid(grid);
    }

    [RemoteCall(Allow.OwnerToMaster)]
    public void AskUseItem(int grid, int index)
    {
        requests.KeepReach(grid);
        if (usedUnit.Note(GetItem(grid, index)))
            UseItem(grid, index);
        else
            PlayerReach.Refuse(nameof(AskUseItem), $"{User?.name} has nothing there that is used in the hands");
        SyncGrid(grid);
    }

    [RemoteCall(Allow.OwnerToMaster)]
    public void AskAddItem(int id, int amount, string state)
    {
        if (GridCheck.IsSound(id, amount, state))
            TryAddItem(id, amount, state);
    }

    [RemoteCall(Allow.OwnerToMaster)]
    public void AskAddMoney(int amount) => wallet.ChangeAsAsked(amount);

    [RemoteCall(Allow.OwnerToMaster)]
    public void AskMoveMoney(int amount) => TellOwner(TellMovedMoney, wallet.ChangeAsAsked(amount));

    [RemoteCall(Allow.OwnerToMaster)]
    public void AskPurchase(int price, string goods) => TellOwner(TellPurchase, wallet.BuyAsAsked(price, goods));

    [RemoteCall(Allow.OwnerToMaster)]
    public void AskCraft(int id1, int id1Amount, int id2, int id2Amount, int tool, int rewardId, int rewardAmount)
    {
        var asked = new Blueprint(id1, id1Amount, id2, id2Amount, tool, rewardId, rewardAmount);
        loan.Check();
        if (!new Workbench(this).TryMake(asked))
            return;

        Noises.Play(Sounds.General.Craft, Transform.Position, 0.5f, pitchSpread: Noises.NarrowSpread);
        TellOwner(TellReloadBlueprints);
    }

    /// <summary>A grid that is refused goes back to the owner as it was.</summary>
    [RemoteCall(Allow.OwnerToMaster)]
    public void TellUpdatedGrid(int grid, string inventory) => requests.Take(grid, inventory);

    // Handlers on the owner. The master's own player shares the true grids, and only redraws.

    [RemoteCall(Allow.Master)]
    public void TellLoadedInventory(bool setLoaded) => save.IsLoaded = setLoaded;

    [RemoteCall(Allow.Master)]
    public void SyncSize(int grid, int itemId)
    {
        grids[grid].Resize(itemId);
        InventoryNews.GridsChanged();
    }

    [RemoteCall(Allow.Master)]
    public void TellGrid(int grid, string inventory)
    {
        // The answer to a last move may come after the storage has been closed.
        var isClosed = grid == STORAGE && grids[grid].id == BagSize.NoGrid;
        if (!RpcNetwork.IsMasterClient && !isClosed)
            grids[grid] = InventoryGrid.Create(inventory);
        SyncStorage(grid, clear: false);
        InventoryNews.GridsChanged();
    }

    [RemoteCall(Allow.Master)]
    public void TellReloadBlueprints() => InventoryNews.BlueprintsChanged();

    [RemoteCall(Allow.Master)]
    public void TellPurchase(bool bought) => InventoryNews.Purchased(bought);

    [RemoteCall(Allow.Master)]
    public void TellMovedMoney(bool moved) => wallet.Answer(moved);

    internal void Replace(int grid, InventoryGrid contents)
    {
        heldBag.CloseIfIn(grid);
        grids[grid] = contents.At(grid);
        SyncGrid(grid);
    }

    protected override void OnCreate() => Get<Clothes>().onClothesChanged += OnClothesChanged;

    internal static bool IsGrid(int grid) => grid is >= 0 and < GridCount;

    /// <summary>Sends the owner a grid as the master has it, and nothing else follows from it.</summary>
    internal void ShowGrid(int grid) => TellOwner(TellGrid, grid, grids[grid].ToString());

    internal void TellStorage() => ShowGrid(STORAGE);

    private void GridInit()
    {
        grids.AddRange(Enumerable.Range(0, GridCount).Select(index => new InventoryGrid(index)));
        grids[HANDS].allowAnySize = true;
        grids[HANDS].Resize(BagSize.Hands);
    }

    private void OnClothesChanged(int clothId, int itemId, string state)
    {
        if (RpcNetwork.IsMasterClient)
            Replace(clothId, SerializedCloth.PocketsOf(itemId, state));
    }

    private bool Add(ItemHelper item)
    {
        loan.Check();
        if (GridFor(new Slot(item)) is not { } grid)
            return false;

        grid.TryAddItem(item);
        SyncGrid(grids.IndexOf(grid));
        return true;
    }

    private InventoryGrid? GridFor(Slot item) =>
        grids.Take(STORAGE).FirstOrDefault(grid => grid.PurseFor(item) is not null)
        ?? grids.Find(grid => grid.HasSpace(item));

    private IEnumerable<Slot> AllSlots() => grids.SelectMany(grid => grid.Slots);
}
