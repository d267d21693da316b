namespace Quorzel;

/// <summary>
/// How a car joins the level on every peer: once its view and the level's cars are there, it learns whether it is one too
/// many, and then the master tells everyone its health and fuel, or a client asks the master for all that it has missed.
/// </summary>
internal sealed class VehicleArrival(Vehicle car, VehicleMotion motion)
{
    public IEnumerable<Wait> Arrive()
    {
        yield return Wait.Until(() => car.localView.IsReady() && SpawnVehicles.model.Exists());

        // The players that arrived with this car must be known before it is told who sits where.
        yield return Wait.Frame;

        var cars = SpawnVehicles.model!.Child("models");
        car.real = cars.Children.Count < Loot.getCars();
        car.isInitialized = true;
        car.localView.MarkBegun();
        if (car.real)
            Settle(cars);
    }

    /// <summary>On the master: tells a newcomer all that it has missed.</summary>
    public void CatchUp(NetworkConnection player)
    {
        foreach (var (seat, passenger) in car.passengers.Index())
        {
            if (passenger is not null)
                car.Tell(player, nameof(Vehicle.tellSitting), passenger.player, seat);
        }
        car.Tell(player, nameof(Vehicle.tellCarHealth), car.health);
        car.Tell(player, nameof(Vehicle.tellHeadlights), car.headlights);
        car.Tell(player, nameof(Vehicle.tellSirens), car.sirens);
        car.Tell(player, nameof(Vehicle.tellWrecked), car.wrecked);
        car.Tell(player, nameof(Vehicle.tellExploded), car.exploded);
        car.Tell(player, nameof(Vehicle.updatePosition), car.Transform.Position, car.Transform.Rotation);
        if (car.Find<Painter>() is { color: var paint })
            car.Tell(player, nameof(Vehicle.tellColor), paint.R, paint.G, paint.B);
        car.Tell(player, nameof(Vehicle.tellFuel), car.fuel);
    }

    private void Settle(Entity cars)
    {
        car.Entity.SetParent(cars);
        motion.HeadFor(car.Transform.Position, car.Transform.Rotation);
        motion.HandOver();
        if (RpcNetwork.IsMasterClient)
        {
            DebugBrindlock.Log("Vehicle ID: " + car.localView.Owner.ClientId);
            car.TellAll(nameof(Vehicle.tellCarHealth), car.health);
            car.TellAll(nameof(Vehicle.tellFuel), car.fuel);
            car.HeedDepartures();
        }
        else
        {
            car.localView.RPC(nameof(Vehicle.askState), RpcTarget.MasterClient, RpcNetwork.LocalPlayer);
        }
    }
}
