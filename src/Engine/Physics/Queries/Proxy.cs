using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Quorzel.Engine.Physics;

/// <summary>The entry of a collider, or of a group of them, in the <see cref="ColliderIndex"/>.</summary>
internal sealed class Proxy : IDynamicTreeProxy, IRayCastable
{
    private readonly Collider? collider;
    private readonly ColliderGroup? group;

    public Proxy(Collider collider) => this.collider = collider;

    public Proxy(ColliderGroup group) => this.group = group;

    public bool IsGroup => group is not null;
    public Bounds Bounds => collider?.Bounds ?? group!.Bounds;

    /// <summary>The box that the tree knows, which has room for small moves.</summary>
    public Bounds Room { get; set; }

    public ColliderTree? Tree { get; set; }
    public bool IsInTree { get; set; }
    public bool AwaitsUpdate { get; set; }
    public bool AwaitsStep { get; set; }

    public int SetIndex { get; set; } = -1;
    public int NodePtr { get; set; }
    public JVector Velocity => JVector.Zero;
    public JBoundingBox WorldBoundingBox => new(Room.Min, Room.Max);

    public ReadOnlySpan<Collider> Colliders =>
        group is null ? new ReadOnlySpan<Collider>(in collider!) : CollectionsMarshal.AsSpan(group.Members);

    bool IRayCastable.RayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        normal = JVector.Zero;
        return Tree!.TestRay(this, out lambda);
    }
}
