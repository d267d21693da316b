using Jitter2.Dynamics.Constraints;

namespace Quorzel.Engine.Physics;

/// <summary>One body of a ragdoll, with the joint that ties it to its parent.</summary>
internal sealed class RagdollBone
{
    /// <summary>Stands for the friction of flesh, without which limbs would swing for a long time.</summary>
    private const float AngularDrag = 4f;
    private const float Drag = 0.1f;

    private readonly RagdollBone? parent;

    /// <summary>Its rotation against its parent, from which the limits count.</summary>
    private readonly Quaternion restRotation;

    /// <summary>The direction of its length, in its own space.</summary>
    private readonly Vector3 length;
    private Vector3 socket;
    private RigidBody? body;

    public RagdollBone(Collider collider, RagdollBone? parent)
    {
        (Entity, this.parent) = (collider.Entity, parent);
        var bounds = collider.AsConvex(Matrix4x4.Identity)?.Bounds ?? default;
        Bulk = MathF.Max(Vector3.Sum(bounds.Size), 0.1f);
        length = bounds.Center.Length() > 0.01f ? bounds.Center.Normalized() : Vector3.Up;
        restRotation = (parent?.Transform.Rotation ?? Quaternion.Identity).Inverted() * Transform.Rotation;
    }

    public Entity Entity { get; }

    /// <summary>Its share of the mass goes by size and not by volume: joints hold best between similar masses.</summary>
    public float Bulk { get; }

    private Transform Transform => Entity.Transform;

    public void Release(Ragdoll family, float mass, Vector3 velocity)
    {
        if (!Entity.IsActiveInHierarchy)
            return;

        socket = Transform.LocalPosition;
        body = Entity.GetOrAdd<RigidBody>();
        (body.Family, body.Mass, body.Drag, body.AngularDrag) = (family, mass, Drag, AngularDrag);
        body.IsKinematic = false;
        body.Velocity = velocity;
    }

    public void Join()
    {
        if (body?.Motion?.Prepared() is { } own && parent?.body?.Motion is { } above)
            Join(above, own);
    }

    public void Recover()
    {
        if (body is null)
            return;

        body.IsKinematic = true;
        body = null;
        if (parent is not null)
            Transform.LocalPosition = socket;
    }

    private void Join(FreeBody above, FreeBody own)
    {
        var solver = own.Solver.World;
        var joint = Entity.Find<RagdollJoint>() ?? RagdollJoint.Standard;
        solver.CreateConstraint<BallSocket>(above.Solver, own.Solver).Initialize(Transform.Position);

        // The solver takes the pose in which a limit is made as its zero.
        var (actual, rest) = (own.Rotation, Quaternion.Normalize(above.Rotation * restRotation));
        own.Solver.Orientation = rest;
        if (joint.Hinge is { } range)
        {
            solver
                .CreateConstraint<HingeAngle>(above.Solver, own.Solver)
                .Initialize(rest.Rotate(joint.HingeAxis), AngularLimit.FromDegree(range.X, range.Y));
        }
        else
        {
            var axis = rest.Rotate(length);
            solver
                .CreateConstraint<ConeLimit>(above.Solver, own.Solver)
                .Initialize(axis, AngularLimit.FromDegree(0f, Math.Clamp(joint.Swing, 1f, 179f)));
            solver
                .CreateConstraint<TwistAngle>(above.Solver, own.Solver)
                .Initialize(axis, axis, AngularLimit.FromDegree(-joint.Twist, joint.Twist));
        }
        own.Solver.Orientation = actual;
    }
}
