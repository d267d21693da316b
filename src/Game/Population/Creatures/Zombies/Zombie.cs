/*
 * Runs a zombie's thinking step on every peer: ThinkAwake lets the senses look for a quarry and
 * report it, and only where setupServer has made a will does the copy also pick a destination and
 * attack. Reports arrive on the master as the ask calls, which set the target through Chase or
 * land a blow through ZombieBlows. Will, siege and blows all work on the zombie's target and
 * destroy, so whatever changes those steers the hunt. Being stunned, knocked down or raised wipes
 * that state, and the hunt starts afresh.
 */
namespace Quorzel;

/// <summary>
/// Hunts players and other creatures. Every peer senses its own player and asks the master, whose <see cref="ZombieWill"/>
/// decides where it goes.
/// </summary>
public sealed class Zombie : Hunter
{
    public const int IDLES = ZombieVoices.Idles;
    public const int ATTACKS = ZombieVoices.Attacks;
    public const int AGROS = ZombieVoices.Agros;

    /// <summary>How loud, and how far, its blows and its groans are heard.</summary>
    private const float StrikeVolume = 0.75f;
    private const float StrikeRange = 1f;
    private const float GroanVolume = 0.5f;
    private const float GroanRange = 0.5f;

    private readonly ZombieNumbers numbers = ZombieNumbers.Current;
    private readonly List<AI> allAI = [];
    private readonly ZombieSenses senses;
    private readonly ZombieBlows blows;
    /// <summary>
    /// Null until setupServer runs; while it is null, this copy only watches.
    /// </summary>
    private ZombieWill? will;
    /// <summary>
    /// The Clock.Real time before which Stir does nothing.
    /// </summary>
    private float nextStir;

    /// <summary>
    /// Made here because a field initializer cannot refer to this.
    /// </summary>
    public Zombie() => (senses, blows) = (new ZombieSenses(this), new ZombieBlows(this));

    /// <summary>The folder of its voice (<see cref="ZombieVoices"/>).</summary>
    public string _soundPack { get; set; } = ZombieVoices.Pack;

    /// <summary>Its entity's name, and what its victims are told killed them.</summary>
    public string _mutantType { get; set; } = "zombie";

    /// <summary>The range of <see cref="animset"/>, without the maximum.</summary>
    public int _animsetMin { get; set; }
    public int _animsetMax { get; set; } = 1;

    /// <summary>In metres.</summary>
    public float attackDistance { get; set; } = 1.25f;

    /// <summary>The number of its way of moving.</summary>
    public byte animset
    {
        get;
        // The gaits change with the number, so a peer that receives another animset also moves by
        // it.
        private set
        {
            field = value;
            Body.UseGaits(
                Gait.Of(Clips.Zombie.Idle, value),
                Gait.Of(Clips.Zombie.Walk, value),
                Gait.Of(Clips.Zombie.Run, value)
            );
        }
    }

    private static ClipFamily Gait => Clips.Zombie.Gait;

    private Vector3 Position => Transform.Position;

    protected override void ThinkAwake()
    {
        // Without a will there is no search for prey, so such a peer senses just its own player.
        var prey = will is null ? null : SearchAnimalAround(numbers.PreyMetres);
        var seesPrey = prey is not null && Reach.IsInSight(Position, prey.Transform.Position);
        if (seesPrey)
            senses.SenseCreature(prey!);
        else if (OwnPlayer is { } player)
            senses.SensePlayer(player);

        // The will acts before the pace is chosen, so IsBusy is read after a quarry may have been
        // dropped.
        if (will is not null)
            Act(will, seesPrey);
        if (will is null)
            ThinkAsWatcher();
        else if (IsBusy)
            ThinkBusy();
        else
            ThinkIdle();
    }

    /// <summary>Of the living creatures within the range that are not of its own sort, the one that came first.</summary>
    public AI? SearchAnimalAround(float range)
    {
        AI? first = null;
        foreach (var other in CreatureIndex.Current.Near(Position, range, allAI))
        {
            // The lowest searchId wins, whatever the distance: of 7, 3 and 9, it keeps 3.
            if (other != this && !IsKin(other) && (first is null || other.searchId < first.searchId))
                first = other;
        }
        return dead ? null : first;
    }

    public override void setupServer()
    {
        // The maximum is left out, so the defaults 0 and 1 give 0.
        animset = (byte)Rng.Range(_animsetMin, _animsetMax);
        will = new ZombieWill(this, agent!);
    }

    public override void setupClient()
    {
        ThinkFirst();
        // IsKin compares this name, so zombies of different _mutantType are not kin.
        Entity.Name = _mutantType;
    }

    public override void stun(float direction)
    {
        if (dead || unconscious)
            return;

        base.stun(direction);
        Forget();
    }

    /// <summary>
    /// Wiped anew at each tick, since Chase refuses only the dead and a report may have set a
    /// quarry meanwhile.
    /// </summary>
    public override void stunTick() => Forget();

    public override void riseTick()
    {
        Forget();
        Stir();
    }

    public override void stunEnd()
    {
        base.stunEnd();
        Forget();
        // Must follow Forget, which stops the agent.
        agent?.Resume();
    }

    public override void knocked()
    {
        if (dead)
            return;

        base.knocked();
        Forget();
        nextStir = Clock.Real + numbers.StirLeastSeconds;
        if (RpcNetwork.IsMasterClient)
            Utter(ZombieVoices.Agro, AGROS, GroanVolume, GroanRange);
    }

