/*
 * Reduces a mesh to the points its convex hull needs, once per mesh object. Find drops repeated
 * corners, and samples the hull when more than 32 remain.
 */
using System.Runtime.CompilerServices;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quorzel.Engine.Physics;

/// <summary>The corners of a mesh that matter for its convex hull.</summary>
internal static class HullPoints
{
    private const int FewPoints = 32;
    private const int Subdivisions = 3;

    /// <summary>
    /// Weak keys let a mesh be collected together with its points.
    /// </summary>
    private static readonly ConditionalWeakTable<Mesh, Vector3[]> Known = [];

    public static Vector3[] Of(Mesh mesh) => Known.GetValue(mesh, Find);

    private static Vector3[] Find(Mesh mesh)
    {
        Vector3[] corners = [.. mesh.Vertices.ToArray().Select(vertex => vertex.Position).Distinct()];
        if (corners.Length <= FewPoints)
            return corners;

        // Convex.Farthest walks the whole array for each direction, so fewer points make each
        // collision test cheaper.
        var outermost = ShapeHelper.SampleHull(corners.Select(corner => (JVector)corner), Subdivisions);
        return [.. outermost.Select(point => (Vector3)point)];
    }
}
