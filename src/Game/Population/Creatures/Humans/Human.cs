namespace Quorzel;

/// <summary>
/// An armed person of a faction. It roams, patrols or guards, sits at camps, fights players and creatures with guns or
/// blades, flees or gives up when beaten, follows a companion and leaves a body that can be searched. The master decides;
/// every peer senses its own player and asks.
/// </summary>
public sealed class Human : AI, IHuman
{
    public const int IDLES = 9;
    public const int ATTACKS = 10;
    public const int AGROS = 14;

    /// <summary>Every human's entity is so named, by which weapons, vehicles and other humans know it.</summary>
    public const string ObjectName = "survivor";

    private const string VoiceFolder = "Sounds/Animals/npc/";
    private const string ObituarySource = "Obituary";

    /// <summary>In metres, and seconds between blows with a blade; a gun reaches half as far as it is effective.</summary>
    private const float LeastReach = 0.55f;
    private const float MeleeInterval = 0.5f;
    private const float GunReachShare = 0.5f;

    /// <summary>The most money that a robbery takes, and how far it may have stepped away since the talk began.</summary>
    private const int MostRobbedMoney = 99;
    private const float RobSlackMetres = 3f;
    private static readonly int[] Pistols = [7001, 7006, 7010, 7012, 7018];

    private readonly HumanNumbers numbers = HumanNumbers.Current;
    private string[] wearKit = FactionStats.GetFactionKit(Factions.Survivors, 0);
    private Character _character = null!;
    private CampfireManager[] campfireManagers = [];
    private CampfireManager? _campfireManager;
    private CampSeat? _campSeat;
    private List<AI> allAI = [];
    private Vector3 _patrol;
    private Vector3 _rDir;
    private float _offsetDistance;
    private float _lastRotationTS;
    private float _lastMoveTimeStamp;
    private float lastServerAttack;
    private float lastClientAttack;
    private float lastAttackTime;
    private bool playAttack;
    private bool _weared;

    /// <summary>A kit came from a save, with its health and reputation, which set-up keeps.</summary>
    private bool restored;
    private bool weaponToReturn;

    /// <summary>On the master: where its death crate stands, which goes when the body goes.</summary>
    private Vector3? cratePlace;

    public HumanBehavior behavior { get; set; } = HumanBehavior.Patrol;
    public bool agro { get; private set; }
    public bool search { get; private set; }
    public bool rest { get; private set; }
    public bool surrending { get; private set; }
    public bool noMoney { get; set; }
    public bool wantFollow { get; set; }
    public byte animset { get; private set; }
    public int restset { get; private set; }

    /// <summary>Above zero it gives up to an armed player; otherwise it runs.</summary>
    public int aggress { get; internal set; }

    /// <summary>Its dialogue among those of its trigger.</summary>
    public int dialogueInt { get; set; }

    /// <summary>On the master: the player or creature that it fights.</summary>
    public Entity? target
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>On the master: the noise that it walks to; zero for none.</summary>
    public Vector3 moveTo { get; private set; }

    /// <summary>On the master: the vehicle in which its target sits.</summary>
    public Entity? destroy
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>On the master: a weapon lying in the world that it walks to; zero for none.</summary>
    public Vector3 seekItem { get; private set; }

    /// <summary>
    /// Whom it walks after: another human, or a player. Set on a client to that client's own player, it asks the master,
    /// which is the one that walks it.
    /// </summary>
    public Entity? follower
    {
        get => field.OrNull();
        set
        {
            if (RpcNetwork.IsMasterClient)
            {
                field = value;
                TellFollowing(RpcTarget.All);
            }
            else if (value is not null && value == Player.model)
                rpcViewAI.RPC(nameof(askFollow), RpcTarget.MasterClient, RpcNetwork.LocalPlayer);
            else if (value is null && followedPlayer == RpcNetwork.LocalPlayer)
                rpcViewAI.RPC(nameof(askStay), RpcTarget.MasterClient, RpcNetwork.LocalPlayer);
        }
    }

    /// <summary>On every peer: the player whom it walks after, or none.</summary>
    public NetworkConnection followedPlayer { get; private set; } = NetworkConnection.None;

    public BoundsFOV? boundsFOV { get; private set; }
    public Character character => _character;
    public CampSeat? Seat => _campSeat;

    public string Kit => string.Join(FactionStats.FieldSeparator, wearKit);

    /// <summary>The dialogue that it speaks, if it has one.</summary>
    public Dialogue? Speech => Find<DialogueTrigger>()?.dialogue;

    private Vector3 Position => Transform.Position;
    private int HeldItem => _character.item;
    private bool IsGun => ItemType.getType(HeldItem) == ItemType.Gun;
    private bool IsBusy => agro || search;

    public static bool isPistol(int item) => Array.IndexOf(Pistols, item) >= 0;

    /// <summary>How near it must be to strike, and how often it strikes, with the item that it holds.</summary>
    public static (float Reach, float Interval) GetAttackData(int item) =>
        ItemType.getType(item) switch
        {
            ItemType.Melee => (MathF.Max(LeastReach, MeleeStats.getRange(item)), MeleeInterval),
            ItemType.Gun => (
                MathF.Max(LeastReach, GunReachShare * GunStats.getEffectiveness(item)),
                2f * GunStats.getROF(item)
            ),
            _ => (0f, 0f),
        };

    public bool isPistol() => isPistol(HeldItem);

