using Jitter2.Dynamics;
using Jitter2.LinearMath;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Quorzel.Engine.Physics;

/// <summary>A <see cref="RigidBody"/> while it is simulated: keeps the solver's body and the entity in step.</summary>
internal sealed class FreeBody : IDisposable
{
    /// <summary>No side counts as shorter than this, since a needle's spin would run away.</summary>
    private const float ThinnestMetres = 0.1f;
    private const float FastestSpinRadians = 30f;
    private const float RestingSeconds = 0.5f;

    /// <summary>A body that stays slower than this for a while falls asleep. Jointed ones never quite stop twitching.</summary>
    private static readonly (float Radians, float Metres) RestingSpeeds = (0.3f, 0.1f);
    private static readonly (float Radians, float Metres) JointedRestingSpeeds = (2.5f, 0.35f);

    private readonly Simulation simulation;

    /// <summary>From the entity to the centre of mass, along the body's axes.</summary>
    private Vector3 centerOffset;

    /// <summary>From the centre of mass to the middle of the colliders, along the body's axes.</summary>
    private Vector3 middleOffset;
    private Vector3 inertia = Vector3.One;
    private (Vector3 Center, Quaternion Rotation) previous;

    /// <summary>The local pose as it was last written; any other was set from outside.</summary>
    private (Vector3 Position, Quaternion Rotation, Vector3 Scale) shown;
    private bool isReshaped = true;
    private bool isShownAtRest;

    public FreeBody(RigidBody owner, Simulation simulation)
    {
        (Owner, this.simulation) = (owner, simulation);
        Solver = simulation.Add(this);
        Solver.Tag = this;
        Solver.EnableCcd = true;
        Solver.AffectedByGravity = false;
        Solver.Damping = (0f, 0f);
        Solver.DeactivationTime = TimeSpan.FromSeconds(RestingSeconds);

        TakeEntityPose();
    }

    public RigidBody Owner { get; }
    public SolverBody Solver { get; }
    public bool IsAwake => Solver.IsActive;
    public Vector3 Center => Solver.Position;
    public Quaternion Rotation => Solver.Orientation;
    public Vector3 Velocity => Solver.Velocity;
    public Vector3 AngularVelocity => Solver.AngularVelocity;

    /// <summary>The velocity with which it went into the last step.</summary>
    public Vector3 ApproachVelocity { get; private set; }

    /// <summary>The distance from its centre to its farthest corner.</summary>
    public float Extent { get; private set; }

    /// <summary>Where the middle of its colliders was before the last step, and where it is now.</summary>
    public (Vector3 From, Vector3 To) LastMove =>
        (previous.Center + previous.Rotation.Rotate(middleOffset), Center + Rotation.Rotate(middleOffset));

    private Transform Transform => Owner.Transform;
    private (Vector3, Quaternion, Vector3) LocalPose =>
        (Transform.LocalPosition, Transform.LocalRotation, Transform.LocalScale);

    public void MarkReshaped() => isReshaped = true;

    public void Wake() => Solver.SetActivationState(true);

    public void SetVelocities(Vector3 linear, Vector3 angular) =>
        (Solver.Velocity, Solver.AngularVelocity) = (linear, angular);

    public Vector3 VelocityAt(Vector3 point) => Velocity + Vector3.Cross(AngularVelocity, point - Center);

    /// <summary>The change of angular velocity that an angular impulse makes.</summary>
    public Vector3 SpinFrom(Vector3 impulse) => Rotation.Rotate(Rotation.Inverted().Rotate(impulse) / inertia);

    /// <summary>The mass that a push at a point and in a direction has to move.</summary>
    public float MassAt(Vector3 point, Vector3 direction)
    {
        var lever = Vector3.Cross(point - Center, direction);
        return 1f / (1f / Owner.Mass + Vector3.Dot(lever, SpinFrom(lever)));
    }

    /// <summary>An impulse that does not keep the body from falling asleep.</summary>
    public void Push(Vector3 impulse, Vector3 point)
    {
        Solver.Data.Velocity = Velocity + impulse / Owner.Mass;
        Solver.Data.AngularVelocity = AngularVelocity + SpinFrom(Vector3.Cross(point - Center, impulse));
    }

    /// <summary>Takes in what has been done to the entity and its colliders since the last look.</summary>
    public FreeBody Prepared()
    {
        if (shown != LocalPose)
        {
            isReshaped |= shown.Scale != Transform.LocalScale;
            TakeEntityPose();
        }
        if (isReshaped)
            Rebuild();
        return this;
    }

