namespace Quorzel;

/// <summary>
/// A player's vitals. The master's copy decides, and tells the owner's; only stamina is the owner's own.
/// Unless it says otherwise, an operation is for the master. What time does to the body (<see cref="VitalsRules"/>), how a
/// hit lands (<see cref="HitRules"/>), what dying does to the rest of the player (<see cref="Dying"/>) and what the owner is
/// shown (<see cref="VitalsFeedback"/>) each have a class of their own.
/// </summary>
public sealed class Life : SavedPlayerComponent, IHazardVictim
{
    /// <summary>The top of food, water, stamina and of sickness, where it means healthy.</summary>
    public const int Full = 100;

    /// <summary>For <see cref="damage"/>: a random limb, and a point of blood.</summary>
    public const int AnyLimb = IHazardVictim.AnyLimb;

    /// <summary>Where players can fight, a bed is no use for so long after a death.</summary>
    public static int BedDelaySeconds => VitalsNumbers.Current.BedDelaySeconds;

    private readonly VitalsFeedback feedback = new();
    private readonly VitalsRules rules;
    private readonly HitRules hits;
    private readonly OwnerRules ownerRules;
    private readonly Dying dying;

    public Life()
    {
        rules = new VitalsRules(this);
        hits = new HitRules(this, rules, feedback);
        ownerRules = new OwnerRules(this, feedback);
        dying = new Dying(this);
    }

    public HumanoidLimbs humanoid { get; private set; } = new();

    public int food
    {
        get => Sneaky.expose(field);
        set => field = Masked(value);
    } = Masked(Full);

    public int water
    {
        get => Sneaky.expose(field);
        set => field = Masked(value);
    } = Masked(Full);

    public int sickness
    {
        get => Sneaky.expose(field);
        set => field = Masked(value);
    } = Masked(Full);

    public int stamina
    {
        get => Sneaky.expose(field);
        set => field = Masked(value);
    } = Masked(Full);

    public bool bleeding { get; private set; }

    /// <summary>A leg is broken.</summary>
    public bool bones { get; private set; }

    /// <summary>The dose: for how many seconds after the last exposure the player sickens.</summary>
    public float radiation { get; private set; }
    public bool dead { get; private set; }
    public bool unconscious { get; private set; }

    /// <summary>What the last damage would put on the death screen.</summary>
    public string death { get; internal set; } = "";
    public bool isInitialized { get; private set; }

    public bool IsDown => dead || unconscious;

    internal float startedRadiation { get; private set; } = float.MaxValue;

    protected override (Action, Action<string>) LoadRequests => (loadAllVitality, loadAllVitalityFromSerial);

    public void DoStart()
    {
        if (View.IsMine)
            load();
        isInitialized = true;
    }

    /// <param name="killer">The text for the death screen.</param>
    /// <param name="limb">A <see cref="Limb"/>, or <see cref="AnyLimb"/>.</param>
    public void damage(int amount, string killer, int limb)
    {
        if (amount <= 0 || (limb != AnyLimb && !HumanoidLimbs.IsLimb(limb)))
            return;

        if (hits.IsBlocked(amount))
            TellOwner(tellExhaust, amount / 2);
        else
            hits.Land(amount, killer, limb);
    }

    /// <summary>On the owner: for damage that only the owner sees happen.</summary>
    public void damageLocalRPC(int amount, string killer, int limb) => AskMaster(damageRPC, amount, killer, limb);

    /// <inheritdoc cref="damageLocalRPC"/>
    public void infectLocalRPC(int amount) => AskMaster(infectRPC, amount);

    /// <inheritdoc cref="damageLocalRPC"/>
    public void radiateLocalRPC(float dose) => AskMaster(radiateRPC, dose);

    public void eat(int amount) => rules.Eat(amount);

    public void drink(int amount) => rules.Drink(amount);

    public void disinfect(int amount) => rules.Disinfect(amount);

    /// <summary>Each point of the amount heals every limb by one.</summary>
    public void heal(int amount, bool bleed, bool bone)
    {
        if (amount == 0 && !bleed && !bone)
            return;

        rules.Heal(amount);
        if (bleeding && bleed)
            SetBleeding(false);
        if (bones && bone)
        {
            bones = false;
            TellOwner(tellBones, bones);
        }
    }