    public (float Reach, float Interval) GetAttackData() => GetAttackData(HeldItem);

    /// <summary>Dresses it. A kit that is damaged leaves it as it was, so that a bad save cannot stop it.</summary>
    public void WearKit(string[] k, bool returnWeapon, bool force)
    {
        if ((_weared && !force) || KitLook.Parse(k) is not { } look)
            return;

        (wearKit, _weared) = ([.. k], true);
        if (_character is null)
        {
            // A kit from a save arrives before the faction does, which decides the weapon that it gets back.
            restored = weaponToReturn = returnWeapon;
            return;
        }

        var item = returnWeapon ? KitLook.ItemOf(FactionStats.GetFactionKit(this)) : look.Item;
        wearKit[KitLook.ItemField] = $"{item}";
        look.Dress(_character, item, k[KitLook.StateField]);
    }

    /// <summary>On the master: runs from a danger, 64 m away; below the sea towards it, which leads ashore.</summary>
    public void Escape(Entity danger)
    {
        var away = Vector3.Normalize((Position - danger.Transform.Position).Flat());
        if (!float.IsFinite(away.X))
            return;

        var metres = Position.Y >= Ocean.level ? numbers.FleeMetres : -numbers.FleeMetres;
        var point = Position + away * metres;
        SetDestination(point with { Y = Ground.height(point) + 1f });
    }

    public void ResetCampSeat()
    {
        if (_campfireManager is null)
            return;

        _campSeat = null;
        _campfireManager.RemoveNPC(this);
        _campfireManager = null;
        _lastMoveTimeStamp = Clock.Real;
        rpcViewAI.RPC(nameof(AskRest), RpcTarget.All, false);
    }

    public void AskToGo(Vector3 destination) => SetDestination(destination);

    /// <summary>On the master's copy only: the camp hands it food, or its lute, for a while.</summary>
    public void Hold(int item)
    {
        if (dead)
            return;

        _character.item = item;
        _character.wear();
    }

    public void HoldFor(int item, float seconds)
    {
        var held = HeldItem;
        Hold(item);
        After(seconds, () => Hold(held));
    }

    public override void tick()
    {
        if (dead)
            return;
        if (unconscious || stunned)
        {
            ThinkIn(1f, 1f);
            return;
        }

        var enemy = RpcNetwork.IsMasterClient ? FindEnemy() : null;
        if (enemy is not null)
            SenseCreature(enemy);
        else if (OwnPlayer is { } player)
            SensePlayer(player);

        if (RpcNetwork.IsMasterClient)
            Decide(enemy);
        else if (IsBusy)
            ThinkIn(0.25f, 0.35f);
        else
            ThinkIn(2.5f, 2.6f);

        Pose();
        if (RpcNetwork.IsMasterClient)
            TakeSeat();
    }

    public override void stun(float direction) { }

    public override void stunTick() { }

    public override void stunEnd() { }

    public override void attract(Vector3 point)
    {
        if (!dead && !agro)
            rpcViewAI.RPC(nameof(askAttract), RpcTarget.MasterClient, point);
    }

    public override void setupServer()
    {
        animset = (byte)(Rng.Value <= 0.8f ? Rng.Range(0, 4) : Rng.Range(4, 6));
        restset = Rng.Range(0, 5);
        aggress = Rng.Range(-50, 100);
        if (!restored)
            rep = Rng.Range(0, 75);
        agent!.stoppingDistance = numbers.StoppingMetres;
        ChooseToFollow();
        if (Find<DialogueTrigger>() is { } trigger)
            dialogueInt = trigger.DialogueIndex;
    }

    public override void setupClient()
    {
        ThinkIn(0f, 1f);
        Entity.Name = ObjectName;
        var saved = _weared ? wearKit : FactionStats.GetFactionKit(this);
        _weared = false;
        WearKit(saved, returnWeapon: weaponToReturn, force: true);
        weaponToReturn = false;
    }

    public override void die()
    {
        base.die();
        CancelTimers(RefreshAllAI);
        Ragdoll(true);
        var place = Body.Skeleton.Child("spine").Transform.Position + new Vector3(-animset, 1f, animset);
        if (!RpcNetwork.IsMasterClient)
            return;

        ResetCampSeat();
        PlaceCrate(place);
        ReportDeath();
        rpcViewAI.RPC(nameof(ChestInitializeRPC), RpcTarget.All, NetworkRegions.Snapped(place));
    }

    [RemoteCall(Allow.Master)]
    public void tellAllAI(
        bool setMoving,
        bool setAgro,
        bool setSearch,
        bool setDead,
        byte[] setAnimset,
        int aggr,
        bool nMoney,
        int fact,
        int beh,
        int restInt,
        int reput,
        string[] wear,
        int dialogueI,
        int searchable
    )
    {
        rest = false;
        (moving, agro, search, noMoney, aggress, restset, rep, dialogueInt) = (
            setMoving,
            setAgro,
            setSearch,
            nMoney,
            aggr,
            restInt,
            reput,
            dialogueI
        );
        (animset, searchId) = (setAnimset is [var set, ..] ? set : (byte)0, searchable);
        if (Enum.IsDefined((Factions)fact))
            faction = (Factions)fact;
        if (Enum.IsDefined((HumanBehavior)beh))
            behavior = (HumanBehavior)beh;
        WearKit(wear, returnWeapon: false, force: true);
        if (Find<DialogueTrigger>() is { } trigger && dialogueI >= 0 && dialogueI < trigger.Dialogues.Length)
            trigger.dialogue = trigger.Dialogues[dialogueI];
        if (setDead)
            tellDead();
    }

