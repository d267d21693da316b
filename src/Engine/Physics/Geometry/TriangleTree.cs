/*
 * Finds the triangles of a mesh that a ray hits or a box comes near, without testing them all.
 * Split sorts the triangles into nested ranges and writes the nodes in depth-first order. Raycast
 * and Collect then walk that list without a stack: they step to the following node when a box is
 * met, and jump to Next when it is not.
 */
using System.Runtime.CompilerServices;

namespace Quorzel.Engine.Physics;

/// <summary>A mesh's triangles in nested boxes, in its own space. It is built on first use, and all instances share it.</summary>
internal sealed class TriangleTree
{
    private const int LeafTriangles = 4;
    /// <summary>
    /// Gives the box of a flat patch some thickness, so that rounding does not lose a ray that runs
    /// along it or grazes its rim.
    /// </summary>
    private const float SeamMetres = 1e-4f;

    private static readonly ConditionalWeakTable<Mesh, TriangleTree> Known = [];

    /// <summary>
    /// Split reorders this array, and degenerate triangles are left out, so an index here, which
    /// also becomes the Piece index, is not the triangle's number in the mesh.
    /// </summary>
    private readonly (Vector3 A, Vector3 B, Vector3 C)[] triangles;

    /// <summary>Depth first. A branch has no triangles; <c>Next</c> is the node that follows all below it.</summary>
    private readonly List<(Bounds Bounds, int First, int Count, int Next)> nodes = [];

    private TriangleTree(Mesh mesh)
    {
        // Triangles with almost no area are dropped, since they have no usable normal.
        triangles =
        [
            .. Enumerable
                .Range(0, mesh.TriangleCount)
                .Select(i => (A: Corner(3 * i), B: Corner(3 * i + 1), C: Corner(3 * i + 2)))
                .Where(each => Vector3.Cross(each.B - each.A, each.C - each.A).LengthSquared() > 1e-16f),
        ];
        Split(0, triangles.Length, new float[triangles.Length]);

        Vector3 Corner(int index) => mesh.Vertices[mesh.Indices[index]].Position;
    }

    public static TriangleTree Of(Mesh mesh) => Known.GetValue(mesh, static mesh => new TriangleTree(mesh));

    public bool Raycast(Ray ray, out Touch nearest)
    {
        var isHit = false;
        nearest = default;
        for (var at = 0; at < nodes.Count; )
        {
            var (bounds, first, count, next) = nodes[at];
            var isCrossed = ray.Crosses(bounds, out _, out _);
            // A leaf's Next is simply the following node, so both ways lead on. A branch has a
            // count of 0 and skips the loop below.
            at = isCrossed ? at + 1 : next;
            for (var i = first; isCrossed && i < first + count; i++)
            {
                var (a, b, c) = triangles[i];
                // Shortening the ray to each hit makes later boxes and triangles beyond it fail,
                // so the last hit accepted is the nearest.
                if (ray.EntersTriangle(a, b - a, c - a, out var touch))
                    (isHit, nearest, ray) = (true, touch, ray with { Reach = touch.Distance });
            }
        }
        return isHit;
    }

    /// <summary>Adds the triangles near a local box as pieces of a collider.</summary>
    public void Collect(Bounds local, Collider owner, in Matrix4x4 matrix, List<Piece> pieces)
    {
        for (var at = 0; at < nodes.Count; )
        {
            var (bounds, first, count, next) = nodes[at];
            var isNear = bounds.Intersects(local);
            at = isNear ? at + 1 : next;
            for (var i = first; isNear && i < first + count; i++)
            {
                var (a, b, c) = triangles[i];
                // Compares boxes only, so a piece may be near the area without touching it.
                if (BoundsOf(i).Intersects(local))
                    pieces.Add(new Piece(owner, i, Convex.Triangle(a, b, c, matrix)));
            }
        }
    }

    private Bounds BoundsOf(int index)
    {
        var (a, b, c) = triangles[index];
        return new Bounds(a, a).Including(b).Including(c);
    }

    /// <summary>
    /// The keys array is scratch space shared by the whole recursion; each call overwrites just its
    /// own range.
    /// </summary>
    private void Split(int first, int count, float[] keys)
    {
        var bounds = Bounds.Empty;
        for (var i = first; i < first + count; i++)
            bounds = bounds.Including(BoundsOf(i).Grown(SeamMetres));

        var at = nodes.Count;
        // Added before its children to keep the order depth first. For a leaf this entry is final;
        // a branch replaces it below.
        nodes.Add((bounds, first, count, at + 1));
        if (count <= LeafTriangles)
            return;

        var size = bounds.Size;
        var axis =
            size.X > MathF.Max(size.Y, size.Z) ? 0
            : size.Y > size.Z ? 1
            : 2;
        for (var i = first; i < first + count; i++)
            keys[i] = BoundsOf(i).Center[axis];
        // Sorts the triangles along with their keys, by centre on the longest axis. Halving by
        // count makes both parts smaller even when all centres coincide, so the recursion ends.
        Array.Sort(keys, triangles, first, count);
        Split(first, count / 2, keys);
        Split(first + count / 2, count - count / 2, keys);
        // The children are written by now, so the list's length is the node after them. Ten
        // triangles give seven nodes: the root's Next is 7, and that of its first child, node 1,
        // is 4.
        nodes[at] = (bounds, first, 0, nodes.Count);
    }
}
