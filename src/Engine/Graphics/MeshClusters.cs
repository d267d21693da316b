using System.Runtime.InteropServices;

namespace Quorzel.Engine.Graphics;

/// <summary>
/// Makes simpler forms of a mesh to be seen from afar. The corners that lie in one cell of a grid become one, and the
/// triangles that that flattens fall away.
/// </summary>
public static class MeshClusters
{
    /// <summary>Where faces meet closer than this, they are taken to share the corner.</summary>
    private const float SameCornerMetres = 1e-4f;

    /// <summary>
    /// A coarse form, for shapes that have no far form drawn by hand: corners that face the same way become one where they
    /// lie in one cell.
    /// </summary>
    /// <param name="cellMetres">The side of the grid's cells: the smallest detail that the coarse form keeps.</param>
    public static Mesh Coarsened(Mesh mesh, float cellMetres) => Clustered(mesh, cellMetres, byFacing: true);

    /// <summary>
    /// The same shape, shaded round: the faces that meet at a corner share one vertex, with the mean of their normals and
    /// colours, so that a closed shape has about a third of the vertices.
    /// </summary>
    public static Mesh Smoothed(Mesh mesh) => Clustered(mesh, SameCornerMetres, byFacing: false);

    private static Mesh Clustered(Mesh mesh, float cellMetres, bool byFacing)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var clusterOf = new int[vertices.Length];
        var clusters = new Dictionary<(int X, int Y, int Z, int Facing), int>();
        var cells = new Dictionary<(int X, int Y, int Z), int>();
        var sums = new List<Sum>();
        var middles = new List<(Vector3 Sum, int Count)>();
        var cellOf = new List<int>();
        for (var i = 0; i < vertices.Length; i++)
        {
            var vertex = vertices[i];
            var place = vertex.Position / cellMetres;
            var key = ((int)MathF.Floor(place.X), (int)MathF.Floor(place.Y), (int)MathF.Floor(place.Z));
            if (!cells.TryGetValue(key, out var cell))
            {
                cells[key] = cell = middles.Count;
                middles.Add((Vector3.Zero, 0));
            }
            middles[cell] = (middles[cell].Sum + vertex.Position, middles[cell].Count + 1);

            var facing = (key.Item1, key.Item2, key.Item3, byFacing ? Facing(vertex.Normal) : 0);
            if (!clusters.TryGetValue(facing, out var cluster))
            {
                clusters[facing] = cluster = sums.Count;
                sums.Add(new Sum());
                cellOf.Add(cell);
            }
            sums[cluster].Add(vertex);
            clusterOf[i] = cluster;
        }

        var kept = new List<int>(indices.Length);
        var seen = new HashSet<(int, int, int)>();
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (clusterOf[indices[i]], clusterOf[indices[i + 1]], clusterOf[indices[i + 2]]);
            var flattened = cellOf[a] == cellOf[b] || cellOf[b] == cellOf[c] || cellOf[c] == cellOf[a];
            if (flattened || !seen.Add(Rotated(a, b, c)))
                continue;
            kept.AddRange(a, b, c);
        }

        // Clusters that no triangle is left to use are dropped, and the rest numbered anew. Those of one cell share its
        // middle, whichever way they face, so that no crack opens along a hard edge.
        var renumbered = new int[sums.Count];
        Array.Fill(renumbered, -1);
        var coarse = new List<Vertex>();
        var corners = CollectionsMarshal.AsSpan(kept);
        for (var i = 0; i < corners.Length; i++)
        {
            ref var number = ref renumbered[corners[i]];
            if (number < 0)
            {
                number = coarse.Count;
                var (sum, count) = middles[cellOf[corners[i]]];
                coarse.Add(sums[corners[i]].Mean(sum / count));
            }
            corners[i] = number;
        }
        return new Mesh([.. coarse], [.. kept]);
    }

    /// <summary>Which of the six directions along the axes lies nearest the normal.</summary>
    private static int Facing(Vector3 normal)
    {
        var size = Vector3.Abs(normal);
        var axis =
            size.X >= size.Y && size.X >= size.Z ? 0
            : size.Y >= size.Z ? 1
            : 2;
        return 2 * axis + (normal[axis] < 0f ? 1 : 0);
    }

    /// <summary>The same triangle whichever corner it is begun from, so that it is kept once.</summary>
    private static (int, int, int) Rotated(int a, int b, int c) =>
        a < b && a < c ? (a, b, c)
        : b < c ? (b, c, a)
        : (c, a, b);

    private sealed class Sum
    {
        private Vector3 normal;
        private Vector4 color;
        private Vector2 uv;
        private int count;

        public void Add(in Vertex vertex)
        {
            normal += vertex.Normal;
            color += Color.Unpack(vertex.Color).ToVector();
            uv += vertex.Uv;
            count++;
        }

        public Vertex Mean(Vector3 position)
        {
            var direction = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.UnitY;
            var shade = color / count;
            return new Vertex(position, direction, new Color(shade.X, shade.Y, shade.Z, shade.W).Pack(), uv / count);
        }
    }
}
