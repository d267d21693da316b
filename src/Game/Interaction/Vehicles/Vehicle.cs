namespace Quorzel;

/// <summary>
/// A car: x right, y up, z ahead, with its origin on the road. The master decides seats, health and fuel. The driver's
/// peer simulates the body, or the master while nobody drives, and every other peer follows the poses that it sends.
/// </summary>
public sealed class Vehicle : Interactable
{
    public const int DriverSeat = 0;
    public const int NoSeat = -1;

    /// <summary>In place of a thrust.</summary>
    public const float Brake = -1000f;

    private readonly DrivingNumbers driving = DrivingNumbers.Current;

    private VehicleSeats seats = null!;
    private VehicleMotion motion = null!;
    private VehicleWear wear = null!;
    private VehicleLooks looks = null!;
    private Dashboard dashboard = null!;
    private VehicleArrival arrival = null!;

    public int maxHealth { get; set; } = 100;
    public int maxFuel { get; set; } = 100;

    /// <summary>The torque on each rear wheel at full throttle, in newton metres.</summary>
    public int maxSpeed { get; set; }

    /// <summary>The full steering angle, in degrees.</summary>
    public int maxTurn { get; set; }

    public int health { get; set; }
    public int fuel { get; set; }
    public bool wrecked { get; set; }
    public bool exploded { get; private set; }
    public bool headlights { get; private set; }
    public bool sirens { get; private set; }

    /// <summary>In metres a second; negative while the driver reverses or brakes.</summary>
    public int lastSpeed { get; private set; }

    /// <summary>How far the steering wheel is turned to the right, in degrees.</summary>
    public int lastTurn { get; private set; }

    /// <summary>By seat. Only the master's copy is filled.</summary>
    public Passenger?[] passengers { get; private set; } = [];

    /// <summary>False for a car beyond the level's number, which does nothing.</summary>
    public bool real { get; internal set; } = true;
    public bool isInitialized { get; internal set; }
    public RigidBody m_Rigidbody { get; private set; } = null!;
    public RpcView localView { get; private set; } = null!;

    /// <summary>Who sits at the wheel, as every peer sees it.</summary>
    public Player? Driver => seats.Occupant(DriverSeat);

    /// <summary>The car has that seat and nobody sits in it, as this peer sees it.</summary>
    public bool IsFree(int seat) => seat >= 0 && seat < seats.Count && seats.Occupant(seat) is null;

    public bool IsSunk => Transform.Position.Y < Ocean.level - 1f;

    internal bool HasPower => fuel > 0 && health >= driving.LeastWorkingHealth;
    internal bool IsDrivenHere => Movement.isDriving && Movement.vehicle == this;
    internal VehicleSwitches Switches { get; private set; } = null!;

    private bool InPlay => real && isInitialized;
    private bool CanBeEntered => InPlay && !wrecked && !exploded && Math.Abs(lastSpeed) <= driving.FastestBoarding;

    public override string hint() => CanBeEntered ? "Enter" : "";

    public override string icon() => Icons.Drive;

    /// <summary>The local player gets in, or out.</summary>
    public override void trigger()
    {
        if (InPlay)
            localView.RPC(
                Movement.IsSeated ? nameof(askExit) : nameof(askEnter),
                RpcTarget.MasterClient,
                RpcNetwork.LocalPlayer
            );
    }

    /// <summary>On the driver's peer, every frame. Both values are -1..1, or the thrust is <see cref="Brake"/>.</summary>
    public void drive(float turn, float thrust)
    {
        if (InPlay)
            motion.Drive(turn, thrust);
    }

    /// <summary>On a seated player's peer, every frame: the keys that change seats.</summary>
    public void control() => seats.AskForPressedSeat();

    public void stop() => motion.Stop();

    /// <summary>Where a player who gets out stands.</summary>
    public Vector3 getPosition() => InPlay ? seats.WayOut() : Vector3.Zero;

    public void AskHorn() => Switches.SoundHorn();

    public void AskLight() => Switches.Flip(nameof(tellHeadlights), !headlights);

    public void AskSirens() => Switches.Flip(nameof(tellSirens), !sirens);

    /// <summary>On the master, as are the five below.</summary>
    public void damage(int amount) => wear.Damage(amount);

    public void heal(int amount) => wear.Repair(amount);

    public void fill(int amount) => wear.Fill(amount);

    public void burn(int amount) => fill(-amount);

    public void eject(NetworkConnection player)
    {
        if (InPlay)
            seats.Eject(player);
    }

    public void ejectAll()
    {
        foreach (var passenger in passengers.OfType<Passenger>())
            eject(passenger.player);
    }

    [RemoteCall(Allow.AnyToMaster)]
    public void askEnter(NetworkConnection player)
    {
        if (CanBeEntered && PlayerReach.Allows(player, Entity, PlayerReach.ProbeMetres))
            seats.Enter(player);
    }

    [RemoteCall(Allow.AnyToMaster)]
    public void askExit(NetworkConnection player)
    {
        if (InPlay && seats.Holds(player))
            eject(player);
    }

    [RemoteCall(Allow.AnyToMaster)]
    public void askSwap(NetworkConnection player, int seat)
    {
        if (InPlay)
            seats.Swap(player, seat);
    }

