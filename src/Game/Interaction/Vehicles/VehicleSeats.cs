/*
 * Keeps the master's passengers array and the seats' child entities in step. On the master, Enter,
 * Swap and Eject change the array, then send tellEnter to the player concerned and tellSitting to
 * everyone. Those calls arrive as MoveLocalPlayer, which switches the local player's controls and
 * camera, and as Show, which moves the rider's body under the seat. Occupant reads the child
 * entities and so works on every peer, while Holds and SeatOf read the array, which only the
 * master fills.
 */
namespace Quorzel;

/// <summary>Who sits where in a car: the master's decisions, and what each peer makes of them.</summary>
internal sealed class VehicleSeats(Vehicle car, VehicleMotion motion)
{
    private const float StandingRoomMetres = 0.4f;
    private const float AboveSeaMetres = 5f;

    private static readonly Key[] SeatKeys = [Key.F1, Key.F2, Key.F3, Key.F4, Key.F5, Key.F6];

    private readonly float stepOut = DrivingNumbers.Current.StepOutMetres;
    private readonly IReadOnlyList<Entity> seats = car.Entity.Child("seats").Children;

    public int Count => seats.Count;

    /// <summary>
    /// Looks at the seat's last child only; a seat without children is free. The index must be in
    /// range, as IsFree checks first.
    /// </summary>
    public Player? Occupant(int seat) => seats[seat].Children is [.., var model] ? model.Find<Player>() : null;

    public bool Holds(NetworkConnection player) => SeatOf(player) != Vehicle.NoSeat;

    /// <summary>On a seated player's peer: asks the master for the seat whose key went down this frame.</summary>
    public void AskForPressedSeat()
    {
        // A car with four seats heeds F1 to F4 only, and a seventh seat would have no key.
        for (var seat = 0; seat < Math.Min(SeatKeys.Length, Count); seat++)
        {
            if (!InputBroker.GetKeyDown(SeatKeys[seat]))
                continue;

            car.localView.RPC(nameof(Vehicle.askSwap), RpcTarget.MasterClient, RpcNetwork.LocalPlayer, seat);
            return;
        }
    }

    public void Enter(NetworkConnection player)
    {
        // The lowest free seat is taken, so the first to enter drives; a full car gives -1.
        var seat = Array.IndexOf(car.passengers, null);
        if (seat >= 0 && NetworkUserList.Find<Player>(player) is { vehicle: null } entrant && !entrant.Get<Life>().dead)
            Seat(player, seat);
    }

    public void Swap(NetworkConnection player, int seat)
    {
        // The player's own seat is also refused here, because it is occupied.
        if (!Holds(player) || seat < 0 || seat >= Count || car.passengers[seat] is not null)
            return;

        // Vacating must come first, since SeatOf finds the lowest match: on a move from seat 2 to
        // 0, seating first would make Vacate clear seat 0 and leave the player in 2.
        Vacate(player);
        Seat(player, seat);
    }

    public void Eject(NetworkConnection player)
    {
        Vacate(player);
        car.Tell(player, nameof(Vehicle.tellEnter), Vehicle.NoSeat);
        car.TellAll(nameof(Vehicle.tellSitting), player, Vehicle.NoSeat);
    }

    /// <summary>Frees the player's seat, and tells nobody about it.</summary>
    public void Vacate(NetworkConnection player)
    {
        var seat = SeatOf(player);
        if (seat == Vehicle.NoSeat)
            return;

        car.passengers[seat] = null;
        if (seat != Vehicle.DriverSeat)
            return;

        // The seat is already empty, so the master now takes the body over. This must precede the
        // zero speed below, because HandOver uses lastSpeed to keep a rolling car rolling.
        motion.HandOver();
        car.TellAll(nameof(Vehicle.updateSpeed), 0);
    }

    /// <summary>On every peer: puts a player's body into a seat, or back among those on foot.</summary>
    public void Show(NetworkConnection player, int seat)
    {
        if (NetworkUserList.Find<Player>(player) is not { } rider)
            return;

        rider.vehicle = seat == Vehicle.NoSeat ? null : car;
        rider.Entity.SetParent(seat == Vehicle.NoSeat ? SpawnPlayers.model!.Child("models") : seats[seat]);
        if (seat != Vehicle.NoSeat)
            (rider.Transform.LocalPosition, rider.Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
    }

    public void MoveLocalPlayer(int seat)
    {
        if (Player.model is not { } model)
            return;

        var isLeaving = seat == Vehicle.NoSeat;
        Movement.vehicle = isLeaving ? null : car;
        Movement.seat = isLeaving ? null : seats[seat];
        // Must be set before tellEnter calls HandOver, which on a client reads it to decide
        // whether this peer simulates the car.
        Movement.isDriving = seat == Vehicle.DriverSeat;
        if (isLeaving)
            StandOutside(model.Transform);
        Movement.control.Enabled = isLeaving;
        Look.resetCameraPosition();
        Stance.change(Stance.Standing);
    }

    /// <summary>To the left if there is room, else to the right, else on the roof.</summary>
    public Vector3 WayOut()
    {
        var pose = car.Transform;
        return Beside(-pose.Right) ?? Beside(pose.Right) ?? pose.Position + Vector3.Up * stepOut;

        Vector3? Beside(Vector3 side)
        {
            var place = pose.Position + side * stepOut + Vector3.Up;
            // The ray looks for an obstacle between the car and the spot, the sphere for one at
            // the spot itself; either rules out that side.
            var isBlocked =
                Cast.Ray(pose.Position + pose.Up, side, stepOut, RayMasks.ERROR, out _)
                || Overlap.Sphere(place, StandingRoomMetres, LayerMask.Of(Layers.Vehicle));
            return isBlocked ? null : place;
        }
    }

    private int SeatOf(NetworkConnection player) =>
        Array.FindIndex(car.passengers, passenger => passenger?.player == player);

    private void Seat(NetworkConnection player, int seat)
    {
        // Filled before HandOver, which reads the driver's entry to choose the simulating peer.
        car.passengers[seat] = new Passenger(player);
        if (seat == Vehicle.DriverSeat)
        {
            motion.HandOver();
            car.Switches.Ignite();
        }
        car.Tell(player, nameof(Vehicle.tellEnter), seat);
        car.Tell(player, nameof(Vehicle.tellFuel), car.fuel);
        car.Tell(player, nameof(Vehicle.updateSpeed), car.lastSpeed);
        car.TellAll(nameof(Vehicle.tellSitting), player, seat);
    }

    private void StandOutside(Transform player)
    {
        var place = WayOut();
        // Set before the pose below, which turns the player to this yaw.
        Look.yaw = Look.yawReal = car.Transform.Forward.Yaw();
        // Under water the player is put 5 m above the surface instead: with the sea at 10, a
        // height of 8 becomes 15.
        player.SetPose(
            place.Y < Ocean.level ? place with { Y = Ocean.level + AboveSeaMetres } : place,
            Rotations.Euler(0f, Look.yaw, 0f)
        );
    }
}