    [RemoteCall(Allow.Master)]
    public void tellAgro(bool setAgro)
    {
        agro = setAgro;
        if (agro)
            ThinkNow();
    }

    [RemoteCall(Allow.Master)]
    public void tellSearch(bool setSearch) => search = setSearch;

    [RemoteCall(Allow.Master)]
    public void AskSurrender(bool r) => surrending = r;

    [RemoteCall(Allow.Master)]
    public void AskRest(bool r) => rest = r;

    [RemoteCall(Allow.Master)]
    public void swing() =>
        anim.play(
            isPistol() ? "standIdleGun"
            : ItemType.getType(HeldItem) == ItemType.Melee ? "standMelee"
            : IsGun ? "standIdleRifle"
            : "standIdleGun"
        );

    [RemoteCall(Allow.AnyToMaster)]
    public void askAgro(NetworkConnection player, RpcMessageInfo info)
    {
        if (player == info.player)
            Chase(NetworkUserList.getModelFromPlayer(player), player);
    }

    [RemoteCall(Allow.AnyToMaster)]
    public void askMaul(NetworkConnection player, RpcMessageInfo info)
    {
        if (player == info.player)
            Maul(player);
    }

    /// <summary>A client draws it only to a noise near its own player.</summary>
    [RemoteCall(Allow.AnyToMaster)]
    public void askAttract(Vector3 setMoveTo, RpcMessageInfo info)
    {
        if (dead || agro || !MapFolder.IsPlausible(setMoveTo))
            return;
        if (!PlayerReach.Allows(info.player, setMoveTo, PlayerReach.ProbeMetres))
            return;
        if (search && moveTo != Vector3.Zero && !IsNearer(setMoveTo, moveTo))
            return;

        moveTo = setMoveTo;
        ThinkNow();
        if (!search)
            rpcViewAI.RPC(nameof(tellSearch), RpcTarget.All, true);
    }

    [RemoteCall(Allow.Master)]
    public void askAgroAI(int destroyId) => Chase(SpawnAnimals.GetSpawnedAI(destroyId)?.Entity, null);

    [RemoteCall(Allow.Master)]
    public void askMaulAI(int aiId)
    {
        if (dead || target is null || SpawnAnimals.GetSpawnedAI(aiId) is not { } victim || victim.Entity != target)
            return;

        var amount = IsGun ? GunStats.getDamage(HeldItem) / 2 : MeleeStats.getDamage(HeldItem) / 2;
        var reason =
            Speech is { } own && victim.Find<DialogueTrigger>()?.dialogue is not null ? $"{own.id} ({faction})" : "";
        victim.damage(amount, reason, Combat.Stun, Vector3.Zero);
        StrikeAt(
            victim.Transform.Position,
            IsGun ? numbers.GunVoiceOnCreatureChance : numbers.MeleeVoiceOnCreatureChance
        );
        Bursts.ShowBlood(victim.Transform.Position + Vector3.Up);
    }

    /// <summary>A player asks it to come along, from the dialogue; only for that player's own self.</summary>
    [RemoteCall(Allow.AnyToMaster)]
    public void askFollow(NetworkConnection player, RpcMessageInfo info)
    {
        if (!dead && player == info.player && wantFollow && NetworkUserList.getModelFromPlayer(player) is { } model)
            follower = model;
    }

    /// <summary>A player beside a surrendered one makes it drop its weapon, which every peer sees it lose.</summary>
    public void RobWeapon() => rpcViewAI.RPC(nameof(askDisarm), RpcTarget.MasterClient, RpcNetwork.LocalPlayer);

    /// <summary>A player beside a surrendered one takes what money it has; it has some only once.</summary>
    public void RobMoney() => rpcViewAI.RPC(nameof(askMoney), RpcTarget.MasterClient, RpcNetwork.LocalPlayer);

    /// <summary>A surrendered one sent away runs from the player who sent it.</summary>
    public void SendAway() => rpcViewAI.RPC(nameof(askGoAway), RpcTarget.MasterClient, RpcNetwork.LocalPlayer);

    [RemoteCall(Allow.AnyToMaster)]
    public void askGoAway(NetworkConnection player, RpcMessageInfo info)
    {
        if (IsRobbable(player, info) && NetworkUserList.getModelFromPlayer(player) is { } model)
            Escape(model);
    }

    [RemoteCall(Allow.AnyToMaster)]
    public void askDisarm(NetworkConnection player, RpcMessageInfo info)
    {
        if (!IsRobbable(player, info) || HeldItem == ItemIds.None)
            return;
        SpawnItems.dropItem(HeldItem, Position);
        rpcViewAI.RPC(nameof(tellDisarmed), RpcTarget.All);
    }

    [RemoteCall(Allow.AnyToMaster)]
    public void askMoney(NetworkConnection player, RpcMessageInfo info)
    {
        if (!IsRobbable(player, info) || noMoney)
            return;
        SpawnItems.drop(ItemIds.Money, Rng.Range(1, MostRobbedMoney + 1), "", Position);
        rpcViewAI.RPC(nameof(tellNoMoney), RpcTarget.All);
    }

    [RemoteCall(Allow.Master)]
    public void tellDisarmed()
    {
        wearKit[KitLook.ItemField] = $"{ItemIds.None}";
        _character.item = ItemIds.None;
        _character.wear();
    }

