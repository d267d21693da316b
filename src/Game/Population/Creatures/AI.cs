namespace Quorzel;

/// <summary>
/// What every creature has: health, one pending thinking step, the stuns and knock-outs of <see cref="CreatureDaze"/>, and
/// the end of <see cref="CreatureDeath"/>. The master decides and tells all peers, which run the timers by themselves.
/// </summary>
public abstract class AI : Component, ICreatureVictim
{
    private const float SameDestinationMetres = 1.3f;

    private readonly CreatureDaze daze;
    private CreatureIndex index = null!;
    private CreatureBody body = null!;
    private AgentAI legs = null!;
    private float nextThought = float.PositiveInfinity;
    private bool isStartAwaited;

    protected AI() => daze = new CreatureDaze(this);

    public int maxHealth { get; set; } = 100;

    /// <summary>Each creature runs so many times faster than its <see cref="speed"/>, by a draw between the two.</summary>
    public const float SlowestPace = 1.25f;
    public const float FastestPace = 1.75f;

    /// <summary>In metres per second; see <see cref="SlowestPace"/>.</summary>
    public int speed { get; set; } = 3;

    /// <summary>The experience that its killer earns.</summary>
    public int xp { get; set; }
    public Factions faction { get; set; }

    /// <summary>The kind of loot place whose items it drops.</summary>
    public string loot { get; set; } = "";

    /// <summary>The chance that it drops nothing.</summary>
    public float chanceDrop { get; set; }
    public int minDrops { get; set; }
    public int maxDrops { get; set; }

    /// <summary>In seconds after its death.</summary>
    public float respawnMin { get; set; } = 100f;
    public float respawnMax { get; set; } = 140f;

    /// <summary>Its kind, as it is saved: "deer", "policeZombie_1", "bandit_nomad".</summary>
    public string id { get; set; } = "";

    /// <summary>Known to the master only.</summary>
    public int health { get; set; }
    public int rep { get; set; }

    /// <summary>Its home.</summary>
    public Vector3 spawnPosition { get; set; }

    /// <summary>Names it in the requests of other creatures.</summary>
    public int searchId { get; protected set; } = -1;
    public string lastReason { get; private set; } = "";

    public bool aiInitialized { get; private set; }
    public bool moving { get; protected set; }
    public bool dead { get; protected set; }
    public bool stunned => daze.IsStunned;

    /// <summary>Limp, or getting up.</summary>
    public bool unconscious => daze.IsUnconscious;
    public bool getUp => daze.IsGettingUp;
    public bool ragdolled => body.IsLimp;

    public RpcView rpcViewAI { get; private set; } = null!;
    public Animifier anim => body.Clips;
    public Entity skeleton => body.Skeleton;

    /// <summary>On the master, from its start to its death.</summary>
    public AgentAI? agent { get; private set; }

    protected CreatureBody Body => body;

    /// <summary>This peer's own player, while it lives: all that a creature can sense here.</summary>
    protected static Entity? OwnPlayer => Player.life.Exists() && !Player.life.dead ? Player.model : null;

    /// <summary>On the master.</summary>
    /// <param name="direction">The metres by which a stun pushes it back.</param>
    public void damage(int amount, string reason, float direction, Vector3 ragdoll)
    {
        if (dead || !RpcNetwork.IsMasterClient)
            return;

        lastReason = reason;
        health -= amount;
        if (health < 1)
            CreatureDeath.Kill(this, DropLoot);
        else if (daze.KnocksOut(amount, health))
            rpcViewAI.RPC(nameof(tellUnconscious), RpcTarget.All);
        else if (!daze.IsReeling)
            rpcViewAI.RPC(nameof(tellStunned), RpcTarget.All, direction);
    }

    /// <summary>On the master: sends it to a point, unless it is heading for one close by.</summary>
    public void SetDestination(Vector3 pos)
    {
        if (agent is not null && Vector3.Distance(pos, agent.destination) > SameDestinationMetres)
            agent.SetDestination(pos);
    }

    /// <summary>Lets the body go limp, or takes it back where it lies.</summary>
    public void Ragdoll(bool state)
    {
        if (!dead)
            legs.IsSolid = !state;
        if (state)
        {
            body.GoLimp();
            return;
        }

        body.Recover();
        if (!RpcNetwork.IsMasterClient)
            return;

        var (place, facing) = body.WhereItLies();
        body.Carry(Transform.Position, facing);
        rpcViewAI.RPC(nameof(tellAITeleport), RpcTarget.All, place.X, place.Y, place.Z);
    }

    public void respawn() => SpawnAnimals.respawn(Entity);

    /// <summary>One thinking step, which schedules the next.</summary>
    public abstract void tick();

    public virtual void stun(float direction)
    {
        anim.play(Clips.Stun0);
        daze.Stun(direction);
    }

    public virtual void stunTick() { }

