namespace Quorzel;

/// <summary>
/// Tosses an empty, standing vehicle into the air. One that has fallen over gets the spin that lands it on its wheels;
/// any other a chance jolt, which may shake it free.
/// </summary>
public sealed class Jack : Utensil
{
    /// <summary>In newton-seconds, for a body of <see cref="ModelKilograms"/>: a heavier one gets as much more.</summary>
    private const int Impulse = 11;
    private const float ModelKilograms = 2f;

    /// <summary>In radians a second for each unit of the jolt: too little to turn a vehicle over.</summary>
    private const float SpinPerImpulse = 0.05f;

    /// <summary>A vehicle that leans farther has fallen over.</summary>
    private const float UprightDegrees = 40f;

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
        if (ActingItem() is null || Combat.FindVehicle(Get<Player>(), id, ReachMetres) is not { lastSpeed: 0 } vehicle)
            return;
        if (vehicle.passengers.Any(passenger => passenger is not null))
            return;

        var body = vehicle.Get<RigidBody>();
        body.AddImpulse(Vector3.Up * Impulse * body.Mass / ModelKilograms);
        body.AngularVelocity +=
            vehicle.Transform.Up.Y < MathF.Cos(float.DegreesToRadians(UprightDegrees))
                ? RightingSpin(body)
                : Vector3.Right * Rng.Range(-Impulse, Impulse) * SpinPerImpulse;
    }

    protected override void Apply()
    {
        if (target.Exists())
            AskMaster(useVehicle, target.Get<RpcView>().ViewID);
    }

    /// <summary>The angular velocity that, waning by the body's drag, has levelled it by the time it comes down.</summary>
    private static Vector3 RightingSpin(RigidBody body)
    {
        var pose = body.Transform;
        var turn = Rotations.Euler(0f, pose.Euler.Y, 0f) * pose.Rotation.Inverted();
        var axis = new Vector3(turn.X, turn.Y, turn.Z).Normalized() * float.CopySign(1f, turn.W);
        var radians = float.DegreesToRadians(Quaternion.Identity.AngleTo(turn));

        var flightSeconds = 2f * body.Velocity.Y / PhysicsWorld.Gravity.Length();
        return axis * radians * body.AngularDrag / (1f - MathF.Exp(-body.AngularDrag * flightSeconds));
    }
}