    public void BeginStep()
    {
        previous = (Center, Rotation);
        isShownAtRest = false;
        var velocity = Velocity + PhysicsWorld.Gravity * Clock.StepSeconds;
        Solver.Data.Velocity = velocity * Kept(Owner.Drag);
        Solver.Data.AngularVelocity = AngularVelocity.Limited(FastestSpinRadians) * Kept(Owner.AngularDrag);
        Chassis.Carry(this, Owner.Wheels);
        ApproachVelocity = Velocity;

        static float Kept(float drag) => Scalar.Clamp01(1f - drag * Clock.StepSeconds);
    }

    /// <summary>It may have fallen asleep with the last step's gravity still in it.</summary>
    public void Rest() => Solver.Data.Velocity = Solver.Data.AngularVelocity = JVector.Zero;

    /// <summary>Takes the last step back, and with it the speed towards a surface.</summary>
    public void StopAt(Vector3 normal)
    {
        (Solver.Position, Solver.Orientation) = previous;
        SetVelocities(Velocity - normal * MathF.Min(0f, Vector3.Dot(Velocity, normal)), Vector3.Zero);
    }

    /// <summary>Puts the entity between the last two steps, unless someone else has just put it elsewhere.</summary>
    public void Show(float progress)
    {
        if (!IsAwake && isShownAtRest || shown != LocalPose)
            return;

        if (!IsAwake)
            (previous, isShownAtRest) = ((Center, Rotation), true);
        var rotation = previous.Rotation.LerpTo(Rotation, progress);
        Transform.SetPose(previous.Center.LerpTo(Center, progress) - rotation.Rotate(centerOffset), rotation);
        shown = LocalPose;
    }

    public void Dispose() => simulation.Remove(this);

    private void TakeEntityPose() => Place(Transform.Position, Quaternion.Normalize(Transform.Rotation));

    private void Place(Vector3 position, Quaternion rotation)
    {
        shown = LocalPose;
        if (!position.IsFinite() || !rotation.IsFinite())
            return;

        previous = (position + rotation.Rotate(centerOffset), rotation);
        (Solver.Position, Solver.Orientation) = previous;
        Wake();
    }

    private void Rebuild()
    {
        isReshaped = false;
        var toBody =
            Matrix4x4.CreateTranslation(-Transform.Position)
            * Matrix4x4.CreateFromQuaternion(Transform.Rotation.Inverted());
        var parts = new List<Piece>();
        foreach (var collider in Owner.Colliders)
        {
            if (!collider.IsTrigger && collider.AsConvex(collider.Transform.Matrix * toBody) is { } shape)
                parts.Add(new Piece(collider, 0, shape));
        }

        var bounds =
            parts.Count == 0 ? default : parts.Aggregate(Bounds.Empty, (all, part) => all.Including(part.Bounds));
        var position = Center - Rotation.Rotate(centerOffset);
        centerOffset = Owner.CenterOfMass * Transform.Scale ?? bounds.Center;
        middleOffset = bounds.Center - centerOffset;
        Extent = Vector3.Max(bounds.Max - centerOffset, centerOffset - bounds.Min).Length();
        Place(position, Rotation);

        Solver.ClearShapes(MassInertiaUpdateMode.Preserve);
        foreach (var part in parts)
            Solver.AddShape(
                new SolverShape(part.Collider, part.Shape.Shifted(-centerOffset)),
                MassInertiaUpdateMode.Preserve
            );
        SetMass(bounds.Size);
        Solver.DeactivationThreshold = Owner.Family is null ? RestingSpeeds : JointedRestingSpeeds;
        var material =
            parts.Select(part => part.Collider.Material).FirstOrDefault(each => each is not null)
            ?? PhysicsMaterial.Plain;
        (Solver.Friction, Solver.Restitution) = (material.Friction, material.Bounce);
    }

    /// <summary>The mass is taken to fill the box round the colliders evenly.</summary>
    private void SetMass(Vector3 size)
    {
        var squares = Vector3.Max(size, new Vector3(ThinnestMetres));
        squares *= squares;
        inertia = (new Vector3(Vector3.Sum(squares)) - squares) * Owner.Mass / 12f;
        Solver.SetMassInertia(
            new JSymmetricMatrix
            {
                M11 = inertia.X,
                M22 = inertia.Y,
                M33 = inertia.Z,
            },
            Owner.Mass
        );
    }
}
