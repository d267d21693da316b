namespace Quorzel.Engine.Graphics;

/// <summary>Triangles whose front faces wind clockwise. A mesh never changes: build another instead.</summary>
public sealed class Mesh
{
    private readonly Vertex[] vertices;
    private readonly int[] indices;

    /// <summary>The mesh takes the arrays over.</summary>
    public Mesh(Vertex[] vertices, int[] indices)
    {
        (this.vertices, this.indices) = (vertices, indices);
        foreach (var vertex in vertices)
            Bounds = Bounds.Including(vertex.Position);
    }

    public ReadOnlySpan<Vertex> Vertices => vertices;
    public ReadOnlySpan<int> Indices => indices;
    public Bounds Bounds { get; } = Bounds.Empty;
    public int TriangleCount => indices.Length / 3;
}
