namespace Quorzel;

/// <summary>
/// An armed person of a faction. It roams, patrols or guards, sits at camps, fights players and creatures with guns or
/// blades, flees or gives up when beaten, follows a companion and leaves a body that can be searched. The master decides;
/// every peer senses its own player and asks.
/// </summary>
public sealed class Human : Hunter, IHuman
{
    public const int IDLES = HumanVoices.Idles;
    public const int ATTACKS = HumanVoices.Attacks;
    public const int AGROS = HumanVoices.Agros;

    /// <summary>Every human's entity is so named, by which weapons, vehicles and other humans know it.</summary>
    public const string ObjectName = "survivor";

    private readonly HumanNumbers numbers = HumanNumbers.Current;
    private readonly HumanRemains remains;
    private readonly HumanCamp camp;
    private readonly HumanBlows blows;
    private readonly HumanSenses senses;
    private readonly HumanCompanion companion;
    private readonly HumanKit kit;
    private readonly HumanRobbery robbery;
    private readonly HumanChase chase;
    private readonly HumanConduct conduct;
    private readonly HumanStateAnswer answer;

    public Human()
    {
        (remains, camp, blows, senses) = (new(this), new(this, numbers), new(this, numbers), new(this, numbers));
        (companion, kit, robbery, chase) = (new(this, numbers), new(this), new(this), new(this, numbers, blows));
        conduct = new(this, numbers, chase, camp, senses, kit, companion);
        answer = new(this, kit, remains, companion);
    }

    public HumanBehavior behavior { get; set; } = HumanBehavior.Patrol;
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

    /// <summary>On the master: a weapon lying in the world that it walks to; zero for none.</summary>
    public Vector3 seekItem => conduct.SoughtWeapon;

    /// <summary>
    /// Whom it walks after: another human, or a player. Set on a client to that client's own player, it asks the master,
    /// which is the one that walks it.
    /// </summary>
    public Entity? follower
    {
        get => companion.Leader;
        set => companion.Follow(value);
    }

    /// <summary>On every peer: the player whom it walks after, or none.</summary>
    public NetworkConnection followedPlayer => companion.FollowedPlayer;

    public BoundsFOV? boundsFOV { get; private set; }
    public Character character { get; private set; } = null!;
    public CampSeat? Seat => camp.Seat;

    public string Kit => kit.Text;

    /// <summary>The dialogue that it speaks, if it has one.</summary>
    public Dialogue? Speech => Find<DialogueTrigger>()?.dialogue;

    public static bool isPistol(int item) => HumanWeapons.IsPistol(item);

    /// <summary>How near it must be to strike, and how often it strikes, with the item that it holds.</summary>
    public static (float Reach, float Interval) GetAttackData(int item) => HumanWeapons.AttackData(item);

    public bool isPistol() => isPistol(character.item);

    public (float Reach, float Interval) GetAttackData() => GetAttackData(character.item);

    /// <summary>Dresses it; a kit from a save gets the weapon of its faction back.</summary>
    public void WearKit(string[] k, bool returnWeapon, bool force) => kit.Wear(k, returnWeapon, force);

    /// <summary>On the master: runs from a danger, 64 m away; below the sea towards it, which leads ashore.</summary>
    public void Escape(Entity danger) => chase.Flee(danger);

    public void ResetCampSeat() => camp.Leave();

    public void AskToGo(Vector3 destination) => SetDestination(destination);

    /// <summary>
    /// A second way into its start, for whatever holds a person back and wakes it later. It starts as its creation does,
    /// once: a person that has started, or waits for its view to start, is left as it is, so that it never thinks twice.
    /// </summary>
    public void HumanAwake() => AwaitStart();

    /// <summary>On the master's copy only: the camp hands it food, or its lute, for a while.</summary>
    public void Hold(int item) => kit.Hold(item);

    public void HoldFor(int item, float seconds) => kit.HoldFor(item, seconds);

    protected override void ThinkAwake()
    {
        var enemy = senses.Sense(OwnPlayer);
        if (RpcNetwork.IsMasterClient)
            conduct.Decide(enemy);
        else
            ThinkAsWatcher();

        var (idle, walk) = HumanPose.Of(this);
        Body.UseGaits(idle, walk, walk);
        if (RpcNetwork.IsMasterClient)
            camp.TakeSeat(IsBusy);
    }

    public override void stun(float direction) { }

    public override void stunTick() { }

    public override void stunEnd() { }

    public override void setupServer()
    {
        animset = (byte)(Rng.Value <= 0.8f ? Rng.Range(0, 4) : Rng.Range(4, 6));
        restset = Rng.Range(0, 5);
        aggress = Rng.Range(-50, 100);
        if (!kit.IsRestored)
            rep = Rng.Range(0, 75);
        agent!.stoppingDistance = numbers.StoppingMetres;
        companion.Choose(senses);
        if (Find<DialogueTrigger>() is { } trigger)
            dialogueInt = trigger.DialogueIndex;
    }

