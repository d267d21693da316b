namespace Quorzel.Engine.Physics;

/// <summary>
/// One wheel's hold on the ground during one step. It sticks until its grip is used up and slides with that force
/// from then on, so a car goes where it is steered, stands still on a hill, and drifts when it is pushed too hard.
/// </summary>
internal struct Tyre
{
    /// <summary>The share of the way from the road up to the centre of mass at which tyres act; it keeps a car from tipping.</summary>
    private const float RollCentre = 0.75f;

    /// <summary>The front lets go before the rear, so that too fast a bend ends wide and not in a spin.</summary>
    private const float FrontSideGrip = 0.8f;

    /// <summary>The share of its side grip that a locked or spinning tyre loses.</summary>
    private const float SlipLoss = 0.2f;
    private const float RollingResistance = 0.02f;

    private readonly Vector3 point;
    private readonly Vector3 forward;
    private readonly Vector3 side;
    private readonly float sideLimit;
    private readonly float brakeLimit;
    private readonly float drive;
    private float sideImpulse;
    private float brakeImpulse;

    /// <param name="load">The impulse with which the spring presses it down in this step.</param>
    public Tyre(Wheel wheel, Hit ground, FreeBody body, float load)
    {
        var pose = wheel.Transform;
        var heading = Rotations.Around(pose.Up, wheel.SteerAngle).Rotate(pose.Forward);
        forward = heading.AlongPlane(ground.Normal).Normalized();
        side = Vector3.Cross(ground.Normal, forward);
        point = ground.Point + pose.Up * Vector3.Dot(body.Center - ground.Point, pose.Up) * RollCentre;

        var grip = wheel.Grip * load;
        var impulsePerTorque = Clock.StepSeconds / wheel.Radius;
        drive = Math.Clamp(wheel.MotorTorque * impulsePerTorque, -grip, grip);
        brakeLimit = MathF.Min(grip, MathF.Abs(wheel.BrakeTorque) * impulsePerTorque + RollingResistance * load);
        var used = Scalar.Progress(0f, grip, MathF.Abs(drive) + brakeLimit);
        var isLeading = Vector3.Dot(point - body.Center, pose.Forward) * Vector3.Dot(body.Velocity, pose.Forward) > 0f;
        sideLimit = grip * (isLeading ? FrontSideGrip : 1f) * (1f - SlipLoss * used * used);
    }

    public readonly void Drive(FreeBody body) => body.Push(forward * drive, point);

    public void Hold(FreeBody body)
    {
        Resist(body, side, sideLimit, ref sideImpulse);
        Resist(body, forward, brakeLimit, ref brakeImpulse);
    }

    private readonly void Resist(FreeBody body, Vector3 direction, float limit, ref float total)
    {
        var needed = -Vector3.Dot(body.VelocityAt(point), direction) * body.MassAt(point, direction);
        var before = total;
        total = Math.Clamp(total + needed, -limit, limit);
        body.Push(direction * (total - before), point);
    }
}
