namespace Quorzel;

/// <summary>Moves a car: by its wheels on the one peer that simulates it, and after that peer's poses on all others.</summary>
internal sealed class VehicleMotion(Vehicle car)
{
    /// <summary>In metres a second; no car reaches it, even falling.</summary>
    public const int GreatestSpeed = 200;

    private readonly DrivingNumbers driving = DrivingNumbers.Current;
    private readonly RigidBody body = car.m_Rigidbody;
    private readonly Wheel[] front = [WheelOf(car, "wheelFrontLeft"), WheelOf(car, "wheelFrontRight")];
    private readonly Wheel[] back = [WheelOf(car, "wheelBackLeft"), WheelOf(car, "wheelBackRight")];
    private readonly Lapse lastTick = new();

    // The pose that was last sent or received.
    private Vector3 position = car.Transform.Position;
    private Quaternion rotation = Quaternion.Identity;

    private (Vector3 From, float Since) glide = (car.Transform.Position, 0f);

    private Transform Pose => car.Transform;

    private bool IsSimulatedHere =>
        RpcNetwork.IsMasterClient
            ? car.passengers[Vehicle.DriverSeat] is not { } driver || driver.player == RpcNetwork.LocalPlayer
            : car.IsDrivenHere;

    /// <summary>
    /// Glides to the last position in the time that the next one takes to come. A copy that eased straight after the
    /// positions would surge with each of them, and shake its passengers.
    /// </summary>
    private Vector3 Lead => glide.From.LerpTo(position, (Clock.Real - glide.Since) / driving.PoseSeconds);

    public void HeadFor(Vector3 setPosition, Quaternion setRotation)
    {
        if (!setRotation.IsNearUnit())
            return;

        glide = (body.IsKinematic ? Lead : setPosition, Clock.Real);
        (position, rotation) = (setPosition, Quaternion.Normalize(setRotation));
    }

    /// <summary>After a change of driver. A peer that takes over a rolling car keeps it rolling.</summary>
    public void HandOver()
    {
        var takesOver = body.IsKinematic && IsSimulatedHere;
        body.IsKinematic = !IsSimulatedHere;
        if (takesOver)
            body.Velocity = (position - Pose.Position).Normalized() * Math.Abs(car.lastSpeed);
        Stop();
    }

    public void Stop()
    {
        Power(0f, driving.BrakeNewtonMetres);
        foreach (var wheel in front)
            wheel.SteerAngle = 0f;
    }

    public void Drive(float turn, float thrust)
    {
        foreach (var wheel in front)
            wheel.SteerAngle = Easing.Towards(wheel.SteerAngle, car.maxTurn * turn, driving.SteeringRate);
        if (thrust == Vehicle.Brake)
            Power(0f, driving.BrakeNewtonMetres);
        else
            Power(car.HasPower ? car.maxSpeed * thrust : 0f, 0f);

        var speed = (int)body.Velocity.Length();
        if (speed != Math.Abs(car.lastSpeed))
            car.TellAll(nameof(Vehicle.updateSpeed), thrust < 0f ? -speed : speed);
        if (car.lastTurn != (int)Viewmodel.swayRoll)
            car.TellAll(nameof(Vehicle.updateTurn), (int)Viewmodel.swayRoll);
    }

    public void Advance()
    {
        if (body.IsKinematic)
            Follow();
        else if (lastTick.Every(driving.PoseSeconds) && HasNews())
            car.TellAll(nameof(Vehicle.updatePosition), Pose.Position, Pose.Rotation);
    }

    private static Wheel WheelOf(Vehicle car, string name) => car.Entity.Child("wheels").Child(name).Get<Wheel>();

    private void Power(float motor, float brake)
    {
        foreach (var wheel in back)
            (wheel.MotorTorque, wheel.BrakeTorque) = (motor, brake);
    }

    private bool HasNews() =>
        Vector3.Distance(Pose.Position, position) > driving.PoseMetres
        || (
            body.Velocity.Length() < driving.RestingSpeed && !IsAtTarget(driving.RestingMetres, driving.RestingDegrees)
        );

    private bool IsAtTarget(float metres, float degrees) =>
        Vector3.Distance(Pose.Position, position) <= metres && Pose.Rotation.AngleTo(rotation) <= degrees;

    private void Follow()
    {
        // A parked car stands quite still, and so costs physics nothing.
        if (IsAtTarget(metres: 0.002f, degrees: 0.1f))
            return;

        var share = Easing.Share(NetworkInterpolation.INTERPOLATION_RATE);
        Pose.SetPose(Pose.Position.LerpTo(Lead, share), Pose.Rotation.LerpTo(rotation, share));
    }
}