    [RemoteCall(Allow.Master)]
    public void tellNoMoney() => noMoney = true;

    /// <summary>A player tells the one that walks after it to stay.</summary>
    [RemoteCall(Allow.AnyToMaster)]
    public void askStay(NetworkConnection player, RpcMessageInfo info)
    {
        if (player == info.player && follower is { } leader && leader == NetworkUserList.getModelFromPlayer(player))
            follower = null;
    }

    /// <summary>Every peer knows whether it will come along and with whom it goes, for the talk that offers it.</summary>
    [RemoteCall(Allow.Master)]
    public void tellFollowing(bool want, NetworkConnection leader) => (wantFollow, followedPlayer) = (want, leader);

    /// <summary>Hides the crate and lets the body be searched in its place.</summary>
    [RemoteCall(Allow.Master)]
    public void ChestInitializeRPC(Vector3 sp)
    {
        if (SpawnBarricades.ModelAt(sp) is { } crate)
        {
            foreach (var renderer in crate.AllBelow<MeshRenderer>())
                renderer.Enabled = false;
            foreach (var collider in crate.AllBelow<Collider>())
                collider.IsTrigger = true;
        }

        foreach (var part in Body.Skeleton.AllBelow<Collider>().ToList())
            (part.Entity.Find<LinkedChest>() ?? part.Entity.Add<LinkedChest>()).LinkTo(sp);
    }

    protected override void TellState(NetworkConnection player)
    {
        rpcViewAI.RPC(
            nameof(tellAllAI),
            player,
            moving,
            agro,
            search,
            dead,
            new[] { animset },
            aggress,
            noMoney,
            (int)faction,
            (int)behavior,
            restset,
            rep,
            wearKit,
            dialogueInt,
            searchId
        );
        if (dead && cratePlace is { } place)
            rpcViewAI.RPC(nameof(ChestInitializeRPC), player, place);
        TellFollowing(player);
    }

    private void TellFollowing(RpcTarget target)
    {
        followedPlayer = LeaderOf(follower);
        rpcViewAI.RPC(nameof(tellFollowing), target, wantFollow, followedPlayer);
    }

    private void TellFollowing(NetworkConnection player) =>
        rpcViewAI.RPC(nameof(tellFollowing), player, wantFollow, LeaderOf(follower));

    private static NetworkConnection LeaderOf(Entity? leader) =>
        leader?.Find<Player>() is { } player ? player.View.Owner : NetworkConnection.None;

    /// <summary>What it drops goes into its crate at its death.</summary>
    protected override void DropLoot() { }

    protected override void Begin()
    {
        if (SpawnAnimals.IsContested)
            behavior = HumanBehavior.Nomad;
        _character = Body.Entity.Child("character").Get<Character>();
        boundsFOV = Entity.FindChild("fov")?.Find<BoundsFOV>();
        if (KitLook.Parse(wearKit) is { } look)
            look.Dress(_character, KitLook.ItemOf(wearKit), wearKit[KitLook.StateField]);
        if (RpcNetwork.IsMasterClient)
            campfireManagers = [.. Scene.Current.FindAll<CampfireManager>()];
        spawnPosition = restored ? spawnPosition : Position;
        RefreshAllAI();
        Every(Rng.Range(4.5f, 5.5f), RefreshAllAI, firstAfter: 1f);
        base.Begin();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Body.UseGaits("standIdleGun", "standMoveGun", "standMoveGun");
    }

    protected override void OnStep()
    {
        if (agent is not null && !dead && agent.isMoving != moving)
            rpcViewAI.RPC(nameof(tellMoving), RpcTarget.All, !moving);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (cratePlace is { } place && RpcNetwork.IsMasterClient)
            SpawnBarricades.remove(place);
        _campfireManager?.RemoveNPC(this);
    }

    private void RefreshAllAI() =>
        allAI = Entity.Parent is { } parent
            ? [.. parent.Children.Select(child => child.Find<AI>()).OfType<AI>()]
            : [this];

    /// <summary>The first living creature in the list that is near and no friend of its own kind.</summary>
    private AI? FindEnemy()
    {
        foreach (var other in allAI)
        {
            if (other.OrNull() is not { } each || each == this || each.dead || !each.Entity.IsActive)
                continue;
            if (Vector3.Distance(Position, each.Transform.Position) > numbers.EnemyMetres)
                continue;
            if (each.Entity.Name != Entity.Name || !FactionStats.GetSimpleStatus(faction, each.faction))
                return Reach.IsInSight(Position, each.Transform.Position) ? each : null;
        }
        return null;
    }

    private void SenseCreature(AI enemy)
    {
        if (!IsBusy || Rng.Chance(numbers.SecondLookChance))
            askAgroAI(enemy.searchId);
        if (
            IsBlowDue(enemy.Transform.Position, inReachAllowed: true)
            && Reach.IsInSight(Position, enemy.Transform.Position)
        )
            askMaulAI(enemy.searchId);
    }

    private void SensePlayer(Entity player)
    {
        var at = player.Transform.Position;
        var (distance, range) = (Vector3.Distance(Position, at), (float)Stance.range);
        if (distance >= 2f * range)
        {
            lastClientAttack = Clock.Real;
            return;
        }

        var inSight = Reach.IsInSight(Position, at);
        var mayAsk = inSight && (!IsBusy || Rng.Value > numbers.NoticeAgainShare);
        if (mayAsk && (distance < range || RayMasks.inBounds(boundsFOV)))
            rpcViewAI.RPC(nameof(askAgro), RpcTarget.MasterClient, RpcNetwork.LocalPlayer);
        if (!surrending && IsBlowDue(at, inReachAllowed: !Movement.IsSeated) && inSight)
            rpcViewAI.RPC(nameof(askMaul), RpcTarget.MasterClient, RpcNetwork.LocalPlayer);
    }