    /// <summary>Tells a newcomer all that it has missed.</summary>
    [RemoteCall(Allow.AnyToMaster)]
    public void askState(NetworkConnection player)
    {
        if (InPlay)
            arrival.CatchUp(player);
    }

    /// <summary>The local player takes that seat, or gets out.</summary>
    [RemoteCall(Allow.Master)]
    public void tellEnter(int index)
    {
        if (!InPlay)
            return;

        seats.MoveLocalPlayer(index);
        motion.HandOver();
    }

    [RemoteCall(Allow.Master)]
    public void tellSitting(NetworkConnection player, int seat)
    {
        if (InPlay)
            seats.Show(player, seat);
    }

    [RemoteCall(Allow.AnyToAll)]
    public void updateSpeed(int speed, RpcMessageInfo info)
    {
        if (!MayMove(info.player))
            return;

        lastSpeed = Math.Clamp(speed, -VehicleMotion.GreatestSpeed, VehicleMotion.GreatestSpeed);
        dashboard.ShowSpeed(lastSpeed);
    }

    [RemoteCall(Allow.AnyToAll)]
    public void updateTurn(int turn, RpcMessageInfo info)
    {
        if (MayMove(info.player))
            lastTurn = turn;
    }

    [RemoteCall(Allow.AnyToAll)]
    public void updatePosition(Vector3 setPosition, Quaternion setRotation, RpcMessageInfo info)
    {
        if (MayMove(info.player))
            motion.HeadFor(setPosition, setRotation);
    }

    [RemoteCall(Allow.Master)]
    public void tellCarHealth(int setHealth, RpcMessageInfo info)
    {
        if (Heeds(info))
            tellHealth_Pizza(setHealth);
    }

    [RemoteCall(Allow.Master)]
    public void tellFuel(int setFuel, RpcMessageInfo info)
    {
        if (Heeds(info))
            tellFuel_Pizza(setFuel);
    }

    [RemoteCall(Allow.Master)]
    public void tellWrecked(bool setWrecked, RpcMessageInfo info)
    {
        if (Heeds(info))
            wrecked = setWrecked;
    }

    [RemoteCall(Allow.Master)]
    public void tellExploded(bool setExploded, RpcMessageInfo info)
    {
        if (Heeds(info))
            tellExploded_Pizza(setExploded);
    }

    [RemoteCall(Allow.AnyToAll)]
    public void tellHeadlights(bool setHeadlights, RpcMessageInfo info)
    {
        if (MaySwitch(info.player))
            looks.ShowHeadlights(headlights = setHeadlights);
    }

    [RemoteCall(Allow.AnyToAll)]
    public void tellSirens(bool setSirens, RpcMessageInfo info)
    {
        if (MaySwitch(info.player) && looks.HasSiren)
            looks.ShowSiren(sirens = setSirens);
    }

    [RemoteCall(Allow.Master)]
    public void tellColor(float r, float g, float b)
    {
        if (real)
            Find<Painter>()?.paint(new Color(r, g, b));
    }

    public void tellHealth_Pizza(int setHealth) => looks.ShowDamage(health = setHealth);

    public void tellFuel_Pizza(int setFuel) => dashboard.ShowFuel(fuel = setFuel, maxFuel);

    public void tellExploded_Pizza(bool setExploded)
    {
        exploded = setExploded;
        if (exploded)
            looks.Blacken();
    }

    internal void TellAll(string call, params object[] values) => localView.RPC(call, RpcTarget.All, values);

    /// <summary>On the master: a passenger who leaves the game gets out.</summary>
    internal void HeedDepartures() => RpcNetwork.OnPlayerDisconnect += onPlayerDisconnected;

    internal void Tell(NetworkConnection player, string call, params object[] values) =>
        localView.Answer(call, player, values);

    protected override void OnCreate()
    {
        (localView, m_Rigidbody) = (Get<RpcView>(), Get<RigidBody>());
        motion = new VehicleMotion(this);
        (seats, wear, looks) = (new VehicleSeats(this, motion), new VehicleWear(this), new VehicleLooks(this));
        (dashboard, Switches) = (new Dashboard(Entity), new VehicleSwitches(this));
        passengers = new Passenger?[seats.Count];
        arrival = new VehicleArrival(this, motion);
        localView.AwaitBegin();
        Run(arrival.Arrive());
    }

    protected override void OnFrame()
    {
        if (!InPlay)
            return;

        if (RpcNetwork.IsMasterClient)
            wear.Advance();
        motion.Advance();
        looks.Advance();
    }

    protected override void OnDestroy() => RpcNetwork.OnPlayerDisconnect -= onPlayerDisconnected;

    private static bool IsMaster(NetworkConnection sender) => sender == NetworkConnection.Server;

    private bool Heeds(RpcMessageInfo info) => real && info.player.IsActive;

    private bool MayMove(NetworkConnection sender) => InPlay && (IsMaster(sender) || Driver?.localView.Owner == sender);

    private bool MaySwitch(NetworkConnection sender) =>
        InPlay && (IsMaster(sender) || NetworkUserList.Find<Player>(sender)?.vehicle == this);

    private void onPlayerDisconnected(NetworkConnection player) => seats.Vacate(player);
}
