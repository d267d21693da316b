namespace Quorzel;

/// <summary>Tosses an empty, standing vehicle into the air with a spin, so that it may land on its wheels.</summary>
public sealed class Jack : Utensil
{
    private const int Impulse = 11;

    private Entity? target;

    public override void startPrimary()
    {
        if (VehicleOf(Aim()?.Entity) is not { lastSpeed: 0 } vehicle)
            return;

        target = vehicle.Entity;
        PlayUseSound();
        BeginUse();
    }

    [RemoteCall(Allow.OwnerToMaster)]
    public void useVehicle(int id)
    {
        if (ActingItem() is null || RpcView.Find(id)?.Find<Vehicle>() is not { lastSpeed: 0 } vehicle)
            return;
        if (vehicle.passengers.Any(passenger => passenger is not null))
            return;

        var body = vehicle.Get<RigidBody>();
        body.AddImpulse(Vector3.Up * Impulse);
        body.AddAngularImpulse(Vector3.Right * Rng.Range(-Impulse, Impulse));
    }

    protected override void Apply()
    {
        if (target.Exists())
            AskMaster(useVehicle, target.Get<RpcView>().ViewID);
    }
}
