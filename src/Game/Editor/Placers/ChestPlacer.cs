namespace Quorzel;

/// <summary>Makes a chest of the map, or the boot of a car, open a crate that is hidden below the level.</summary>
public sealed class ChestPlacer : Component, ISavedChest
{
    public const string CHEST_SAVE = Savedata.CHEST_SAVE;
    public const string TRUNK_TAG = nameof(ItemCategory.trunk);

    /// <summary>How often a client looks whether the master's barricades have arrived.</summary>
    private const float ClientWaitSeconds = 1f;
    private const float StockedChance = 0.75f;
    private const float SlotChance = 0.5f;

    /// <summary>How near a crate's place has to be to a hidden crate's to be taken for it.</summary>
    private const float SamePlaceMetres = 0.01f;

    private static readonly Point2[] LootSlots = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];

    /// <summary>Those whose crate has been found, on this peer.</summary>
    private static readonly List<ChestPlacer> Linked = [];

    public ItemCategory lootCategory { get; set; }
    public string lootType => lootCategory.ToString();

    /// <summary>What its contents are saved under; 0 until that is known.</summary>
    public int saveId { get; private set; }

    /// <summary>On the master only.</summary>
    public Crate? OriginalCrate { get; private set; }

    public Vector3 Position => Transform.Position;

    public string? SavedContents => OriginalCrate.Exists() ? OriginalCrate.state : null;

    public bool KeepsStoredContents => AreCratesUnknown;

    /// <summary>Where the hidden crate is.</summary>
    public Vector3 chestPos { get; private set; }
    public bool Initialized { get; private set; }

    /// <summary>
    /// A damaged water file hides the sea level, by which every hidden crate is placed, and a damaged chests file the
    /// chests' numbers. Then crates are not looked for, lest new ones be made and filled beside the saved ones.
    /// </summary>
    public static bool AreCratesUnknown =>
        MapDamage.Has(GroundFiles.WaterFile) || MapDamage.Has(ChestsManager.FileName);

    private static bool IsSeaUnknown => MapDamage.Has(GroundFiles.WaterFile);

    private bool IsBoot => lootCategory == ItemCategory.trunk;

    /// <summary>Fills the crate with saved contents.</summary>
    public void LoadChest(string serialized)
    {
        DebugBrindlock.Log("Loading chest data, id: " + saveId);
        CrateRequests.Restore(chestPos, serialized);
    }

    protected override void OnCreate()
    {
        if (!IsBoot)
            InteractionInterface.onFinallyReady.Add(OnLevelReady);
    }

    protected override void OnStart()
    {
        if (IsBoot && !IsSeaUnknown && Entity.Parent?.Find<Painter>() is { } painter)
            Run(LinkBoot(painter));
    }

    /// <summary>
    /// What a player stands at to use the crate at this place: the chest or the car of a hidden crate, or null for a crate
    /// that stands where it is used.
    /// </summary>
    public static Entity? FrontOf(Vector3 cratePlace) =>
        Linked.Find(placer => Vector3.Distance(placer.chestPos, cratePlace) < SamePlaceMetres) is { } placer
            ? placer.Entity.FindAbove<Vehicle>()?.Entity ?? placer.Entity
            : null;

    protected override void OnDestroy()
    {
        InteractionInterface.onFinallyReady.Remove(OnLevelReady);
        Linked.Remove(this);
    }

    private static Crate? CrateAt(Vector3 place) => SpawnBarricades.Find<Crate>(place);

    private void OnLevelReady()
    {
        if (!IsSeaUnknown && ChestsManager.GetChestData(this) is { } record)
            Run(LinkWhenDue(record.id, HiddenCrate.PlaceOfChest(Transform.Position)));
    }

    private IEnumerable<Wait> LinkBoot(Painter painter)
    {
        if (!RpcNetwork.IsMasterClient)
            yield return Wait.Until(() => painter.painted);
        foreach (
            var wait in LinkWhenDue(HiddenCrate.SaveIdOfBoot(painter.color), HiddenCrate.PlaceOfBoot(painter.color))
        )
            yield return wait;
    }

    private IEnumerable<Wait> LinkWhenDue(int id, Vector3 place)
    {
        (saveId, chestPos) = (id, place);
        yield return Wait.Frame;
        while (!RpcNetwork.IsMasterClient && CrateAt(place) is null)
            yield return Wait.Seconds(ClientWaitSeconds);

        var isNew = RpcNetwork.IsMasterClient && CrateAt(place) is null;
        if (isNew)
            SpawnBarricades.placeBarricade(ItemIds.SupplyChest, place, Transform.Euler, state: "");
        if (CrateAt(place) is not { } crate)
            yield break;

        Link(crate);
        if (isNew && !IsBoot)
            Stock();
        DebugBrindlock.Log("Chest Initialized");
    }

    private void Link(Crate crate)
    {
        // By this name the storage window knows a crate that has no lock.
        Entity.Name = ItemIds.SupplyChest.ToString();
        Entity.GetOrAdd<LinkedChest>().InitializeChest(crate);
        crate.Get<MeshRenderer>().Enabled = false;
        OriginalCrate = RpcNetwork.IsMasterClient ? crate : null;
        Initialized = true;
        Linked.Add(this);
    }

    /// <summary>Only in a world that has no saved chests yet.</summary>
    private void Stock()
    {
        if (Savedata.HasChestItems)
            return;

        foreach (var (slot, id) in Draw(lootType))
            InteractionInterface.sendCrateAddFromNone(chestPos, slot.x, slot.y, id, false, "", 1);
    }

    /// <summary>What a chest of this kind of loot holds when it is stocked afresh, slot by slot.</summary>
    internal static IEnumerable<(Point2 Slot, int Id)> Draw(string lootType)
    {
        if (!Rng.Chance(StockedChance))
            yield break;

        foreach (var slot in LootSlots)
        {
            if (
                Rng.Chance(SlotChance)
                && Rng.Chance(Loot.ItemChance)
                && Loot.ItemsOf(Loot.getLoot(lootType)) is [var id, ..]
            )
                yield return (slot, id);
        }
    }
}
