namespace Quorzel;

/// <summary>Tosses an empty, standing vehicle into the air with a spin, so that it may land on its wheels.</summary>
public sealed class Jack : Utensil
{
    /// <summary>In newton-seconds, for a body of <see cref="ModelKilograms"/>: a heavier one gets as much more.</summary>
    private const int Impulse = 11;
    private const float ModelKilograms = 2f;

    /// <summary>In radians a second for each unit of the impulse: the strongest turns a vehicle well over in mid-air.</summary>
    private const float SpinPerImpulse = 0.4f;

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
        body.AddImpulse(Vector3.Up * Impulse * body.Mass / ModelKilograms);
        body.AngularVelocity += Vector3.Right * Rng.Range(-Impulse, Impulse) * SpinPerImpulse;
    }

    protected override void Apply()
    {
        if (target.Exists())
            AskMaster(useVehicle, target.Get<RpcView>().ViewID);
    }
}