    /// <summary>A blow is due once its interval has passed since the last, and the victim has been in reach all along.</summary>
    private bool IsBlowDue(Vector3 victim, bool inReachAllowed)
    {
        var (reach, interval) = GetAttackData();
        var sinceCycle = Clock.Real - lastAttackTime;
        var inReach = inReachAllowed && Vector3.Distance(Position, victim) < reach;
        if (!playAttack && inReach && sinceCycle < interval && target is not null)
        {
            playAttack = true;
            rpcViewAI.RPC(nameof(swing), RpcTarget.All);
        }

        if (!inReach)
        {
            lastClientAttack = Clock.Real;
            if (sinceCycle >= interval)
                (lastAttackTime, playAttack) = (Clock.Real, false);
            return false;
        }

        if (sinceCycle < interval || Clock.Real - lastClientAttack <= interval)
            return false;

        (lastClientAttack, lastAttackTime, playAttack) = (Clock.Real, Clock.Real, false);
        return true;
    }

    private void Decide(AI? enemy)
    {
        ArmItself();
        rpcViewAI.RPC(nameof(AskSurrender), RpcTarget.All, false);
        if (seekItem != Vector3.Zero)
            ThinkIn(0.25f, 0.35f);
        else if (enemy is not null)
            AskAttackAI();
        else
            AskAttackPlayer();
    }

    /// <summary>Unarmed, it walks to the nearest weapon lying about and picks it up; one that has gone is given up.</summary>
    private void ArmItself()
    {
        if (HeldItem != ItemIds.None || surrending)
        {
            seekItem = Vector3.Zero;
            return;
        }

        if (seekItem != Vector3.Zero && WeaponNear(seekItem, numbers.TakeItemMetres) is null)
            seekItem = Vector3.Zero;
        if (seekItem == Vector3.Zero && WeaponNear(Position, numbers.SeekItemMetres) is { } sought)
        {
            seekItem = sought.position.ToVector3();
            SetDestination(seekItem);
        }

        if (WeaponNear(Position, numbers.TakeItemMetres) is not { } near)
            return;

        (_character.item, _character.state) = (near.id, near.state);
        wearKit[KitLook.ItemField] = $"{near.id}";
        wearKit[KitLook.StateField] = near.state;
        _character.wear();
        SpawnItems.DestroyItemAt(near.position.ToVector3());
        seekItem = Vector3.Zero;
    }

    /// <summary>The first weapon lying within the box round a point, in whichever regions the box reaches into.</summary>
    private static ServerItem? WeaponNear(Vector3 point, float metres)
    {
        var corners = new[] { new Vector3(-metres, 0f, -metres), new Vector3(metres, 0f, metres) };
        var (low, high) = (NetworkRegions.CellOf(point + corners[0]), NetworkRegions.CellOf(point + corners[1]));
        for (var x = low.X; x <= high.X; x++)
        {
            for (var y = low.Y; y <= high.Y; y++)
            {
                var found = SpawnItems.regions[x, y].items.Find(item => IsWeaponWithin(item, point, metres));
                if (found is not null)
                    return found;
            }
        }
        return null;
    }

    private static bool IsWeaponWithin(ServerItem item, Vector3 point, float metres) =>
        ItemType.getType(item.id) is ItemType.Gun or ItemType.Melee
        && Reach.IsWithinBox(item.position.ToVector3(), point, metres, metres);

    private void AskAttackPlayer()
    {
        Utter();
        if (agro && target is { } quarry && quarry.Find<Life>() is { } life)
            ChasePlayer(quarry, life);
        else if (search && moveTo != Vector3.Zero)
            Investigate();
        else
        {
            CalmDown();
            Wander();
            SitDown();
        }
    }

    private void AskAttackAI()
    {
        Utter();
        if (agro && target is { } quarry && quarry.Find<AI>() is { } prey)
            ChaseCreature(quarry, prey);
        else if (search && moveTo != Vector3.Zero)
            Investigate();
        else
            CalmDown();
    }

    private void ChasePlayer(Entity quarry, Life life)
    {
        ThinkIn(0.25f, 0.35f);
        var player = quarry.Get<Player>();
        if (IsFarAway(quarry) || life.dead || IsSpared(player))
        {
            (target, destroy) = (null, null);
            SetAgro(false);
            return;
        }

        if (destroy is { } car)
        {
            SetDestination(car.Transform.Position);
            DestroyCar(player);
            return;
        }

        DrawStrafe();
        if (IsGun)
            Strafe(quarry.Transform.Position + player.prediction);
        else
            Rush(quarry);

        var aside = agent!.destination - Position;
        if (MathF.Abs(aside.X) >= numbers.ArrivedMetres || MathF.Abs(aside.Z) >= numbers.ArrivedMetres)
        {
            if (player.vehicle is { } vehicle)
                destroy = vehicle.Entity;
        }
        else if (search)
            rpcViewAI.RPC(nameof(tellSearch), RpcTarget.All, false);
    }

