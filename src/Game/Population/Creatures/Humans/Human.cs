namespace Quorzel;

/// <summary>
/// An armed person of a faction. It roams, patrols or guards, sits at camps, fights players and creatures with guns or
/// blades, flees or gives up when beaten, follows a companion and leaves a body that can be searched. The master decides;
/// every peer senses its own player and asks.
/// </summary>
public sealed class Human : AI, IHuman
{
    public const int IDLES = HumanVoices.Idles;
    public const int ATTACKS = HumanVoices.Attacks;
    public const int AGROS = HumanVoices.Agros;

    /// <summary>Every human's entity is so named, by which weapons, vehicles and other humans know it.</summary>
    public const string ObjectName = "survivor";

    /// <summary>In metres, and seconds between blows with a blade; a gun reaches half as far as it is effective.</summary>
    private const float LeastReach = 0.55f;
    private const float MeleeInterval = 0.5f;
    private const float GunReachShare = 0.5f;

    /// <summary>The most money that a robbery takes, and how far it may have stepped away since the talk began.</summary>
    private const int MostRobbedMoney = 99;
    private const float RobSlackMetres = 3f;
    private static readonly int[] Pistols = [7001, 7006, 7010, 7012, 7018];

    private readonly HumanNumbers numbers = HumanNumbers.Current;
    private readonly HumanRemains remains;
    private readonly HumanCamp camp;
    private readonly HumanBlows blows;
    private readonly HumanSenses senses;
    private readonly HumanArming arming;
    private readonly HumanCompanion companion;
    private string[] wearKit = FactionStats.GetFactionKit(Factions.Survivors, 0);
    private Character _character = null!;
    private Vector3 _rDir;
    private float _offsetDistance;
    private float _lastRotationTS;
    private bool _weared;

    /// <summary>A kit came from a save, with its health and reputation, which set-up keeps.</summary>
    private bool restored;
    private bool weaponToReturn;

    public Human()
    {
        (remains, camp, blows, senses) = (
            new HumanRemains(this),
            new HumanCamp(this, numbers),
            new HumanBlows(this, numbers),
            new HumanSenses(this, numbers)
        );
        (arming, companion) = (new HumanArming(this, numbers), new HumanCompanion(this, numbers));
    }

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
    public Vector3 seekItem => arming.Sought;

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
    public CampSeat? Seat => camp.Seat;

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

    public void ResetCampSeat() => camp.Leave();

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

        var enemy = RpcNetwork.IsMasterClient ? senses.FindEnemy() : null;
        if (enemy is not null)
            senses.SenseCreature(enemy);
        else if (OwnPlayer is { } player)
            senses.SensePlayer(player);

        if (RpcNetwork.IsMasterClient)
            Decide(enemy);
        else if (IsBusy)
            ThinkIn(0.25f, 0.35f);
        else
            ThinkIn(2.5f, 2.6f);

