/*
 * Drives a car built from a YAML template over flat, sloping and rough ground and against a wall,
 * checking its pose and velocity on the way. A test lays the ground, places or launches the car
 * and then calls Drive, which sets the wheels and runs the stage for one stretch with constant
 * controls. Controls left out of a call return to zero, so nothing carries over from the stretch
 * before.
 */
using static Quorzel.Engine.Tests.Props;

namespace Quorzel.Engine.Tests;

public sealed class CarTests : IDisposable
{
    private const string Saloon = """
        car:
          components:
            BoxCollider: { center: [0, 0.9, 0], size: [1.7, 1.1, 4.2] }
            RigidBody: { mass: 1200, drag: 0.2, centerOfMass: [0, 0.55, 0] }
          children:
            frontLeft: { position: [-0.75, 0.35, 1.3], components: { Wheel: {} } }
            frontRight: { position: [0.75, 0.35, 1.3], components: { Wheel: {} } }
            backLeft: { position: [-0.75, 0.35, -1.3], components: { Wheel: {} } }
            backRight: { position: [0.75, 0.35, -1.3], components: { Wheel: {} } }
        """;

    private readonly TestStage stage = new(("templates/car.yaml", Saloon));
    /// <summary>
    /// Instantiates a template that the stage above supplies, so the stage's initializer has to
    /// stay first.
    /// </summary>
    private readonly RigidBody car = Content.Instantiate("car").Get<RigidBody>();

    private Transform Pose => car.Transform;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void It_settles_sleeps_pulls_away_straight_brakes_and_reverses()
    {
        Terrain(1024, (_, _) => 0f);
        Pose.Position = Vector3.Up;
        Drive(4f, brake: 2000f);
        AssertNear(Vector3.Zero, Pose.Position);
        Assert.True(car.IsAsleep);

        Drive(10f, throttle: 1f);
        AssertNear(Vector3.Forward * 21f, car.Velocity, 1.5f);
        Drive(3f, brake: 2000f);
        AssertNear(Vector3.Zero, car.Velocity, 0.1f);
        Assert.Equal(0f, Pose.Position.X, 0.5f);
        Drive(2f, throttle: -1f);
        Assert.True(car.Velocity.Z < -5f);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0f, 2000f)]
    public void Full_lock_at_full_speed_turns_it_without_a_spin_or_a_roll(float throttle, float brake)
    {
        Terrain(1024, (_, _) => 0f);
        car.Velocity = Vector3.Forward * 25f;
        for (var tenth = 0; tenth < 60; tenth++)
        {
            // The steering flips from 30 to -30 after 3 s, so the car must also survive the swing
            // from one lock to the other.
            Drive(0.1f, throttle, brake, steer: tenth < 30 ? 30f : -30f);
            Assert.True(Pose.Up.AngleTo(Vector3.Up) < 10f);
            Assert.True(
                car.Velocity.Length() < 2f || car.Velocity.AngleTo(Pose.Forward) < 35f,
                $"Sideways after {tenth} tenths."
            );
            if (tenth == 20)
                Assert.InRange(Pose.Forward.Yaw(), 40f, 150f);
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    public void Its_brakes_hold_it_on_a_hill(float yaw)
    {
        Terrain(64, (_, z) => z * 0.35f);
        // A rise of 0.35 per unit is a slope of about 19 degrees. The yaw is applied first and the
        // tilt second, so the car lies flat on the hill whichever way it faces.
        Pose.SetPose(Vector3.Up * 0.3f, Rotations.Euler(-19f, 0f, 0f) * Rotations.Euler(0f, yaw, 0f));
        Drive(2f, brake: 2000f);
        // Taken after 2 s of settling, so the check below measures only creep while parked.
        var parked = Pose.Position;

        Drive(10f, brake: 2000f);

        AssertNear(parked, Pose.Position, 0.03f);
        Assert.True(car.IsAsleep);
    }

    [Fact]
    public void It_crosses_rough_country_on_its_wheels()
    {
        // Broad hills at twice their usual width, plus a copy squeezed to a fifth and a quarter of
        // it and lowered to a twenty-fifth as small bumps.
        var terrain = Terrain(1024, (x, z) => Hills(x / 2f, z / 2f) + Hills(x * 5f, z * 4f) / 25f);
        for (var second = 0; second < 40; second++)
        {
            Drive(1f, throttle: 0.8f, steer: 6f * MathF.Sin(second));
            Assert.True(Pose.Up.Y > 0.5f, $"Overturned after {second} s.");
            Assert.True(Pose.Position.Y > terrain.HeightAt(Pose.Position) - 0.4f);
        }
        Assert.True(Pose.Position.Length() > 150f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(35f)]
    public void A_thin_wall_stops_it_at_any_speed(float wallYaw)
    {
        Terrain(1024, (_, _) => 0f);
        var wall = Box(Vector3.Forward * 30f, new Vector3(600f, 60f, 0.1f), euler: Vector3.Up * wallYaw);
        // At 60 units a second the car covers 1 in a sixtieth of a second, ten times the wall's
        // thickness, so it could skip the wall between two steps.
        car.Velocity = Vector3.Forward * 60f;

        Drive(4f, throttle: 1f);

        // Measured in the wall's own space, where negative z is the side the car came from, so the
        // check also holds for the turned wall.
        Assert.True(wall.Transform.ToLocalPoint(Pose.Position).Z < 0f);
        Assert.InRange(Pose.Position.Y, -0.1f, 2f);
    }

    private void Drive(float seconds, float throttle = 0f, float brake = 0f, float steer = 0f)
    {
        foreach (var wheel in car.Wheels)
        {
            // Wheels ahead of the car's origin only steer; those behind it take both the motor and
            // the brakes. A negative throttle reverses the torque.
            if (wheel.Transform.LocalPosition.Z > 0f)
                wheel.SteerAngle = steer;
            else
                (wheel.MotorTorque, wheel.BrakeTorque) = (1050f * throttle, brake);
        }
        stage.Run(seconds);
    }
}