    /// <summary>A gunman runs across its target's line; a wounded one runs away.</summary>
    private void Strafe(Vector3 aim)
    {
        if (_rDir == Vector3.Zero)
            return;
        if (health <= numbers.FleeHealth)
        {
            Escape(target!);
            return;
        }

        var towards = Vector3.Normalize((aim - Position).Flat());
        SetDestination(Position + Vector3.Cross(aim - Position, _rDir) + towards * _offsetDistance);
    }

    /// <summary>One with a blade goes for its target, unless the target holds a gun: then it gives up or runs.</summary>
    private void Rush(Entity quarry)
    {
        var held = quarry.Find<Clothes>()?.item ?? ItemIds.None;
        if (ItemType.getType(held) != ItemType.Gun || held == ItemIds.None)
            SetDestination(quarry.Transform.Position);
        else if (aggress <= 0)
            Escape(quarry);
        else
            rpcViewAI.RPC(nameof(AskSurrender), RpcTarget.All, true);
    }

    private void ChaseCreature(Entity quarry, AI prey)
    {
        ThinkIn(0.25f, 0.35f);
        if (IsFarAway(quarry) || prey.dead)
        {
            (target, destroy) = (null, null);
            SetAgro(false);
            return;
        }

        DrawStrafe();
        var at = quarry.Transform.Position;
        var towards = Vector3.Normalize((at - Position).Flat());
        var aside = _rDir == Vector3.Zero ? Vector3.Zero : Vector3.Cross(at - Position, _rDir);
        SetDestination(IsGun ? Position + aside + towards * _offsetDistance : at);
        if (search && Reach.IsWithinSquare(agent!.destination, Position, numbers.ArrivedMetres))
            rpcViewAI.RPC(nameof(tellSearch), RpcTarget.All, false);
    }

    private void DrawStrafe()
    {
        if (Clock.Real - _lastRotationTS <= numbers.StrafeSeconds)
            return;

        _rDir =
            Rng.Value >= 0.75f ? Vector3.Up
            : Rng.Value <= 0.25f ? Vector3.Zero
            : Rng.Value < 0.75f ? Vector3.Down
            : Vector3.Zero;
        (_offsetDistance, _lastRotationTS) = (Rng.Range(0.25f, 0.5f), Clock.Real);
    }

    private void Investigate()
    {
        ThinkIn(0.25f, 0.35f);
        SetDestination(moveTo);
        if (!Reach.IsWithinSquare(agent!.destination, Position, numbers.ArrivedMetres))
            return;

        moveTo = Vector3.Zero;
        if (search)
            rpcViewAI.RPC(nameof(tellSearch), RpcTarget.All, false);
    }

    private void CalmDown()
    {
        ThinkIn(2.2f, 2.6f);
        if (target is not null)
        {
            target = null;
            SetAgro(false);
        }
        if (moveTo != Vector3.Zero)
        {
            moveTo = Vector3.Zero;
            if (search)
                rpcViewAI.RPC(nameof(tellSearch), RpcTarget.All, false);
        }
        destroy = null;
    }

    /// <summary>Walks after its companion, or now and then to a point of its round: near home, another person or a camp.</summary>
    private void Wander()
    {
        var since = Clock.Real - _lastMoveTimeStamp;
        if (since > numbers.FollowSeconds && wantFollow && follower is { } leader)
        {
            _lastMoveTimeStamp = Clock.Real;
            ResetCampSeat();
            if (IsGone(leader))
                follower = null;
            else
                SetDestination(leader.Transform.Position + InsideUnitSphere() * numbers.FollowSpreadMetres);
            return;
        }

        if (since <= numbers.RoamSeconds || behavior == HumanBehavior.Guard || RoamPoint() is not { } point)
            return;

        (_lastMoveTimeStamp, _patrol) = (Clock.Real, point);
        if (_campSeat is null)
            SetDestination(point);
    }

    /// <summary>A companion that has died, or a player who has left or died, is followed no more.</summary>
    private static bool IsGone(Entity leader) =>
        leader.Find<AI>() is { } creature ? creature.dead
        : leader.Find<Life>() is { } life ? life.dead
        : true;

    private Vector3? RoamPoint()
    {
        if (behavior == HumanBehavior.Patrol)
            return MiscExtensions.RandomPointOnNavMesh(spawnPosition, numbers.PatrolMetres, out var point)
                ? point
                : null;

        var campShare = SpawnAnimals.IsContested ? numbers.ContestedCampShare : numbers.CampShare;
        Entity? goal =
            Rng.Value > campShare ? (allAI.Count > 0 ? Rng.Pick(allAI).OrNull()?.Entity : null)
            : campfireManagers.Length > 0 ? Rng.Pick(campfireManagers).Entity
            : null;
        var spread = numbers.RoamSpreadMetres;
        return goal is null
            ? null
            : goal.Transform.Position + new Vector3(Rng.Range(-spread, spread), 0f, Rng.Range(-spread, spread));
    }

    /// <summary>Walks to its seat and sits; after a while it gets up for its round.</summary>
    private void SitDown()
    {
        if (target is not null || _campSeat?.seat is not { } seat)
            return;

        var away = (seat.Transform.Position - Position).Flat().Length();
        if (away <= agent!.stoppingDistance + numbers.SeatSlackMetres)
        {
            rpcViewAI.RPC(nameof(AskRest), RpcTarget.All, true);
            if (Clock.Real - _lastMoveTimeStamp > numbers.RestSeconds && _patrol != Vector3.Zero)
            {
                var round = _patrol;
                ResetCampSeat();
                SetDestination(round);
                return;
            }
        }
        else
        {
            _lastMoveTimeStamp = Clock.Real;
            SetDestination(seat.Transform.Position);
            if (!moving)
                _patrol = Vector3.Zero;
        }

        if (rest)
            Transform.SetPose(seat.Transform.Position, seat.Transform.Rotation);
    }

