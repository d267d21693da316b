namespace Quorzel;

/// <summary>
/// The root of a player object. It starts the other components, tells the other peers what its owner is doing, and on the
/// master keeps the player in the world. The static members are the local player's: test them with <c>Exists()</c> wherever
/// there may be none.
/// </summary>
public sealed class Player : PlayerComponent
{
    /// <summary>How many degrees of pitch one unit of <see cref="angle"/> stands for.</summary>
    private const int PitchPerAngle = 10;
    private const float StartDelaySeconds = 1f;
    private const float RescueIntervalSeconds = 4f;
    private const float PredictionIntervalSeconds = 0.1f;
    private const float LostBelowGround = 226f;
    private const float LostBelowSea = 3f;
    private const float RescueHeight = 5f;
    private const float LeadMetres = 1.5f;
    private const float SameLeadSquared = 1e-10f;

    private RemoteBody? body;
    private Vector3 lastPrediction;
    private Vector3 lastPredictedPrediction;

    /// <summary>Set by the spawner, a moment before the components below.</summary>
    public static Entity? model
    {
        get => WorldState.PlayerModel;
        set => WorldState.PlayerModel = value;
    }

    /// <summary>The local player's own component of this class, while there is one.</summary>
    public static Player? Local => model?.Get<Player>();

    public static Inventory inventory { get; private set; } = null!;
    public static PlayerInventory playerInventory { get; private set; } = null!;
    public static Equipment equipment { get; private set; } = null!;
    public static Clothes clothes { get; private set; } = null!;
    public static Life life { get; private set; } = null!;
    public static Skills skills { get; private set; } = null!;

    /// <summary>The real time of the local player's last spawn or respawn.</summary>
    public static float spawned { get; set; } = float.MinValue;

    public NetworkUser? owner
    {
        get => field ??= NetworkUserList.getUserFromPlayer(View.Owner);
        private set;
    }

    public Vehicle? vehicle
    {
        get => field.OrNull();
        set;
    }

    public Factions faction { get; set; }

    /// <summary>On the master: what creatures add to the player's position to lead it.</summary>
    public Vector3 prediction { get; private set; }

    /// <summary>Left-handed.</summary>
    public bool arm { get; set; }

    /// <summary>One of the states of <see cref="Stance"/>.</summary>
    public int stance { get; private set; }

    /// <summary>One of <see cref="PlayerAction"/>.</summary>
    public int action { get; private set; }

    /// <summary>In degrees to the left.</summary>
    public int lean { get; private set; }

    /// <summary>The pitch, in tens of degrees.</summary>
    public int angle { get; private set; }
    public bool moving { get; private set; }

    /// <summary>The clip player of another player's body.</summary>
    public FancyAnimifier? anim => body?.Anim;
    public RpcView localView => View;
    public bool shouldSave { get; private set; }
    public bool isInitialized { get; private set; }

    /// <summary>Where the player would stand: beside the car, while in one.</summary>
    public Vector3 Footing => vehicle?.getPosition() ?? Transform.Position;

    /// <summary>Has the others see a one-shot clip on the local player's body.</summary>
    public static void play(string id) => model?.Get<RpcView>().RPC(nameof(tellPlay), RpcTarget.Others, id);

    public void AskTransit(int id) => View.RPC(nameof(TellTransitAll), RpcTarget.Others, id);

    /// <summary>A garment's pockets are in one file and what it holds in another: they count only together.</summary>
    public void save() =>
        DataFolder.WriteTogether(() =>
        {
            saveAllOrientation();
            Get<PlayerInventory>().SaveAllItems();
            Get<Clothes>().saveAllClothing();
            Get<Life>().saveAllVitality();
            Get<Skills>().saveAllKnowledge();
            SettingsStore.Flush();
        });

    public void saveAllOrientation()
    {
        if (owner is not null)
            Savedata.savePosition(
                owner.id,
                Get<Life>().dead ? "" : new StartPoint(Footing, Transform.Euler.Y).ToString()
            );
    }

    /// <summary>On the master: puts the player somewhere else, for everyone.</summary>
    public void Teleport(Vector3 position, Quaternion rotation) =>
        View.RPC(nameof(NetworkInterpolation.tellStatePosition), RpcTarget.All, position, rotation);

    [RemoteCall(Allow.OwnerToAll)]
    public void tellAction(int setAction) => action = setAction;

    [RemoteCall(Allow.OwnerToAll)]
    public void tellLean(int setLean) => lean = setLean;

    [RemoteCall(Allow.OwnerToAll)]
    public void tellAngle(int setAngle) => angle = setAngle;

    [RemoteCall(Allow.OwnerToAll)]
    public void tellMoving(bool setMoving) => moving = setMoving;

    [RemoteCall(Allow.OwnerToAll)]
    public void tellStance(int setStance) => stance = setStance;

    /// <summary>A one-shot clip on the body that others see; the owner's own copy has none.</summary>
    [RemoteCall(Allow.OwnerToAll, BeforeBegun = EarlyCall.Drop)]
    public void tellPlay(string id)
    {
        if (Content.Has<Engine.Animation.Clip>(RemoteBody.ClipFolder + id))
            anim?.play(id);
    }