    public void infect(int amount)
    {
        if (amount == 0)
            return;

        sickness -= (int)(amount * (1f - Get<Skills>().immunity() / 2f));
        SyncSickness();
    }

    public void starve(int amount)
    {
        if (amount == 0)
            return;

        food -= amount;
        TellOwner(tellFood, food);
    }

    public void dehydrate(int amount)
    {
        if (amount == 0)
            return;

        water -= amount;
        TellOwner(tellWater, water);
    }

    /// <summary>A dose of 0 clears it; any other only ever raises it.</summary>
    public void SendRadiation(float dose)
    {
        if (dose == 0f || dose > radiation)
            radiation = dose;
        startedRadiation = Clock.Real;
        TellOwner(tellRadiation, radiation);
    }

    /// <summary>On the master or the owner: breaks a leg.</summary>
    public void sendBones() => AskMaster(startBones);

    /// <summary>On the owner, after the damage of a fall has been sent.</summary>
    public void SendLanding() => AskMaster(askLanding);

    /// <summary>On the owner.</summary>
    public void respawn(bool bed) => AskMaster(askRespawn, bed);

    /// <summary>On the owner: stamina that comes back a point at a time.</summary>
    public void rest(int amount) => ownerRules.Rest(amount);

    /// <summary>On the owner.</summary>
    public void exhaust(int amount)
    {
        if (amount == 0)
            return;

        ownerRules.NoteEffort();
        stamina -= amount;
        feedback.Stamina();
    }

    public void askUnconscious(bool set)
    {
        if (set)
            rules.Unconsciousness.Restart();
        else
            humanoid.blood = HumanoidLimbs.FullBlood;
        unconscious = set;
        TellOwner(TellUnconscious_Net, unconscious);
    }

    public void die()
    {
        if (dead)
            return;

        dead = true;
        dying.Die();
        TellOwner(tellDead, true, death);
    }

    public void saveAllVitality()
    {
        if (loaded && User is { } user)
            Savedata.saveLife(
                user.id,
                dead ? "" : new VitalsRecord(humanoid, food, water, sickness, bleeding, bones).ToString()
            );
    }

    [RemoteCall(Allow.OwnerToMaster)]
    public void damageRPC(int amount, string killer, int limb) => damage(amount, killer, limb);

    /// <summary>An owner can report harm, but cannot ask to be cured.</summary>
    [RemoteCall(Allow.OwnerToMaster)]
    public void infectRPC(int amount) => infect(Math.Max(amount, 0));

    /// <inheritdoc cref="infectRPC"/>
    [RemoteCall(Allow.OwnerToMaster)]
    public void radiateRPC(float dose)
    {
        if (dose > 0f)
            SendRadiation(dose);
    }

    [RemoteCall(Allow.OwnerToMaster)]
    public void startBones()
    {
        if (bones)
            return;

        rules.Fracture.Restart();
        bones = true;
        TellOwner(tellBones, bones);
        Noises.Play(Sounds.Life.Bones, Transform.Position, 0.5f);
    }

    [RemoteCall(Allow.OwnerToMaster)]
    public void askLanding()
    {
        if (!dead && (humanoid[Limb.LeftLeg].health < 1 || humanoid[Limb.RightLeg].health < 1))
            startBones();
    }

    [RemoteCall(Allow.OwnerToMaster)]
    public void askRespawn(bool bed)
    {
        if (!dead)
            return;

        dying.LeaveCorpse();
        dead = false;
        SendRadiation(0f);
        askUnconscious(false);
        dying.ReloadCharacter();
        Restore("");
        dying.Spawn(bed);
    }

    [RemoteCall(Allow.OwnerToMaster)]
    public void loadAllVitality() => GrantLoad();

    [RemoteCall(Allow.OwnerToMaster)]
    public void loadAllVitalityFromSerial(string serial) => GrantLoad(serial);

