/*
 * Moves a car by casting a ray down from this entity at each step. OnCreate turns off the sprung
 * wheel and adds a smooth ball; OnStep then either pushes the airborne car down or lets Roll set
 * velocity and heading from motorTorque and steerAngle. It needs a RigidBody and a Vehicle above
 * it.
 */
namespace Quorzel;

/// <summary>A ray that sets the car's velocity outright, in place of a sprung <see cref="Wheel"/>. No vehicle carries one.</summary>
public sealed class WheelPhysics : Component
{
    private const float StandingSpeed = 0.1f;
    private const float SphereInsetMetres = 0.5f;
    private const float AirborneDownforce = 10f;
    private const float GroundedDownforce = 1000f;

    private RigidBody m_Rigidbody = null!;
    private Vehicle _vehicle = null!;

    public float m_RayDistance { get; set; } = 1f;
    public float m_SpeedMultiplier { get; set; } = 50f;
    public float m_SteerMultiplier { get; set; } = 0.1f;
    public float steerAngle { get; set; }
    public float motorTorque { get; set; }
    public float brakeTorque { get; set; }

    protected override void OnCreate()
    {
        Find<Wheel>()?.Enabled = false;
        // The ball takes its radius from the ray length at creation, 0.5 by default, so a later
        // change of m_RayDistance leaves it alone. Without friction or bounce it does not resist
        // the velocity that Roll sets.
        Entity.Add<SphereCollider>(ball =>
            (ball.Radius, ball.Material) = (
                m_RayDistance - SphereInsetMetres,
                new PhysicsMaterial { Friction = 0f, Bounce = 0f }
            )
        );
        (m_Rigidbody, _vehicle) = (Entity.FindAbove<RigidBody>()!, Entity.FindAbove<Vehicle>()!);
    }

    protected override void OnStep()
    {
        var pose = m_Rigidbody.Transform;
        // Only speed along the car's nose counts, so one that slides sideways or falls is still
        // standing.
        var isStanding = MathF.Abs(Vector3.Dot(m_Rigidbody.Velocity, pose.Forward)) < StandingSpeed;
        if (ServerSetting.dedicated || Player.model is null || (isStanding && !Movement.IsSeated))
            return;

        // The mask leaves out the wheel layer, so wheel colliders cannot pass for ground.
        if (!Cast.Ray(Transform.Position, -Transform.Up, m_RayDistance, ~LayerMask.Of(Layers.Wheel), out var hit))
            m_Rigidbody.AddForce(Vector3.Down * Clock.Delta * AirborneDownforce);
        else if (hit.Entity.Layer == Layers.Vehicle)
            DebugBrindlock.Log("Touching Vehicle");
        else
            Roll(pose);
    }

    private void Roll(Transform pose)
    {
        // This replaces the whole velocity, sideways and falling parts included, so the downforce
        // comes after it. With a torque of 10, a multiplier of 50 and a step of 0.02 s the speed
        // is 10; zero torque stops the car.
        m_Rigidbody.Velocity = pose.Forward * motorTorque * m_SpeedMultiplier * Clock.Delta;
        m_Rigidbody.AddForce(Vector3.Down * Clock.Delta * GroundedDownforce);
        // The turn grows with speed and changes sides when lastSpeed is negative: angle 20 at
        // speed 10 over 0.02 s gives 0.4.
        if (steerAngle != 0f && _vehicle.lastSpeed != 0)
            pose.Turn(0f, steerAngle * _vehicle.lastSpeed * Clock.Delta * m_SteerMultiplier, 0f);
    }
}
