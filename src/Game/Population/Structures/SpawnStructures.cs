namespace Quorzel;

/// <summary>The structures that players have built. Every peer holds their models in the order of the master's records.</summary>
public sealed class SpawnStructures()
    : ReadyTool<SpawnStructures>(SpawnResources.onSpawnResources, onSpawnStructures, stepText: null)
{
    /// <summary>What each building piece becomes.</summary>
    public static readonly ResourceFamily<Template> Templates = new(
        "Prefabs/Structures/{0}",
        [() => ItemSheet.HeldBy(nameof(Structure)).Cast<object>()]
    );

    /// <summary>The side, in detail cells, of the patch that a foundation clears of grass.</summary>
    private const int ClearedCells = 5;

    public static ReadyEvent onSpawnStructures { get; } = new();

    /// <summary>The level root's child "structures".</summary>
    public static Entity? model { get; private set; }

    /// <summary>Empty on all but the master.</summary>
    public static List<ServerStructure> structures { get; private set; } = [];
    public static List<Entity> models { get; private set; } = [];

    private static RpcBridge? Bridge => tool?.Get<RpcBridge>();

    /// <summary>On the master: builds one for everyone. What would spoil the save is refused.</summary>
    public static void placeStructure(int id, Vector3 position, int rotation, string state)
    {
        var canBeSaved = !state.ContainsAny(':', ';') && PlacedModel.CanStandAt(position);
        if (!RpcNetwork.IsMasterClient || !canBeSaved || Bridge is not { } bridge)
            return;

        position = NetworkRegions.Snapped(position);
        structures.Add(new ServerStructure(id, StructureStats.getHealth(id), state, position, rotation));
        bridge.RPC(nameof(createStructure), RpcTarget.All, id, position, rotation);
        if (StructureStats.isFoundation(id))
            SpawnItems.LiftOnto(position, rotation, Cell.SideMetres);
    }

    /// <summary>On the master. The position is that of the structure's root.</summary>
    public static void damage(Vector3 position, int amount)
    {
        var index = structures.FindIndex(structure => structure.position.AlmostEquil(position));
        if (index < 0 || (structures[index].health -= amount) > 0)
            return;

        Bursts.ShowUpwards(Effects.Debris.Of(DebrisKind.Wood), position);
        Noises.Play(Sounds.Barricades.Debris.Of(DebrisKind.Wood), position, 1f);
        Bridge?.RPC(nameof(destroyStructure), RpcTarget.All, index);
    }

    public static void save()
    {
        var text = string.Concat(structures);
        DebugBrindlock.Log("Saved: " + text);
        Savedata.saveStructures(text);
    }

    public static void createStructureNet(int id, Vector3 position, int rotation)
    {
        models.Add(PlacedModel.Create(Templates, id, position, Rotations.Euler(0f, rotation, 0f), model));
        if (StructureStats.isFoundation(id))
            Ground.clear(position, ClearedCells);
    }

    [RemoteCall(Allow.AnyToMaster)]
    public void askAllStructures(NetworkConnection player)
    {
        Bridge?.Answer(nameof(clearStructures), player);
        foreach (var structure in structures)
            Bridge?.Answer(nameof(createStructure), player, structure.id, structure.position, structure.rotation);
    }

    /// <summary>Opens the answer: whatever was announced before it would shift every index.</summary>
    [RemoteCall(Allow.Master)]
    public void clearStructures()
    {
        models.ForEach(each => each.Destroy());
        models.Clear();
    }

    [RemoteCall(Allow.Master)]
    public void createStructure(int id, Vector3 position, int rotation) => createStructureNet(id, position, rotation);

    [RemoteCall(Allow.Master)]
    public void destroyStructure(int index)
    {
        if (index < 0 || index >= models.Count)
            return;

        models[index].Destroy();
        models.RemoveAt(index);
        if (RpcNetwork.IsMasterClient)
            structures.RemoveAt(index);
    }

    protected override void OnReady()
    {
        (model, structures, models) = (Entity, [], []);
        if (Level.IsEditor)
            return;

        if (RpcNetwork.IsMasterClient)
            Load();
        else
            Bridge?.RPC(nameof(askAllStructures), RpcTarget.MasterClient, RpcNetwork.LocalPlayer);
    }

    /// <summary>Of a damaged save, what can be read still stands.</summary>
    private static void Load()
    {
        var records = Packer.unpack(Savedata.loadStructures(), ';');
        structures.AddRange(records.Select(ServerStructure.Read).OfType<ServerStructure>());
        structures.ForEach(each => createStructureNet(each.id, each.position, each.rotation));
        if (structures.Count == records.Length)
            return;

        Savedata.SetStructuresAside();
        save();
    }
}
