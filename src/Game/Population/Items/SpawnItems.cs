namespace Quorzel;

/// <summary>The items that lie in the level. The master keeps their records: it rolls, refills, hands out and saves them.</summary>
public sealed class SpawnItems()
    : ReadyTool<SpawnItems>(SpawnBarricades.onSpawnBarricadesComplete, onSpawnItemsComplete, "Finalizing Items")
{
    private const int MoneyPerDrop = 100;
    private const float FirstRespawnSeconds = 5f;

    /// <summary>A spawn point is refilled only when nothing lies this near it.</summary>
    private const float OccupiedMetres = 2f;

    public static ReadyEvent onSpawnItemsComplete { get; } = new();

    /// <summary>The level root's child "items".</summary>
    public static Entity? model { get; private set; }
    public static ItemsRegion[,] regions { get; private set; } = NetworkRegions.NewGrid<ItemsRegion>();

    /// <summary>The saved contents of the chests have been loaded.</summary>
    public static bool initialized
    {
        get => Savedata.ChestsLoaded;
        set => Savedata.ChestsLoaded = value;
    }

    /// <summary>On the master: every item on the ground.</summary>
    public static List<ServerItem> Lying => [.. regions.Cast<ItemsRegion>().SelectMany(cell => cell.items)];

    private static RpcBridge? Bridge => tool?.Get<RpcBridge>();
    private IReadOnlyList<Entity> SpawnPoints => Entity.Child("spawns").Children;

    /// <summary>The local player picks up the item that a model shows.</summary>
    public static void takeItem(Entity item) =>
        Bridge?.RPC(nameof(askItem), RpcTarget.MasterClient, item.Transform.Position, RpcNetwork.LocalPlayer);

    /// <summary>The local player drops from the slot y of the grid x.</summary>
    public static void dropItem(int x, int y, bool all) =>
        Bridge?.RPC(nameof(askDrop), RpcTarget.MasterClient, x, y, all, RpcNetwork.LocalPlayer);

    /// <summary>On the master: lets a fresh stack fall to the ground near a position.</summary>
    public static void dropItem(int id, Vector3 position) =>
        drop(id, ItemAmount.getAmount(id), ItemState.getState(id, false), position);

    /// <summary>On the master: lets a stack fall to the ground near a position. A gun without a state is no gun.</summary>
    public static void drop(int id, int amount, string state, Vector3 position)
    {
        if (RpcNetwork.IsMasterClient && !(ItemType.getType(id) == ItemType.Gun && state == ""))
            spawn(id, amount, state, ItemLanding.OfDrop(position));
    }

    /// <summary>On the master: puts a stack in its first state exactly at a position.</summary>
    public static void spawnItem(int id, int amount, Vector3 position) =>
        spawn(id, amount, ItemState.getState(id, false), position);

    /// <summary>On the master: puts a stack exactly at a position.</summary>
    public static void spawn(int id, int amount, string state, Vector3 position)
    {
        if (!RpcNetwork.IsMasterClient || !ItemSheet.Has(id) || Bridge is not { } bridge)
            return;

        position = NetworkRegions.Snapped(position);
        var (x, y) = NetworkRegions.CellOf(position);
        regions[x, y].items.Add(new ServerItem(id, amount, state, position));
        bridge.RPC(nameof(NearbyItems.testItem), RpcTarget.All, id, x, y, position);
    }

    /// <summary>
    /// On the master: what lies within a square about to be decked over is laid on the deck instead, where it can be seen and
    /// taken; under the boards it would be out of every reach.
    /// </summary>
    /// <param name="deck">The middle of the deck's top.</param>
    /// <param name="yawDegrees">The square's turn.</param>
    public static void LiftOnto(Vector3 deck, int yawDegrees, float sideMetres)
    {
        var toSquare = Rotations.Euler(0f, yawDegrees, 0f).Inverted();
        var restingHeight = deck.Y + ItemLanding.HoverMetres;
        var under = Lying.Where(item =>
        {
            var offset = toSquare.Rotate((Vector3)item.position - deck);
            return MathF.Max(MathF.Abs(offset.X), MathF.Abs(offset.Z)) <= sideMetres / 2f
                && item.position.y < restingHeight;
        });
        foreach (var item in under.ToList())
        {
            DestroyItemAt(item.position);
            spawn(item.id, item.amount, item.state, (Vector3)item.position with { Y = restingHeight });
        }
    }

    /// <summary>On the master: those of the point's own region that are within range of it along every axis.</summary>
    public static List<ServerItem> getItems(Vector3 point, float range) =>
        RegionAt(point).items.FindAll(item => WorldRegion.IsWithin(item.position, point, range));

    /// <summary>On the master: removes an item for everyone.</summary>
    public static void DestroyItemAt(Vector3 position) => Bridge?.RPC(nameof(destroyItem), RpcTarget.All, position);

    public static int getIndexFromPositionServer(Point2 cell, Vector3 position) =>
        regions[cell.x, cell.y].IndexOfItem(position);

    public static int getIndexFromPositionClient(Point2 cell, Vector3 position) =>
        regions[cell.x, cell.y].IndexOfModel(position);

    public static void createItemNotRPC(int id, Vector3 position)
    {
        if (ItemSheet.Has(id) && model.Exists())
            RegionAt(position).models.Add(ItemModel.Create(id, position, model.Child("models")));
    }

    public static void GlobalSave()
    {
        var cells = NetworkRegions.Cells.Select(cell => new SerializedItems(regions[cell.X, cell.Y].items));
        Savedata.saveItems(new SerializedItemsRegions([.. cells]).ToString());
    }

    [RemoteCall(Allow.AnyToMaster)]
    public void askItem(Vector3 position, NetworkConnection player)
    {
        if (!PlayerReach.Allows(player, position, PlayerReach.ProbeMetres))
            return;

        var cell = RegionAt(position);
        if (cell.IndexOfItem(position) is not (>= 0 and var index))
        {
            DebugBrindlock.LogWarning(
                $"Unable to find index to pick up item. Server items: {cell.items.Count} Client Items: {cell.models.Count}"
            );
            return;
        }
        if (NetworkUserList.getModelFromPlayer(player) is not { } taker)
        {
            DebugBrindlock.LogWarning("Unable to find the player to pick up item");
            return;
        }

        var item = cell.items[index];
        if (taker.Get<Life>().dead || !taker.Get<PlayerInventory>().AddItem(item))
            return;

        DestroyItemAt(item.position);
        Noises.Play(Sounds.General.Take, taker.Transform.Position, 0.1f);
        NetworkManager.error(
            Texts.ALERT_ITEM_ADDED.Replace("{0}", ItemName.getName(item.id), StringComparison.Ordinal),
            "",
            player
        );
        taker.Get<RpcView>().TellOwner(nameof(Player.tookItem));
    }

    /// <summary>Drops one unit, or a hundred of money; a magazine falls whole.</summary>
    [RemoteCall(Allow.AnyToMaster)]
    public void askDrop(int x, int y, bool all, NetworkConnection player)
    {
        var inventory = NetworkUserList.Find<PlayerInventory>(player);
        if (inventory?.GetItem(x, y) is not { } slot)
            return;

        var amount =
            all || ItemType.IsMagazine(slot.id) ? slot.amount
            : slot is { id: ItemIds.Money, amount: >= MoneyPerDrop } ? MoneyPerDrop
            : 1;
        drop(slot.id, amount, slot.state, inventory.DropPoint);
        inventory.UseItem(x, y, amount);
        inventory.SyncGrid(x);
        Noises.Play(Sounds.General.Drop, inventory.DropPoint, 0.2f);
    }

    [RemoteCall(Allow.Master)]
    public void destroyItem(Vector3 position)
    {
        DebugBrindlock.Log("Destroying in area " + position);
        var cell = RegionAt(position);
        if (cell.IndexOfItem(position) is >= 0 and var index)
            cell.items.RemoveAt(index);
        cell.DestroyModelAt(position);
    }

    protected override void OnReady()
    {
        (model, regions) = (Entity, NetworkRegions.NewGrid<ItemsRegion>());
        if (!RpcNetwork.IsMasterClient || Level.IsEditor)
            return;

        if (!TryLoad())
            RollAll();
        if (!ServerSetting.IsTutorial)
        {
            var hurry = ServerSetting.mode == GameMode.FactionWar ? 2f : 1f;
            Every(Loot.getRespawnRate() / hurry, respawn, FirstRespawnSeconds);
        }
        Run(Savedata.loadChestItems());
    }

    private static ItemsRegion RegionAt(Vector3 position)
    {
        var (x, y) = NetworkRegions.CellOf(position);
        return regions[x, y];
    }

    private static bool TryLoad()
    {
        var text = Savedata.loadItems();
        if (SerializedItemsRegions.Create(text) is not { } saved)
        {
            if (text != "")
                Savedata.SetItemsAside();
            return false;
        }

        foreach (var ((x, y), cell) in NetworkRegions.Cells.Zip(saved.serializedItems))
            regions[x, y].items = cell.items;
        return true;
    }

    private void RollAll()
    {
        foreach (var item in SpawnPoints.SelectMany(LootRoll.AtStart))
            RegionAt(item.position).items.Add(item);
        GlobalSave();
    }

    private void respawn()
    {
        if (SpawnPoints.Count == 0)
            return;

        var point = Rng.Pick(SpawnPoints);
        if (getItems(point.Transform.Position, OccupiedMetres).Count > 0)
            return;

        foreach (var item in LootRoll.Refill(point))
            spawn(item.id, item.amount, item.state, item.position);
    }
}
