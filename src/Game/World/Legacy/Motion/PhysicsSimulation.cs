namespace Quorzel;

/// <summary>Lets its entity sink at a steady speed until something is below it.</summary>
public sealed class PhysicsSimulation : Component
{
    /// <summary>The probe's size, as a share of the colliders'.</summary>
    private const float ProbeShare = 1f / 3f;

    private static readonly LayerMask Supports = ~LayerMask.Of(Layers.Wheel, Layers.Vehicle);

    public float _mass = 1f;

    private Vector3 center;
    private Vector3 size;

    protected override void OnStart()
    {
        var bounds = Entity
            .AllBelow<Collider>()
            .Aggregate(Bounds.Empty, (all, collider) => all.Including(collider.Bounds));
        (center, size) = (bounds.IsEmpty ? Vector3.Zero : bounds.Center - Transform.Position, bounds.Size);
    }

    protected override void OnStep()
    {
        if (
            !Cast.Box(
                Transform.Position + center,
                size * ProbeShare,
                Transform.Rotation,
                Vector3.Down,
                center.Y / 2f,
                Supports,
                out _
            )
        )
            Transform.Position += PhysicsWorld.Gravity * Clock.Delta * _mass;
    }
}