    /// <summary>A calm one sits at a camp near by; a busy one gets up.</summary>
    private void TakeSeat()
    {
        if (target is null && _campSeat is null && Clock.Real - _lastMoveTimeStamp > numbers.SeatAfterSeconds)
        {
            foreach (var camp in campfireManagers)
            {
                if (
                    camp.OrNull() is not null
                    && Vector3.Distance(camp.Transform.Position, Position) <= numbers.SeatMetres
                    && camp.HaveFreeSeat(out var seat)
                )
                {
                    (_lastMoveTimeStamp, _campfireManager, _campSeat, seat.npc) = (Clock.Real, camp, seat, this);
                    break;
                }
            }
        }

        if ((target is not null || IsBusy) && _campSeat is not null)
            ResetCampSeat();
    }

    /// <summary>The clips that it stands and walks in, by what it holds and does.</summary>
    private void Pose()
    {
        var item = HeldItem;
        var walk = IsGun ? "standMoveGun" : "standMoveItem";
        var idle =
            item == ItemIds.LuteGourd ? "crouchIdleBasic"
            : rest ? (restset < 3 ? "crouchIdleBasic" : "slavSquat")
            : surrending ? "surrender_short"
            : isPistol() ? "standIdleGun"
            : ItemType.getType(item) == ItemType.Melee ? "standIdleItem"
            : IsGun ? "standIdleRifle"
            : "standIdleGun";
        Body.UseGaits(idle, walk, walk);
    }

    private void Utter()
    {
        if (!Rng.Chance(numbers.VoiceChance))
            return;

        var (cry, count) = IsBusy ? ("agro", AGROS) : ("idle", IDLES);
        Noises.Play($"{VoiceFolder}{faction}/{cry}_{Rng.Range(0, count)}", Position, 0.5f, 0.5f);
    }

    private void Chase(Entity? quarry, NetworkConnection? player)
    {
        if (dead || quarry is null || quarry == target)
            return;
        if (player is not null && IsSpared(quarry.Get<Player>()))
            return;
        if (target is { } old && !IsNearer(quarry.Transform.Position, old.Transform.Position))
            return;

        target = quarry;
        if (search)
        {
            moveTo = Vector3.Zero;
            rpcViewAI.RPC(nameof(tellSearch), RpcTarget.All, false);
        }
        if (!agro)
        {
            SetAgro(true);
            ThinkNow();
        }
    }

    /// <summary>A friend of its faction is left alone, unless his name is bad enough.</summary>
    private bool IsSpared(Player player) =>
        FactionStats.GetSimpleStatus(player.faction, faction)
        && (player.owner?.reputation ?? 0) >= numbers.LeastFriendlyReputation;

    private void Maul(NetworkConnection player)
    {
        if (dead || target is null || destroy is not null)
            return;
        if (NetworkUserList.getModelFromPlayer(player) is not { } victim || victim != target)
            return;
        if (IsSpared(victim.Get<Player>()) || (IsGun && Rng.Value > numbers.GunFireChance))
            return;

        var at = victim.Transform.Position;
        if (IsGun)
            ShowShot(victim);
        else
            Noises.Play($"Sounds/Items/{ItemSounds.getSource(HeldItem)}/use", Position, 0.75f);
        if (Rng.Value < Vector3.Distance(Position, at) * numbers.MissPerMetre)
            return;

        var vest = victim.Get<Clothes>().vest;
        var armour = vest == ItemIds.None ? 1f : ArmorStats.getArmor(vest);
        var damage = IsGun ? GunStats.getDamage(HeldItem) : MeleeStats.getDamage(HeldItem);
        var amount = (int)MathF.Round(damage * Combat.Frailty(victim.Get<Player>()) * armour * Rng.Range(0f, 0.5f));
        var cause = IsGun ? HumanTexts.ShotBy(faction) : HumanTexts.BeatenBy(faction);
        victim.Get<Life>().damage(amount, cause, Life.AnyLimb);
        StrikeAt(at, numbers.VoiceOnPlayerChance);
        Bursts.ShowBlood(at + Vector3.Up);
    }

    private void ShowShot(Entity victim)
    {
        var muzzle = Position + Vector3.Up;
        Bursts.Show(Effects.Muzzle, muzzle, Quaternion.Identity);
        NetworkEffects.askTracer(muzzle, victim.Transform.Position + Vector3.Up - muzzle, 100f, 1, 1f, 0f);
        Noises.PlayWithin(
            numbers.ShotMetres,
            $"Sounds/Items/{ItemSounds.getSource(HeldItem)}/shoot",
            Position,
            1f,
            numbers.ShotFullVolumeMetres
        );
    }

    /// <summary>It turns to what it hits, and may shout.</summary>
    private void StrikeAt(Vector3 point, float voiceChance)
    {
        Transform.Rotation = Rotations.Euler(0f, (point - Position).Yaw(), 0f);
        if (Rng.Chance(voiceChance))
            Noises.Play($"{VoiceFolder}{faction}/attack_{Rng.Range(0, ATTACKS)}", Position, 0.75f);
    }