    public override void rise()
    {
        if (dead)
            return;

        Forget();
        base.rise();
    }

    public override void die()
    {
        base.die();
        Ragdoll(true);
        Entity.FindBelow<ZombieLook>()?.PutOutEyes();
    }

    [RemoteCall(Allow.AnyToMaster)]
    public void askAgro(NetworkConnection player) => Chase(NetworkUserList.getModelFromPlayer(player));

    /// <summary>
    /// ZombieSenses calls this directly, as creatures are sensed only where there is a will. An id
    /// that finds no creature gives null, which Chase ignores.
    /// </summary>
    [RemoteCall(Allow.Master)]
    public void askAgroAI(int aiId) => Chase(SpawnAnimals.GetSpawnedAI(aiId)?.Entity);

    [RemoteCall(Allow.AnyToMaster)]
    public void askMaul(NetworkConnection player)
    {
        // ZombieBlows strikes only if the victim is still the target and no obstacle is being
        // broken, so a late report does nothing.
        if (NetworkUserList.getModelFromPlayer(player) is { } victim)
            blows.AtPlayer(victim);
    }

    [RemoteCall(Allow.Master)]
    public void askMaulAI(int aiId)
    {
        if (SpawnAnimals.GetSpawnedAI(aiId) is { } victim)
            blows.AtCreature(victim);
    }

    [RemoteCall(Allow.Master)]
    public void tellAllAI(bool setMoving, bool setAgro, bool setSearch, bool setDead, byte[] setAnimset, int searchable)
    {
        (moving, agro, search, animset, searchId) = (setMoving, setAgro, setSearch, setAnimset[0], searchable);
        // False does not revive a copy that is already dead.
        if (setDead)
            tellDead();
    }

    [RemoteCall(Allow.Master, BeforeBegun = EarlyCall.Drop)]
    public void swing() => anim.play(Gait.Of(Clips.Zombie.Blow, animset));

    /// <summary>The show of a blow: it turns to the point, swings and snarls.</summary>
    internal void StrikeAt(Vector3 point)
    {
        rpcViewAI.RPC(nameof(swing), RpcTarget.All);
        // Only the yaw is used, so a point higher or lower does not tilt the body.
        Transform.Rotation = Rotations.Euler(0f, (point - Position).Yaw(), 0f);
        Utter(ZombieVoices.Attack, ATTACKS, StrikeVolume, StrikeRange);
    }

    /// <summary>
    /// The values must stay in the order of tellAllAI's parameters.
    /// </summary>
    protected override void TellState(NetworkConnection player) =>
        rpcViewAI.RPC(nameof(tellAllAI), player, moving, agro, search, dead, new[] { animset }, searchId);

    protected override void OnCreate()
    {
        base.OnCreate();
        // Gives the body its gaits until setupServer draws a number or tellAllAI brings one.
        animset = (byte)_animsetMin;
    }

    protected override void OnStep()
    {
        // Sent only when the two differ, so !moving is the agent's own value: if it moves while
        // moving is false, true is sent.
        if (agent is not null && agent.isMoving != moving)
            rpcViewAI.RPC(nameof(tellMoving), RpcTarget.All, !moving);
    }

    protected override void OnLateFrame()
    {
        if (!dead && target is { } victim)
            will?.KeepArmsLength(victim.Transform.Position);
    }

    private void Act(ZombieWill will, bool seesPrey)
    {
        if (Rng.Chance(numbers.GroanChance))
            Utter(IsBusy ? ZombieVoices.Agro : ZombieVoices.Idle, IsBusy ? AGROS : IDLES, GroanVolume, GroanRange);

        // With nothing to chase or search for, AskAttackPlayer strolls, but AskAttackAI does not.
        if (seesPrey)
            will.AskAttackAI();
        else
            will.AskAttackPlayer();
    }

    private void Chase(Entity? quarry)
    {
        // A new quarry must be nearer than the one held: with one at 5 metres, a report of another
        // at 8 changes nothing.
        if (
            dead
            || quarry is null
            || (target is { } old && !IsNearer(quarry.Transform.Position, old.Transform.Position))
        )
            return;

        target = quarry;
        SetSearch(false);
        // The will follows the target only while agro is set.
        SetAgro(true);
    }

    /// <summary>Each peer by itself: what tells one that is down from one that is dead, besides its eyes.</summary>
    private void Stir()
    {
        if (!ragdolled || Clock.Real < nextStir)
            return;

        nextStir = Clock.Real + Rng.Range(numbers.StirLeastSeconds, numbers.StirMostSeconds);
        Body.Stir(numbers.StirPush);
    }

    /// <summary>Every peer does this by itself while the zombie is stunned or down.</summary>
    private void Forget()
    {
        (target, destroy, agro, search, moveTo) = (null, null, false, false, Vector3.Zero);
        // Peers without an agent have nothing to stop.
        agent?.Stop();
    }

    /// <summary>
    /// All three must match; a namesake with another rep is prey.
    /// </summary>
    private bool IsKin(AI other) =>
        other.rep == rep && other.Entity.Name == Entity.Name && FactionStats.GetSimpleStatus(faction, other.faction);

    /// <summary>
    /// The upper bound is left out: 5 variants give 0 to 4, the numbers ZombieVoices declares.
    /// </summary>
    private void Utter(ResourceFamily<SoundClip> cry, int variants, float volume, float range) =>
        Noises.Play(cry.Of(_soundPack, Rng.Range(0, variants)), Position, volume, range);
}
