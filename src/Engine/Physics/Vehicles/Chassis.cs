namespace Quorzel.Engine.Physics;

/// <summary>Lets a body's wheels carry, drive and hold it for one step.</summary>
internal static class Chassis
{
    /// <summary>The tyres share the work of holding the car, and need a few rounds to agree.</summary>
    private const int Rounds = 6;

    /// <summary>Beyond its travel a spring meets a stop that is so many times stiffer.</summary>
    private const float BumpStopStiffness = 4f;

    /// <summary>No spring pushes with more than so many times its share of the weight, so a kerb does not launch the car.</summary>
    private const float GreatestLoad = 5f;
    private const float DisturbanceMetres = 0.02f;

    public static void Carry(FreeBody body, List<Wheel> wheels)
    {
        Span<float> loads = stackalloc float[wheels.Count];
        for (var i = 0; i < wheels.Count; i++)
        {
            wheels[i].Probe();
            loads[i] = SpringImpulse(body, wheels[i], body.Owner.Mass / wheels.Count);
        }

        for (var i = 0; i < wheels.Count; i++)
        {
            if (wheels[i].Ground is not { } ground)
                continue;

            body.Push(ground.Normal * loads[i], ground.Point);
            wheels[i].Tyre = new Tyre(wheels[i], ground, body, loads[i]);
            wheels[i].Tyre.Drive(body);
        }

        for (var round = 0; round < Rounds; round++)
        {
            foreach (var wheel in wheels)
            {
                if (wheel.IsGrounded)
                    wheel.Tyre.Hold(body);
            }
        }
    }

    /// <summary>A parked car wakes when its motor pulls, or when the ground under a wheel changes.</summary>
    public static void WakeIfDisturbed(FreeBody body, List<Wheel> wheels)
    {
        foreach (var wheel in wheels)
        {
            var lift = wheel.Lift;
            wheel.Probe();
            if (wheel.MotorTorque != 0f || MathF.Abs(wheel.Lift - lift) > DisturbanceMetres)
                body.Wake();
        }
    }

    private static float SpringImpulse(FreeBody body, Wheel wheel, float mass)
    {
        if (wheel.Ground is not { } ground)
            return 0f;

        var weight = -PhysicsWorld.Gravity.Y;
        var frequency = MathF.Tau * wheel.SpringHertz;
        var squeeze = wheel.Lift + BumpStopStiffness * MathF.Max(0f, wheel.Lift - wheel.Travel);
        var velocity = body.VelocityAt(ground.Point) - PhysicsWorld.Gravity * Clock.StepSeconds;
        var rising = Vector3.Dot(velocity, ground.Normal);
        var acceleration = weight + frequency * (frequency * squeeze - 2f * wheel.Damping * rising);
        var upright = Scalar.Clamp01(Vector3.Dot(ground.Normal, wheel.Transform.Up));
        return Math.Clamp(acceleration, 0f, GreatestLoad * weight) * upright * mass * Clock.StepSeconds;
    }
}