    [RemoteCall(Allow.AnyToMaster)]
    public void askAllPlayer(NetworkConnection player) =>
        View.RPC(nameof(tellAllPlayer), player, stance, action, lean, angle, moving, owner?.id ?? "");

    [RemoteCall(Allow.Master)]
    public void tellAllPlayer(int setStance, int setAction, int setLean, int setAngle, bool setMoving, string setID)
    {
        (stance, action, lean, angle, moving) = (setStance, setAction, setLean, setAngle, setMoving);
        owner = NetworkUserList.getUserFromID(setID);
        LinkUser();
    }

    [RemoteCall(Allow.OwnerToAll)]
    public void TellTransitAll(int id) => Transit.Find(id)?.ChangeMap();

    // What weapons, tools and spawners report to a player. Nothing counts it.

    [RemoteCall(Allow.Master)]
    public void killedZombie() { }

    [RemoteCall(Allow.Master)]
    public void killedAnimal() { }

    [RemoteCall(Allow.Master)]
    public void killedPlayer() { }

    [RemoteCall(Allow.Master)]
    public void collectedResource() { }

    [RemoteCall(Allow.Master)]
    public void tookItem() { }

    protected override void OnCreate() => View.AwaitBegin();

    protected override void OnStart()
    {
        if (!View.IsMine)
            (Entity.Tag, Entity.Layer) = (Tags.Enemy, Layers.Enemy);
        if (Entity.Parent is null)
            Entity.SetParent(SpawnPlayers.model?.Child("models"));
        LinkUser();
        Run(StartWhenReady());
    }

    protected override void OnFrame()
    {
        if (!isInitialized)
            return;

        if (body is null)
            SendChanges();
        else
            body.ChooseClip();
    }

    protected override void OnLateFrame() => body?.Bend();

    protected override void OnDestroy()
    {
        if (shouldSave)
            save();
    }

    private IEnumerable<Wait> StartWhenReady()
    {
        yield return Wait.Until(View.IsReady);
        yield return Wait.Seconds(StartDelaySeconds);

        shouldSave = RpcNetwork.IsMasterClient || (ServerSetting.save && View.IsMine);
        LinkUser();
        if (View.IsMine)
            StartOwn();
        else
            StartOther();
        Get<Clothes>().DoStart();

        if (RpcNetwork.IsMasterClient)
            StartWatch();
        isInitialized = true;
        View.MarkBegun();
    }

    private void StartOwn()
    {
        (inventory, playerInventory, equipment) = (Get<Inventory>(), Get<PlayerInventory>(), Get<Equipment>());
        (clothes, life, skills) = (Get<Clothes>(), Get<Life>(), Get<Skills>());
        spawned = Clock.Real;
        Entity.Child("thirdPerson").DestroyNow();
        Entity.Child("firstPerson").IsActive = true;

        inventory.DoStart();
        playerInventory.DoStart();
        equipment.DoStart();
        life.DoStart();
        skills.DoStart();
    }

    private void StartOther()
    {
        Entity.Child("firstPerson").DestroyNow();
        body = new RemoteBody(this);
        if (RpcNetwork.IsMasterClient)
            Get<Life>().DoStart();
        else
            AskMaster(askAllPlayer, RpcNetwork.LocalPlayer);
    }

    private void StartWatch()
    {
        lastPrediction = Transform.Position;
        Every(RescueIntervalSeconds, antinoclip);
        Every(PredictionIntervalSeconds, predict, firstAfter: 0f);
        Entity.Child("nav").IsActive = true;
    }

    private void LinkUser()
    {
        if (owner is not null)
            (owner.model, Entity.Name) = (Entity, owner.name);
    }

    private void SendChanges()
    {
        action = Synced(action, PlayerAction.OfLocalPlayer(), nameof(tellAction));
        lean = Synced(lean, (int)Look.lean, nameof(tellLean));
        angle = Synced(angle, (int)(Look.pitch / PitchPerAngle), nameof(tellAngle));
        moving = Synced(moving, Movement.isMoving, nameof(tellMoving));
        stance = Synced(stance, Stance.state, nameof(tellStance));
    }

    private T Synced<T>(T last, T now, string message)
        where T : IEquatable<T>
    {
        if (!now.Equals(last))
            View.RPC(message, RpcTarget.Others, now);
        return now;
    }

    /// <summary>Brings back a player who has fallen out of the world.</summary>
    private void antinoclip()
    {
        var position = Transform.Position;
        var ground = Ground.height(position);
        if (vehicle is not null)
            return;

        if (position.Y < ground - LostBelowGround)
            Teleport(position with { Y = ground + RescueHeight }, Transform.Rotation);
        else if (position.Y < Ocean.level - LostBelowSea)
            Teleport(position with { Y = MathF.Max(Ocean.level, ground) + RescueHeight }, Transform.Rotation);
    }

    /// <summary>The lead changes only when two headings in a row agree.</summary>
    private void predict()
    {
        var predictedPrediction = (Transform.Position - lastPrediction).Normalized() * LeadMetres;
        if (Vector3.DistanceSquared(predictedPrediction, lastPredictedPrediction) < SameLeadSquared)
            prediction = predictedPrediction;
        (lastPrediction, lastPredictedPrediction) = (Transform.Position, predictedPrediction);
    }
}