    public virtual void stunEnd() => daze.EndStun();

    public virtual void alert(bool angry) { }

    /// <summary>It has heard a noise that was made on this peer.</summary>
    public virtual void attract(Vector3 point) { }

    public virtual void die()
    {
        Expire();
        Entity.SetParent(Level.root);
    }

    public virtual void knocked() => Ragdoll(true);

    public virtual void rise()
    {
        daze.Wake();
        agent?.Resume();
    }

    public virtual void riseTick() { }

    /// <summary>On every peer, the master too.</summary>
    public virtual void setupClient() { }

    public virtual void setupServer() { }

    public void DoAIStart()
    {
        if (!RpcNetwork.IsMasterClient)
            rpcViewAI.RPC(nameof(askAllAI), RpcTarget.MasterClient, RpcNetwork.LocalPlayer);
        else if (!dead)
            TakeCharge();

        setupClient();
        aiInitialized = true;
    }

    [RemoteCall(Allow.AnyToMaster)]
    public void askAllAI(NetworkConnection player)
    {
        if (player != RpcNetwork.LocalPlayer)
            TellState(player);
    }

    [RemoteCall(Allow.Master)]
    public void tellDead()
    {
        if (!dead)
            die();
    }

    [RemoteCall(Allow.Master)]
    public void tellUnconscious()
    {
        daze.KnockOut();
        knocked();
    }

    [RemoteCall(Allow.Master)]
    public void tellStunned(float dir) => stun(dir);

    [RemoteCall(Allow.Master)]
    public void tellMoving(bool setMoving) => moving = setMoving;

    /// <summary>Where the master's copy gets up. The body stays as it lies here, and is drawn there as it rises.</summary>
    [RemoteCall(Allow.Master)]
    public void tellAITeleport(float x, float y, float z)
    {
        if (ragdolled)
            tellRagdollStop();

        body.Carry(new Vector3(x, y, z), Transform.Rotation);
        Get<NetworkInterpolation>().tellPosition(Transform.Position);
    }

    [RemoteCall(Allow.Master)]
    public void tellRagdollStop()
    {
        Ragdoll(false);
        daze.GetUp();
        anim.play(Clips.Rise);
        body.BlendIn();
    }

    [RemoteCall(Allow.Master)]
    public void tellRise() => rise();

    [RemoteCall(Allow.Master)]
    public void tellRiseTick() => riseTick();

    /// <summary>On the master: tells a client that has just created its copy what it has missed.</summary>
    protected abstract void TellState(NetworkConnection player);

    /// <summary>Once the level is ready and the creature stands among the others.</summary>
    protected virtual void Begin() => DoAIStart();

    protected virtual void DropLoot() => CreatureDeath.DropLoot(this);

    /// <summary>Replaces the pending step.</summary>
    protected void ThinkIn(float leastSeconds, float mostSeconds) =>
        nextThought = Clock.Now + Rng.Range(leastSeconds, mostSeconds);

    /// <summary>Brings the pending step forward, to this frame or the next.</summary>
    protected internal void ThinkNow() => nextThought = Clock.Now;

    /// <summary>Starts it once its view is ready; once only, however often it is asked.</summary>
    protected void AwaitStart()
    {
        if (isStartAwaited || rpcViewAI is null)
            return;

        isStartAwaited = true;
        rpcViewAI.AwaitBegin();
        rpcViewAI.onReady += Join;
    }

    /// <summary>What every death has in common: it thinks and walks no more, is in nobody's way, and nobody finds it.</summary>
    protected void Expire()
    {
        dead = true;
        index.Remove(this);
        legs.IsSolid = false;
        agent?.DestroyNow();
        agent = null;
    }

    protected override void OnCreate()
    {
        (rpcViewAI, body, legs) = (Get<RpcView>(), Entity.Child("model").Get<CreatureBody>(), Get<AgentAI>());
        (health, spawnPosition) = (maxHealth, Transform.Position);
        index = CreatureIndex.Current;
        AwaitStart();
    }

    protected override void OnFrame()
    {
        if (!aiInitialized || dead)
            return;

        index.Update(this);
        daze.Advance();
        agent?.IsHeld = daze.IsReeling;
        if (Clock.Now < nextThought)
            return;

        nextThought = float.PositiveInfinity;
        tick();
    }

    protected override void OnDestroy() => index.Remove(this);

    private void Join()
    {
        if (!dead)
            Entity.SetParent(SpawnAnimals.Holder);
        Begin();
        rpcViewAI.MarkBegun();
    }

    private void TakeCharge()
    {
        Transform.Rotation = Rotations.Euler(0f, Rng.Range(0, 360), 0f);
        agent = legs;
        agent.Initialize();
        agent.speed = speed * Rng.Range(SlowestPace, FastestPace);
        searchId = SpawnAnimals.idBuffer++;
        setupServer();
    }
}