    /// <summary>It shoots or beats the car in which its target sits, and the target in it.</summary>
    private void DestroyCar(Player player)
    {
        var reach = Math.Clamp(GetAttackData().Reach, 0f, numbers.MostCarReachMetres);
        if (
            destroy is not { } car
            || !Reach.IsWithinSquare(car.Transform.Position, Position, reach)
            || player.vehicle is not { } vehicle
        )
        {
            destroy = null;
            return;
        }

        if (Clock.Real - lastServerAttack <= GetAttackData().Interval)
            return;

        lastServerAttack = Clock.Real;
        vehicle.damage(numbers.CarDamage);
        player.Get<Life>().damage(numbers.CarDamage, HumanTexts.KilledInAction, Life.AnyLimb);
        rpcViewAI.RPC(nameof(swing), RpcTarget.All);
        StrikeAt(car.Transform.Position, 1f);
        if (IsGun)
            ShowShot(car);
        if (vehicle.health <= 0)
            destroy = null;
    }

    private void SetAgro(bool value)
    {
        if (agro != value)
            rpcViewAI.RPC(nameof(tellAgro), RpcTarget.All, value);
    }

    /// <summary>Half of the nomads pair up with another that is free; half of the patrols will follow a player.</summary>
    private void ChooseToFollow()
    {
        if (Rng.Value > 0.5f && behavior == HumanBehavior.Nomad)
        {
            wantFollow = true;
            After(1f, PairUp);
        }
        else
            wantFollow = behavior == HumanBehavior.Patrol && Rng.Value > 0.5f;
        TellFollowing(RpcTarget.All);
    }

    private void PairUp()
    {
        var partner = allAI
            .OfType<Human>()
            .FirstOrDefault(other =>
                other != this
                && !other.dead
                && other.behavior == HumanBehavior.Nomad
                && !other.wantFollow
                && other.follower is null
            );
        if (partner is null || dead)
            return;

        partner.follower = Entity;
        follower = partner.Entity;
    }

    /// <summary>One with a name that was killed by another is reported in the chat, and a witness remarks on it.</summary>
    private void ReportDeath()
    {
        if (Speech is not { } speech || lastReason == "")
            return;

        NetworkChat.sendAlert($"Death Report - {speech.id} ({faction}) killed by {lastReason}.", ObituarySource, true);
        After(Rng.Range(3f, 5f), ReactOnDeath);
    }

    /// <summary>A random living one with a name, among those after a random place in the list, says what it thinks.</summary>
    private void ReactOnDeath()
    {
        var all = SpawnAnimals.Holder.Children;
        if (all.Count == 0)
            return;

        var start = Rng.Range(0, all.Count);
        var witness = all.Skip(start)
            .FirstOrDefault(each => each.Find<AI>() is { dead: false } && Said(each) is not null);
        if ((witness ?? all[start]) is not { } chosen || Said(chosen) is not { } said)
            return;

        var judge = chosen.Find<AI>()?.faction ?? Factions.Survivors;
        var remark = FactionStats.GetSimpleStatus(judge, faction)
            ? said.reactions?.GetRandomMember()
            : said.reactions?.GetRandomEnemy();
        if (remark is { Length: > 0 })
            NetworkChat.sendAlert(remark, said.id, false);

        static Dialogue? Said(Entity each) => each.Find<DialogueTrigger>()?.dialogue;
    }

    /// <summary>An invisible chest beside the body holds what it leaves: loot, its weapon and some money.</summary>
    private void PlaceCrate(Vector3 place)
    {
        place = NetworkRegions.Snapped(place);
        SpawnBarricades.placeFleeting(
            ItemIds.SupplyChest,
            place,
            Vector3.Zero,
            BarricadeStats.getState(ItemIds.SupplyChest)
        );
        cratePlace = place;
        if (Rng.Value < chanceDrop)
            Fill(place, Loot.getLoot(loot));
        var keepsWeapon = ServerSetting.mode is GameMode.Shooter or GameMode.Hardcore || Rng.Value > 0.75f;
        if (HeldItem >= 0 && keepsWeapon)
            Fill(place, HeldItem);
        if (Rng.Value > 0.15f && !noMoney)
            InteractionInterface.sendCrateAddFromNone(place, 0, 1, ItemIds.Money, false, "", Rng.Range(1, 100));
        if (Rng.Value < chanceDrop)
            Fill(place, Loot.getLoot(loot));
    }

    private static void Fill(Vector3 place, int loot)
    {
        foreach (var item in Loot.ItemsOf(loot))
            InteractionInterface.sendCrateAddFromNone(place, 0, 0, item, false, "", 1);
    }

    private static Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var point = new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
            if (point.LengthSquared() <= 1f)
                return point;
        }
    }

    /// <summary>Only the sender itself robs, standing by, and only one that has given up.</summary>
    private bool IsRobbable(NetworkConnection player, RpcMessageInfo info) =>
        player == info.player
        && !dead
        && surrending
        && PlayerReach.Allows(player, Position, PlayerReach.ProbeMetres + RobSlackMetres);

    private bool IsFarAway(Entity quarry) =>
        !Reach.IsWithinSquare(quarry.Transform.Position, Position, numbers.GiveUpMetres);

    private bool IsNearer(Vector3 point, Vector3 than) =>
        Vector3.DistanceSquared(Position, point) < Vector3.DistanceSquared(Position, than);
}
