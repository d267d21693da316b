namespace Quorzel.Engine.Graphics;

/// <summary>
/// Sorts a large mesh's triangles by the way they face. Seen from any one side, a building shows only the backs of the
/// walls that face away, and a software rasteriser would shade their vertices before it throws them out.
/// </summary>
public static class MeshFacets
{
    /// <summary>A mesh has at most so many, so that the ones seen fit in the bits of one number.</summary>
    public const int Most = 32;

    /// <summary>Normals that round to the same steps of this size share a facet.</summary>
    private const float NormalStep = 1f / 512f;

    /// <summary>A mask that shows every facet.</summary>
    public const uint All = uint.MaxValue;

    /// <summary>
    /// The same triangles, sorted into facets of at least so many triangles each; the rest, whichever way they face, form
    /// the last. A mesh with too few to be worth it comes back as it was.
    /// </summary>
    public static Mesh Group(Mesh mesh, int leastTriangles = 64)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var runs = new Dictionary<(int X, int Y, int Z), List<int>>();
        var rest = new List<int>();
        for (var triangle = 0; triangle < indices.Length / 3; triangle++)
        {
            if (NormalOf(vertices, indices, triangle) is not { } normal)
            {
                rest.Add(triangle);
                continue;
            }
            var key = (Step(normal.X), Step(normal.Y), Step(normal.Z));
            if (!runs.TryGetValue(key, out var run))
                runs[key] = run = [];
            run.Add(triangle);
        }

        // Around the upright, so that the two or three sides that an eye sees lie next to one another and draw in one call.
        var kept = runs.Where(run => run.Value.Count >= leastTriangles)
            .OrderByDescending(run => run.Value.Count)
            .Take(Most - 1)
            .OrderBy(run => MathF.Abs(run.Key.Y) * NormalStep > 0.99f)
            .ThenBy(run => MathF.Atan2(run.Key.Z, run.Key.X))
            .Select(run => run.Value)
            .ToList();
        if (kept.Count == 0)
            return mesh;
        foreach (var run in runs.Values.Except(kept))
            rest.AddRange(run);

        var (newVertices, newIndices, facets) = (
            new List<Vertex>(vertices.Length),
            new List<int>(indices.Length),
            new List<MeshFacet>()
        );
        var placed = new int[vertices.Length];
        foreach (var run in kept.Append(rest))
        {
            if (run.Count == 0)
                continue;
            var (firstIndex, firstVertex) = (newIndices.Count, newVertices.Count);
            Array.Fill(placed, -1);
            foreach (var triangle in run)
            {
                for (var corner = 0; corner < 3; corner++)
                {
                    var original = indices[3 * triangle + corner];
                    if (placed[original] < 0)
                    {
                        placed[original] = newVertices.Count;
                        newVertices.Add(vertices[original]);
                    }
                    newIndices.Add(placed[original]);
                }
            }
            facets.Add(
                run == rest
                    ? new MeshFacet(
                        firstIndex,
                        newIndices.Count - firstIndex,
                        newVertices.Count - firstVertex,
                        Vector3.Zero,
                        0f,
                        0f
                    )
                    : Measure(vertices, indices, run, firstIndex, newVertices.Count - firstVertex)
            );
        }
        return new Mesh([.. newVertices], [.. newIndices], [.. facets]);
    }

    /// <summary>One bit for each facet whose fronts an eye in the mesh's space may see; all bits for a mesh without facets.</summary>
    public static uint SeenFrom(Mesh mesh, Vector3 eye)
    {
        var facets = mesh.Facets;
        if (facets.IsEmpty)
            return All;

        var seen = 0u;
        for (var i = 0; i < facets.Length; i++)
        {
            if (!facets[i].FacesAwayFrom(eye, mesh.Reach))
                seen |= 1u << i;
        }
        return seen;
    }

    /// <summary>The vertices that drawing the facets of a mask shades.</summary>
    public static int VerticesIn(Mesh mesh, uint seen)
    {
        var facets = mesh.Facets;
        if (facets.IsEmpty || seen == All)
            return mesh.Vertices.Length;

        var count = 0;
        for (var i = 0; i < facets.Length; i++)
        {
            if ((seen & 1u << i) != 0)
                count += facets[i].VertexCount;
        }
        return count;
    }

    private static int Step(float value) => (int)MathF.Round(value / NormalStep);

    private static Vector3? NormalOf(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, int triangle)
    {
        var a = vertices[indices[3 * triangle]].Position;
        var normal = Vector3.Cross(
            vertices[indices[3 * triangle + 1]].Position - a,
            vertices[indices[3 * triangle + 2]].Position - a
        );
        var length = normal.Length();
        return length > 1e-9f && float.IsFinite(length) ? normal / length : null;
    }

    private static MeshFacet Measure(
        ReadOnlySpan<Vertex> vertices,
        ReadOnlySpan<int> indices,
        List<int> run,
        int firstIndex,
        int vertexCount
    )
    {
        var normal = Vector3.Zero;
        foreach (var triangle in run)
            normal += NormalOf(vertices, indices, triangle)!.Value;
        normal = Vector3.Normalize(normal);

        var (offset, spread) = (float.PositiveInfinity, 0f);
        foreach (var triangle in run)
        {
            spread = MathF.Max(spread, Vector3.Distance(NormalOf(vertices, indices, triangle)!.Value, normal));
            for (var corner = 0; corner < 3; corner++)
                offset = MathF.Min(offset, Vector3.Dot(vertices[indices[3 * triangle + corner]].Position, normal));
        }
        return new MeshFacet(firstIndex, 3 * run.Count, vertexCount, normal, offset, spread);
    }
}
