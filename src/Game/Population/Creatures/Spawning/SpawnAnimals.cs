namespace Quorzel;

/// <summary>Populates the level with zombies, animals and humans, replaces the dead, and saves the living.</summary>
public sealed class SpawnAnimals()
    : ReadyLink(NetworkLoader.onLoaderComplete, onSpawnAnimalsComplete, "Finalizing Animals")
{
    private const float WanderTurnSeconds = 2f;
    private const float TopUpSeconds = 200f;
    private const int TopUpBelow = 6;
    private const int MostFailedRolls = 5;
    private const int MostRespawnAttempts = 4;
    private const float JitterMetres = 0.25f;

    /// <summary>Spawn points are scattered blindly; one that is in a wall gives way to a floor within this distance.</summary>
    private const float FloorSearchMetres = 4f;

    private static readonly Vector3 Lift = Vector3.Up * 0.1f;

    public static ReadyEvent onSpawnAnimalsComplete { get; } = new();

    public static SpawnAnimals? tool { get; private set; }

    /// <summary>The level root's child "animals".</summary>
    public static Entity? model
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The creature that last set out on a stroll. Nobody else does until this is cleared.</summary>
    public static Entity? movingBuffer { get; set; }

    /// <summary>The next search id.</summary>
    public static int idBuffer { get; set; }

    /// <summary>In these modes the dead come back sooner and as their own kind, and the population is topped up.</summary>
    internal static bool IsContested => ServerSetting.mode is GameMode.Hardcore or GameMode.FactionWar;

    /// <summary>The parent of the living, and of dead deer.</summary>
    internal static Entity Holder => Level.Branch("animals/models");

    private static IReadOnlyList<Entity> Nodes => Level.Branch("animals/spawns").Children;
    private static bool IsFull => Holder.Children.Count >= Nodes.Count;

    /// <summary>Lets every creature that is nearer than the range hear a noise.</summary>
    public static void attract(Vector3 position, float range) => Attract(position, range, except: null);

    /// <summary>The same, but for those of one faction.</summary>
    public static void attract(Vector3 position, float range, Factions faction) => Attract(position, range, faction);

    public static AI? GetSpawnedAI(int id)
    {
        var all = model is null ? [] : Holder.Children;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].IsActive && all[i].Find<AI>() is { } creature && creature.searchId == id)
                return creature;
        }
        return null;
    }

    /// <summary>The number of spawn points, which is also the most creatures that the level holds.</summary>
    public static int GetAnimals() => Nodes.Count;

    public static void SetupHuman(Entity human, Factions faction, HumanBehavior behavior, string child)
    {
        var creature = human.Get<AI>();
        (creature.id, creature.faction) = (child.Replace(CreatureKind.RespawnSuffix, ""), faction);
        human.Get<IHuman>().behavior = behavior;
    }

    public static void respawn(Entity animal)
    {
        animal.SetParent(Level.root);
        animal.Destroy();
        spawn(animal.Get<AI>().id);
    }

    /// <summary>
    /// Puts one creature at a random spawn point, in place of one that had this id. A kind that the game's chances
    /// rule out never comes back, nor does the zombie that stands in when no kind would do.
    /// </summary>
    public static void spawn(string iid)
    {
        if (IsFull)
            return;

        for (var attemptToSpawn = 0; attemptToSpawn < MostRespawnAttempts; attemptToSpawn++)
        {
            var node = Rng.Pick(Nodes);
            var wanted = IsContested && iid != "" ? iid + CreatureKind.RespawnSuffix : node.Name;
            var mayReturn = wanted.EndsWith(CreatureKind.RespawnSuffix, StringComparison.Ordinal);
            if (
                CreatureKind.Of(wanted) is { } kind
                && (kind.Faction is null || mayReturn)
                && kind.Chance > 0f
                && Respawn(kind, wanted, node)
            )
                return;
        }
        if (CreatureKind.Civilian.Chance > 0f)
            Respawn(CreatureKind.Civilian, "", Rng.Pick(Nodes));
    }

    public static void GlobalSave()
    {
        if (model is null || Level.IsEditor || !RpcNetwork.IsMasterClient)
            return;

        var living = Holder.Children.Select(child => child.Get<AI>()).Where(creature => !creature.dead);
        Savedata.saveAnimals(string.Concat(living.Select(CreatureRecord.Of)));
    }

    public void PlaceAnimals()
    {
        if (!RpcNetwork.IsMasterClient)
            return;

        var records = Packer.unpack(Savedata.loadAnimals(), ';');
        if (Array.Exists(records, record => CreatureRecord.Parse(record) is null))
            Savedata.SetAnimalsAside();
        if (records.Length == 0)
        {
            RollPopulation();
        }
        else
        {
            for (var slot = 0; slot < Nodes.Count; slot++)
            {
                if (slot >= records.Length || !Restore(records[slot]))
                    SpawnRandom(slot);
            }
        }
        GlobalSave();
    }

    /// <summary>Rolls for the creature of one spawn point, and says whether it made one.</summary>
    public bool SpawnRandom(int spawnIndex)
    {
        var node = Nodes[spawnIndex];
        if (
            IsFull
            || node.Name.EndsWith(CreatureKind.RespawnSuffix, StringComparison.Ordinal)
            || CreatureKind.Of(node.Name) is not { } kind
            || !Rng.Chance(kind.Chance)
        )
            return false;

        var (id, template) = kind.Draw();
        return Christen(Instantiate(template, PlaceAt(node)), kind, kind.Faction is null ? id : node.Name);
    }

    /// <summary>Null if the id names no template.</summary>
    public Entity? Create(string id, int rep, string kit, int health, Vector3 position, Vector3 spawnPoint)
    {
        if (Instantiate(CreatureKind.PathOf(id), position) is not { } creature)
            return null;

        (creature.id, creature.rep, creature.health, creature.spawnPosition) = (id, rep, health, spawnPoint);
        (creature as IHuman)?.WearKit(kit.Split('|'), returnWeapon: true, force: false);
        return creature.Entity;
    }

    /// <summary>Fills a level that has nearly died out, round the survivors.</summary>
    public void RespawnAll()
    {
        if (Holder.Children.Count >= TopUpBelow)
            return;

        RollPopulation();
        GlobalSave();
    }

    public void ResetMovement() => movingBuffer = null;

    protected override void OnReady()
    {
        (tool, model) = (this, Level.Branch("animals"));
        if (Level.IsEditor || !RpcNetwork.IsMasterClient)
            return;

        Every(WanderTurnSeconds, ResetMovement);
        if (IsContested)
            Every(TopUpSeconds, RespawnAll);
        PlaceAnimals();
    }

    private static void Attract(Vector3 position, float range, Factions? except)
    {
        foreach (var creature in CreatureIndex.Current.Near(position, range, []))
        {
            if (creature.faction != except && Vector3.Distance(creature.Transform.Position, position) < range)
                creature.attract(position);
        }
    }

    private static bool Respawn(CreatureKind kind, string wanted, Entity node) =>
        Christen(Instantiate(kind.Template, PlaceAt(node)), kind, kind.Faction is null ? kind.Draw().Id : wanted);

    /// <summary>It joins the others at once, so that the cap and a save count it.</summary>
    private static AI? Instantiate(string template, Vector3 position)
    {
        if (!Content.Has<Template>(template))
            return null;

        var made = RpcNetwork.Instantiate(template, position, Quaternion.Identity);
        made.SetParent(Holder);
        return made.Get<AI>();
    }

    /// <summary>False if there is no creature to give the id to.</summary>
    private static bool Christen(AI? creature, CreatureKind kind, string id)
    {
        creature?.id = id;
        if (creature is not null && kind.Faction is { } faction)
            SetupHuman(creature.Entity, faction, CreatureKind.BehaviorOf(id), id);
        return creature is not null;
    }

    private static Vector3 PlaceAt(Entity node)
    {
        var jitter = new Vector3(Rng.Range(-JitterMetres, JitterMetres), 0f, Rng.Range(-JitterMetres, JitterMetres));
        var point = AboveGround(node.Transform.Position + jitter);
        return NavWorld.Current.TryFindNearest(point, FloorSearchMetres, out var floor)
            ? AboveGround(floor) + Lift
            : point + Vector3.Up;
    }

    private static Vector3 AboveGround(Vector3 point) => point with { Y = MathF.Max(point.Y, Ground.height(point)) };

    private bool Restore(string text)
    {
        if (CreatureRecord.Parse(text) is { } record && CreatureKind.Of(record.Id) is { } kind)
        {
            var id = kind.Faction is null ? record.Id : CreatureKind.Human;
            var made = Create(id, record.Rep, record.Kit, record.Health, record.Position + Lift, record.Home + Lift);
            made?.Find<DialogueTrigger>()?.KeepName(record.Name);
            return Christen(made?.Get<AI>(), kind, record.Id);
        }

        DebugBrindlock.LogWarning($"A saved creature is left out: {text}");
        return false;
    }

    /// <summary>One pass for each spawn point, at random points. Failed rolls are repeated, but every sixth costs a pass.</summary>
    private void RollPopulation()
    {
        var failures = 0;
        for (var pass = 0; pass < Nodes.Count; pass++)
        {
            while (failures <= MostFailedRolls && !SpawnRandom(Rng.Range(0, Nodes.Count)))
                failures++;
            if (failures > MostFailedRolls)
                failures = 0;
        }
    }
}
