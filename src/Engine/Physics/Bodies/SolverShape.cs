using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quorzel.Engine.Physics;

/// <summary>A convex piece as the solver sees it, in the space of its body.</summary>
internal sealed class SolverShape(Collider collider, Convex shape) : RigidBodyShape
{
    public Collider Collider => collider;
    public Convex Shape => shape;

    public override void SupportMap(in JVector direction, out JVector result) =>
        result = shape.Origin + shape.Farthest(direction);

    public override void GetCenter(out JVector point)
    {
        shape.GetCenter(out point);
        point += (JVector)shape.Origin;
    }
}