        Pose();
        if (RpcNetwork.IsMasterClient)
            camp.TakeSeat(IsBusy);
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
        remains.PlaceCrate(place, HeldItem);
        if (remains.Report())
            After(Rng.Range(3f, 5f), remains.ReactOnDeath);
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
            isPistol() ? Clips.Human.IdleGun
            : ItemType.getType(HeldItem) == ItemType.Melee ? Clips.Human.Swing
            : IsGun ? Clips.Human.IdleRifle
            : Clips.Human.IdleGun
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
            blows.Maul(player);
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
        if (!dead && target is not null && SpawnAnimals.GetSpawnedAI(aiId) is { } victim && victim.Entity == target)
            blows.MaulCreature(victim);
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
        if (dead && remains.CratePlace is { } place)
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
            camp.FindCamps();
        spawnPosition = restored ? spawnPosition : Position;
        RefreshAllAI();
        Every(Rng.Range(4.5f, 5.5f), RefreshAllAI, firstAfter: 1f);
        base.Begin();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Body.UseGaits(Clips.Human.IdleGun, Clips.Human.MoveGun, Clips.Human.MoveGun);
    }

    protected override void OnStep()
    {
        if (agent is not null && !dead && agent.isMoving != moving)
            rpcViewAI.RPC(nameof(tellMoving), RpcTarget.All, !moving);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        remains.Clear();
        camp.Forget();
    }

    private void RefreshAllAI() => senses.Refresh();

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

    /// <summary>Unarmed, it walks to the nearest weapon lying about and picks it up.</summary>
    private void ArmItself()
    {
        if (arming.Seek() is not { } near)
            return;

        (_character.item, _character.state) = (near.id, near.state);
        wearKit[KitLook.ItemField] = $"{near.id}";
        wearKit[KitLook.StateField] = near.state;
        _character.wear();
        arming.Took(near);
    }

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
            camp.SitDown();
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
        if (IsFarAway(quarry) || life.dead || blows.IsSpared(player))
        {
            (target, destroy) = (null, null);
            SetAgro(false);
            return;
        }

        if (destroy is { } car)
        {
            SetDestination(car.Transform.Position);
            if (!blows.HitCar(car, player))
                destroy = null;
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
        var since = Clock.Real - camp.LastMoved;
        if (since > numbers.FollowSeconds && wantFollow && follower is { } leader)
        {
            camp.LastMoved = Clock.Real;
            ResetCampSeat();
            companion.WalkAfter(leader);
            return;
        }

        if (since <= numbers.RoamSeconds || behavior == HumanBehavior.Guard || RoamPoint() is not { } point)
            return;

        (camp.LastMoved, camp.Round) = (Clock.Real, point);
        if (camp.Seat is null)
            SetDestination(point);
    }

    private Vector3? RoamPoint()
    {
        if (behavior == HumanBehavior.Patrol)
            return MiscExtensions.RandomPointOnNavMesh(spawnPosition, numbers.PatrolMetres, out var point)
                ? point
                : null;

        var campShare = SpawnAnimals.IsContested ? numbers.ContestedCampShare : numbers.CampShare;
        Entity? goal =
            Rng.Value > campShare
                ? (senses.Others.Count > 0 ? Rng.Pick(senses.Others).OrNull()?.Entity : null)
                : camp.AnyCamp();
        var spread = numbers.RoamSpreadMetres;
        return goal is null
            ? null
            : goal.Transform.Position + new Vector3(Rng.Range(-spread, spread), 0f, Rng.Range(-spread, spread));
    }

    /// <summary>The clips that it stands and walks in, by what it holds and does.</summary>
    private void Pose()
    {
        var item = HeldItem;
        var walk = IsGun ? Clips.Human.MoveGun : Clips.Human.MoveItem;
        var idle =
            item == ItemIds.LuteGourd ? Clips.Human.Crouch
            : rest ? (restset < 3 ? Clips.Human.Crouch : Clips.Human.Squat)
            : surrending ? Clips.Human.Surrender
            : isPistol() ? Clips.Human.IdleGun
            : ItemType.getType(item) == ItemType.Melee ? Clips.Human.IdleItem
            : IsGun ? Clips.Human.IdleRifle
            : Clips.Human.IdleGun;
        Body.UseGaits(idle, walk, walk);
    }

    private void Utter()
    {
        if (!Rng.Chance(numbers.VoiceChance))
            return;

        var (cry, count) = IsBusy ? (HumanVoices.Agro, AGROS) : (HumanVoices.Idle, IDLES);
        Noises.Play(HumanVoices.Any(cry, count, faction), Position, 0.5f, 0.5f);
    }

    private void Chase(Entity? quarry, NetworkConnection? player)
    {
        if (dead || quarry is null || quarry == target)
            return;
        if (player is not null && blows.IsSpared(quarry.Get<Player>()))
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

    private void SetAgro(bool value)
    {
        if (agro != value)
            rpcViewAI.RPC(nameof(tellAgro), RpcTarget.All, value);
    }

    /// <summary>Half of the nomads pair up with another that is free; half of the patrols will follow a player.</summary>
    private void ChooseToFollow()
    {
        if (companion.Choose())
            After(1f, () => companion.PairUp(senses.Others));
        TellFollowing(RpcTarget.All);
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
