using static Quorzel.Tests.WorldSteps;

namespace Quorzel.Tests.Vehicles;

/// <summary>A car is known by its view id, which is the same on every peer.</summary>
internal static class CarSteps
{
    public static Vehicle Car(int id) => RpcView.Find(id)!.Get<Vehicle>();

    /// <summary>Has the host put down a sound car with a full tank, facing north.</summary>
    public static int Park(this Peer host, Vector3 place, string name = "car_0")
    {
        var id = host.Get(() =>
            SpawnVehicles
                .create(name, 999, 999, place, Quaternion.Identity, new Color(0.29f, 0.57f, 0.58f), boot: "")
                .localView.ViewID
        );
        host.Step(1f);
        return id;
    }

    public static Vector3 PlaceOf(this Peer peer, int car) => peer.Get(() => Car(car).Transform.Position);

    /// <summary>A point to look at, from behind the car, to open its boot.</summary>
    public static Vector3 BootOf(this Peer peer, int car) =>
        peer.Get(() => Car(car).Entity.FindBelow<ChestPlacer>()!.Transform.Position + Vector3.Down * 0.3f);

    /// <summary>Walks up to the left side, and uses it.</summary>
    public static void Board(this Peer peer, int car)
    {
        var place = peer.PlaceOf(car);
        peer.MoveTo(place + new Vector3(-2.4f, 0.1f, 0f));
        Assert.Equal("Enter", peer.LookAt(place + Vector3.Up));
        peer.Use();
    }

    /// <summary>From a seat: looks at a control, and gives its hint.</summary>
    public static string Glance(this Peer peer, string control)
    {
        var point = peer.Get(() => Movement.vehicle!.Entity.Child("controls").Child(control).Transform.Position);

        // A driver's head also moves aside as it turns.
        peer.LookAt(point);
        return peer.LookAt(point);
    }

    public static string Turn(this Peer peer, float yaw)
    {
        peer.Do(() => (Look.yaw, Look.pitch) = (yaw, 0f));
        peer.Step(AnswerSeconds);
        return peer.Get(() => GameUI.hint);
    }

    /// <summary>The name of the seat in which this peer sees a player; "models" for one on foot.</summary>
    public static string SeatOf(this Peer peer, Peer rider) => peer.Body(of: rider).Parent!.Name;

    public static string Gauge(this Peer peer, int car, string path) =>
        peer.Get(() => Car(car).Entity.Child(path).Get<Label>().Text);
}
