/*
 * Pairs of shapes first pass a filter on the matrix and on families, and contacts found between
 * them then pass a second that only corrects normals.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quorzel.Engine.Physics;

/// <summary>Tells the solver which shapes collide, and keeps bodies from catching on the seams of the ground.</summary>
internal sealed class ContactRules(CollisionMatrix matrix) : IBroadPhaseFilter, INarrowPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        // A collider without a body or family skips the family test, so two such still meet.
        var (a, b) = (((SolverShape)proxyA).Collider, ((SolverShape)proxyB).Collider);
        return matrix.Meet(a, b) && (a.Body?.Family is not { } family || family != b.Body?.Family);
    }

    public bool Filter(
        RigidBodyShape shapeA,
        RigidBodyShape shapeB,
        ref JVector pointA,
        ref JVector pointB,
        ref JVector normal,
        ref float penetration
    )
    {
        // The normal points from A to B, hence the minus when the ground is B.
        if (shapeA is SolverShape { Shape.IsGround: true } groundA)
            normal = groundA.Shape.FaceNormal;
        else if (shapeB is SolverShape { Shape.IsGround: true } groundB)
            normal = -groundB.Shape.FaceNormal;
        return true;
    }
}