    public override void setupClient()
    {
        ThinkFirst();
        Entity.Name = ObjectName;
        kit.PutOn();
    }

    public override void die()
    {
        base.die();
        senses.Stop();
        Ragdoll(true);
        var place = Body.Skeleton.Child("spine").Transform.Position + new Vector3(-animset, 1f, animset);
        if (RpcNetwork.IsMasterClient)
            remains.Leave(place, character.item);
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
        (moving, agro, search, noMoney, aggress) = (setMoving, setAgro, setSearch, nMoney, aggr);
        (restset, rep, dialogueInt, searchId) = (restInt, reput, dialogueI, searchable);
        animset = setAnimset is [var set, ..] ? set : (byte)0;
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
    public void AskSurrender(bool r) => surrending = r;

    [RemoteCall(Allow.Master)]
    public void AskRest(bool r) => rest = r;

    /// <summary>The swing of its held item, which a copy whose body has not been found yet cannot play.</summary>
    [RemoteCall(Allow.Master, BeforeBegun = EarlyCall.Drop)]
    public void swing() => anim.play(HumanPose.Swing(character.item));

    [RemoteCall(Allow.AnyToMaster)]
    public void askAgro(NetworkConnection player, RpcMessageInfo info)
    {
        if (player == info.player)
            chase.Take(NetworkUserList.getModelFromPlayer(player), player);
    }

    [RemoteCall(Allow.AnyToMaster)]
    public void askMaul(NetworkConnection player, RpcMessageInfo info)
    {
        if (player == info.player)
            blows.Maul(player);
    }

    [RemoteCall(Allow.Master)]
    public void askAgroAI(int destroyId) => chase.Take(SpawnAnimals.GetSpawnedAI(destroyId)?.Entity, null);

    [RemoteCall(Allow.Master)]
    public void askMaulAI(int aiId) => blows.MaulCreature(aiId);

    /// <summary>A player asks it to come along, from the dialogue; only for that player's own self.</summary>
    [RemoteCall(Allow.AnyToMaster)]
    public void askFollow(NetworkConnection player, RpcMessageInfo info) => companion.Asked(player, info);

    /// <summary>A player beside a surrendered one makes it drop its weapon, which every peer sees it lose.</summary>
    public void RobWeapon() => rpcViewAI.RPC(nameof(askDisarm), RpcTarget.MasterClient, RpcNetwork.LocalPlayer);

    /// <summary>A player beside a surrendered one takes what money it has; it has some only once.</summary>
    public void RobMoney() => rpcViewAI.RPC(nameof(askMoney), RpcTarget.MasterClient, RpcNetwork.LocalPlayer);

    /// <summary>A surrendered one sent away runs from the player who sent it.</summary>
    public void SendAway() => rpcViewAI.RPC(nameof(askGoAway), RpcTarget.MasterClient, RpcNetwork.LocalPlayer);

    [RemoteCall(Allow.AnyToMaster)]
    public void askGoAway(NetworkConnection player, RpcMessageInfo info) => robbery.SendAway(player, info);

    [RemoteCall(Allow.AnyToMaster)]
    public void askDisarm(NetworkConnection player, RpcMessageInfo info) => robbery.Disarm(player, info);

    [RemoteCall(Allow.AnyToMaster)]
    public void askMoney(NetworkConnection player, RpcMessageInfo info) => robbery.TakeMoney(player, info);

    /// <summary>A copy that has not begun takes the weapon away once its body is found.</summary>
    [RemoteCall(Allow.Master, BeforeBegun = EarlyCall.Hold)]
    public void tellDisarmed() => kit.LoseWeapon();

    [RemoteCall(Allow.Master)]
    public void tellNoMoney() => noMoney = true;

    /// <summary>A player tells the one that walks after it to stay.</summary>
    [RemoteCall(Allow.AnyToMaster)]
    public void askStay(NetworkConnection player, RpcMessageInfo info) => companion.ToldToStay(player, info);

    /// <summary>Every peer knows whether it will come along and with whom it goes, for the talk that offers it.</summary>
    [RemoteCall(Allow.Master)]
    public void tellFollowing(bool want, NetworkConnection leader) => companion.Heard(want, leader);

    /// <summary>Hides the crate and lets the body be searched in its place.</summary>
    [RemoteCall(Allow.Master)]
    public void ChestInitializeRPC(Vector3 sp) => remains.LinkBody(sp);

    protected override void TellState(NetworkConnection player) => answer.Tell(player);

    /// <summary>What it drops goes into its crate at its death.</summary>
    protected override void DropLoot() { }

    protected override void Begin()
    {
        if (SpawnAnimals.IsContested)
            behavior = HumanBehavior.Nomad;
        character = Body.Entity.Child("character").Get<Character>();
        boundsFOV = Entity.FindChild("fov")?.Find<BoundsFOV>();
        kit.ShowOnBody();
        if (RpcNetwork.IsMasterClient)
            camp.FindCamps();
        spawnPosition = kit.IsRestored ? spawnPosition : Transform.Position;
        senses.Start();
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
}
