namespace Quorzel.Engine.Graphics;

/// <summary>Triangles whose front faces wind clockwise. A mesh never changes: build another instead.</summary>
public sealed class Mesh
{
    private readonly Vertex[] vertices;
    private readonly int[] indices;
    private readonly MeshFacet[] facets;

    /// <summary>The mesh takes the arrays over.</summary>
    public Mesh(Vertex[] vertices, int[] indices)
        : this(vertices, indices, []) { }

    /// <param name="facets">Runs that cover the indices in order, each with vertices of its own; see <see cref="MeshFacets"/>.</param>
    public Mesh(Vertex[] vertices, int[] indices, MeshFacet[] facets)
    {
        (this.vertices, this.indices, this.facets) = (vertices, indices, facets);
        foreach (var vertex in vertices)
        {
            Bounds = Bounds.Including(vertex.Position);
            Reach = MathF.Max(Reach, vertex.Position.Length());
        }
    }

    public ReadOnlySpan<Vertex> Vertices => vertices;
    public ReadOnlySpan<int> Indices => indices;

    /// <summary>None, or runs of triangles by the way they face, which cover all the indices.</summary>
    public ReadOnlySpan<MeshFacet> Facets => facets;

    /// <summary>The largest distance of a vertex from the origin.</summary>
    public float Reach { get; }

    public Bounds Bounds { get; } = Bounds.Empty;
    public int TriangleCount => indices.Length / 3;
}
