namespace Quorzel;

/// <summary>The barricades and crops of the level. The master keeps their records, and every peer shows them all.</summary>
public sealed class SpawnBarricades()
    : ReadyTool<SpawnBarricades>(
        SpawnAnimals.onSpawnAnimalsComplete,
        onSpawnBarricadesComplete,
        "Finalizing Barricades"
    )
{
    /// <summary>What each item that is set down where it stands becomes, a crop's seed too.</summary>
    public static readonly ResourceFamily<Template> Templates = new(
        "Prefabs/Barricades/{0}",
        [() => ItemSheet.HeldBy(nameof(Barricade)).Concat(ItemSheet.HeldBy(nameof(Plant))).Cast<object>()]
    );

    /// <summary>This client has asked for all barricades.</summary>
    private bool spawned;

    public static ReadyEvent onSpawnBarricadesComplete { get; } = new();

    /// <summary>The level root's child "barricades".</summary>
    public static Entity? model { get; private set; }
    public static BarricadesRegion[,] regions { get; private set; } = NetworkRegions.NewGrid<BarricadesRegion>();
    public static int realChestCount
    {
        get => WorldState.ChestCount;
        set => WorldState.ChestCount = value;
    }

    /// <summary>On the master: every record.</summary>
    public static IEnumerable<ServerBarricade> All =>
        regions.Cast<BarricadesRegion>().SelectMany(cell => cell.barricades);

    private static RpcBridge? Bridge => tool?.Get<RpcBridge>();

    /// <summary>On the master: builds one for everyone.</summary>
    /// <param name="rotation">Euler angles in degrees.</param>
    public static void placeBarricade(int id, Vector3 position, Vector3 rotation, string state) =>
        Place(new ServerBarricade(id, BarricadeStats.getHealth(id), state, NetworkRegions.Snapped(position), rotation));

    /// <summary>On the master: the same, for one that is never saved.</summary>
    public static void placeFleeting(int id, Vector3 position, Vector3 rotation, string state) =>
        Place(
            new ServerBarricade(id, BarricadeStats.getHealth(id), state, NetworkRegions.Snapped(position), rotation)
            {
                fleeting = true,
            }
        );

    private static void Place(ServerBarricade barricade)
    {
        if (!RpcNetwork.IsMasterClient || Bridge is not { } bridge)
            return;

        var (id, position, rotation) = (barricade.id, barricade.position.ToVector3(), barricade.rotation.ToVector3());
        var (x, y) = NetworkRegions.CellOf(position);
        regions[x, y].barricades.Add(barricade);
        DebugBrindlock.Log($"Trying to Spawn barricade, position: {position}, id: {id}");
        bridge.RPC(nameof(testBarricade), RpcTarget.All, id, x, y, position, rotation);
    }

    /// <summary>On the master. The position is that of the barricade's root.</summary>
    public static void damage(Vector3 position, int amount)
    {
        if (RecordAt(position) is not { } barricade || (barricade.health -= amount) > 0)
            return;

        Bursts.ShowUpwards(BarricadeStats.getEffect(barricade.id), position);
        Noises.Play(BarricadeStats.getSound(barricade.id), position, 1f);
        remove(position);
    }

    /// <summary>On the master: takes one away for everyone. An explosive one goes off.</summary>
    public static void remove(Vector3 position)
    {
        if (RecordAt(position) is { } barricade)
            Bridge?.RPC(nameof(destroyBarricade), RpcTarget.All, barricade.position.ToVector3());
    }

    /// <summary>On the master: those of the point's own region that are within range of it along every axis.</summary>
    public static List<ServerBarricade> getBarricades(Vector3 point, float range) =>
        RegionAt(point).barricades.FindAll(barricade => WorldRegion.IsWithin(barricade.position, point, range));

    public static int getIndexFromPositionServer(Point2 cell, Vector3 position) =>
        regions[cell.x, cell.y].IndexOfBarricade(position);

    public static int getIndexFromPositionClient(Point2 cell, Vector3 position) =>
        regions[cell.x, cell.y].IndexOfModel(position);

    /// <summary>The master's record at a position, if there is one.</summary>
    public static ServerBarricade? RecordAt(Vector3 position) =>
        RegionAt(position).barricades.ElementAtOrDefault(RegionAt(position).IndexOfBarricade(position));

    /// <summary>The model that this peer shows at a position, if there is one.</summary>
    public static Entity? ModelAt(Vector3 position) =>
        RegionAt(position).models.ElementAtOrDefault(RegionAt(position).IndexOfModel(position));

    /// <summary>The component of the barricade at a position, if there is one of that kind.</summary>
    public static T? Find<T>(Vector3 position)
        where T : Interactable => ModelAt(position)?.FindChild("model")?.Find<T>();

    /// <summary>On the master: the record at a position, if it is of a barricade of that kind.</summary>
    public static ServerBarricade? RecordOf<T>(Vector3 position)
        where T : Interactable => Find<T>(position) is null ? null : RecordAt(position);

    /// <summary>On the master: the beds that a user has claimed, of which there is one at most.</summary>
    public static List<ServerBarricade> BedsOf(string userId) =>
        [.. All.Where(barricade => barricade.state == userId && Find<Bed>(barricade.position) is not null)];

    public static void createBarricadeNet(int id, Vector3 position, Vector3 rotation) =>
        RegionAt(position).models.Add(PlacedModel.Create(Templates, id, position, Rotations.Euler(rotation), model));

    public static void save(int x, int y)
    {
        var cell = regions[x, y];
        var lasting = cell.barricades.FindAll(barricade => !barricade.fleeting);
        cell.edit |= lasting.Count > 0;
        if (cell.edit)
            Savedata.saveBarricades(x, y, new SerializedBarricade(lasting).ToString());
    }

    [RemoteCall(Allow.AnyToMaster)]
    public void askAllBarricades(NetworkConnection player, int x, int y)
    {
        if (!NetworkRegions.IsCell(x, y) || regions[x, y].barricades is not { Count: > 0 } barricades)
            return;

        Bridge?.Answer(nameof(clearBarricades), player, x, y);
        foreach (var each in barricades)
            Bridge?.Answer(
                nameof(createBarricade),
                player,
                each.id,
                each.position.ToVector3(),
                each.rotation.ToVector3()
            );
    }

    /// <summary>Opens the answer, which holds again whatever has been placed since this client arrived.</summary>
    [RemoteCall(Allow.Master)]
    public void clearBarricades(int x, int y) => regions[x, y].DestroyModels();

    [RemoteCall(Allow.Master)]
    public void createBarricade(int id, Vector3 position, Vector3 rotation) =>
        createBarricadeNet(id, position, rotation);

    [RemoteCall(Allow.Master)]
    public void testBarricade(int id, int x, int y, Vector3 position, Vector3 rotation)
    {
        DebugBrindlock.Log("Final barricade spawn check");
        createBarricadeNet(id, position, rotation);
        DebugBrindlock.Log($"Barricade spawned, position: {position}, id: {id}");
    }

    [RemoteCall(Allow.Master)]
    public void destroyBarricade(Vector3 position)
    {
        var (barricade, up) = (RecordAt(position), ModelAt(position)?.Transform.Up ?? Vector3.Up);
        RegionAt(position).DestroyModelAt(position);
        if (barricade is null)
            return;

        RegionAt(position).barricades.Remove(barricade);
        if (ExplosiveStats.getDamage(barricade.id) != 0)
            Explode(barricade.id, position, up);
    }

    protected override void OnStart()
    {
        base.OnStart();
        NetworkEvents.onRegionUpdate += AskForAll;
    }

    protected override void OnReady()
    {
        (model, regions) = (Entity, NetworkRegions.NewGrid<BarricadesRegion>());
        if (!RpcNetwork.IsMasterClient || Level.IsEditor)
            return;

        foreach (var (x, y) in NetworkRegions.Cells)
            Load(x, y);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        NetworkEvents.onRegionUpdate -= AskForAll;
    }

    private static BarricadesRegion RegionAt(Vector3 position)
    {
        var (x, y) = NetworkRegions.CellOf(position);
        return regions[x, y];
    }

    private static void Load(int x, int y)
    {
        if (Savedata.loadBarricades(x, y) is not (not "" and var text))
            return;
        if (SerializedBarricade.Create(text) is not { } saved)
        {
            Savedata.SetBarricadesAside(x, y);
            return;
        }

        (regions[x, y].barricades, regions[x, y].edit) = (saved.barricades, true);
        saved.barricades.ForEach(each => createBarricadeNet(each.id, each.position, each.rotation));
    }

    /// <summary>A charge blasts away from whatever it is stuck to, and a mine upwards.</summary>
    private static void Explode(int id, Vector3 position, Vector3 ownUp)
    {
        var (blast, away) = id == ItemIds.DemolitionCharge ? (Blast.Bomb, ownUp) : (Blast.Grenade, Vector3.Up);
        ExplosionTool.ShowBlast(blast, position);
        ExplosionTool.explode(position + away, ExplosiveStats.getRange(id), ExplosiveStats.getDamage(id));
    }

    private void AskForAll()
    {
        if (spawned || RpcNetwork.IsMasterClient || !RpcNetwork.InRoom)
            return;

        spawned = true;
        foreach (var (x, y) in NetworkRegions.Cells)
        {
            regions[x, y].cooldown = Clock.Real;
            Bridge?.RPC(nameof(askAllBarricades), RpcTarget.MasterClient, RpcNetwork.LocalPlayer, x, y);
        }
    }
}