    [RemoteCall(Allow.Master)]
    public void tellAllLife(string body, int setFood, int setWater, int setSickness, bool setBleeding, bool setBones)
    {
        Take(
            new VitalsRecord(
                LimbsExtensions.DeserializeHumanoid(body),
                setFood,
                setWater,
                setSickness,
                setBleeding,
                setBones
            )
        );
        stamina = Full;
        feedback.All();
    }

    [RemoteCall(Allow.Master)]
    public void tellHealth(string body)
    {
        var before = humanoid.limbs.GetOverallHealth();
        humanoid = LimbsExtensions.DeserializeHumanoid(body);
        feedback.Health(before - humanoid.limbs.GetOverallHealth());
    }

    [RemoteCall(Allow.Master)]
    public void tellFood(int value)
    {
        food = value;
        feedback.Food();
    }

    [RemoteCall(Allow.Master)]
    public void tellWater(int value)
    {
        water = value;
        feedback.Water();
    }

    [RemoteCall(Allow.Master)]
    public void tellSickness(int value)
    {
        sickness = value;
        feedback.Sickness();
    }

    [RemoteCall(Allow.Master)]
    public void tellBleeding(bool value)
    {
        bleeding = value;
        feedback.Bleeding();
    }

    [RemoteCall(Allow.Master)]
    public void tellBones(bool value)
    {
        bones = value;
        feedback.Bones();
    }

    [RemoteCall(Allow.Master)]
    public void tellRadiation(float value)
    {
        (radiation, startedRadiation) = (value, Clock.Real);
        feedback.Radiation();
    }

    [RemoteCall(Allow.Master)]
    public void tellExhaust(int amount) => exhaust(amount);

    [RemoteCall(Allow.Master)]
    public void tellToStop(float ignored) => Movement.slowDown = 0f;

    /// <summary>On the master: stops the owner in its tracks, wherever it plays.</summary>
    internal void StopOwner() => TellOwner(tellToStop, 0f);

    [RemoteCall(Allow.Master)]
    public void tellDead(bool setDead, string setDeath)
    {
        (dead, death) = (setDead, setDeath);
        feedback.Dead(setDead, setDeath);
    }

    [RemoteCall(Allow.Master)]
    public void TellUnconscious_Net(bool value)
    {
        unconscious = value;
        feedback.Unconscious();
    }

    [RemoteCall(Allow.Master)]
    public void tellLoadedLife(bool value) => loaded = value;

    /// <summary>A point lost to hunger, thirst, illness or a wound, which no guard keeps off.</summary>
    internal void Waste(string cause) => hits.Land(1, cause, AnyLimb);

    internal void SetBleeding(bool isBleeding)
    {
        rules.Wound.Restart();
        bleeding = isBleeding;
        TellOwner(tellBleeding, bleeding);
    }

    internal void SyncHealth() => TellOwner(tellHealth, humanoid.GetSerializedHumanoid());

    internal void SyncSickness() => TellOwner(tellSickness, sickness);

    protected override string ReadSave(string userId) => Savedata.loadLife(userId);

    protected override bool Understands(string serial) => VitalsRecord.Read(serial) is not null;

    protected override void SetSaveAside(string userId) => Savedata.SetLifeAside(userId);

    protected override void Restore(string serial)
    {
        Take(VitalsRecord.Parse(serial));
        rules.Start();
        TellOwner(tellAllLife, humanoid.GetSerializedHumanoid(), food, water, sickness, bleeding, bones);
        loaded = true;
        TellOwner(tellLoadedLife, loaded);
    }

    protected override void OnFrame()
    {
        if (!isInitialized || !loaded || dead)
            return;

        if (RpcNetwork.IsMasterClient)
            rules.Advance();
        if (View.IsMine)
            ownerRules.Advance();
    }

    /// <summary>A player who leaves while dead still leaves a corpse.</summary>
    protected override void OnDestroy()
    {
        if (dead && RpcNetwork.IsMasterClient && !Scene.Current.IsUnloading)
            dying.LeaveCorpse();
    }

    private static int Masked(int level) => Sneaky.sneak(Math.Clamp(level, 0, Full));

    private void Take(VitalsRecord record)
    {
        (humanoid, food, water, sickness, bleeding, bones) = record;
        (dead, death) = (false, "");
    }
}
