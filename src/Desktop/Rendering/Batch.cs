using Quorzel.Desktop.OpenGl;

namespace Quorzel.Desktop.Rendering;

/// <summary>One draw call: the instances of a mesh or, without a mesh, vertices that are already in place.</summary>
internal sealed class Batch(Mesh? mesh, DrawStyle style)
{
    private readonly List<Instance> instances = [];
    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];

    public Mesh? Mesh => mesh;
    public DrawStyle Style { get; private set; } = style;

    /// <summary>Metres from the eye to its nearest part.</summary>
    public float Nearest { get; private set; } = float.PositiveInfinity;

    public bool IsEmpty => instances.Count + vertices.Count == 0;

    /// <summary>The mesh's facets that some instance may show the front of.</summary>
    private uint seenFacets;

    public int VertexCount => mesh is null ? vertices.Count : mesh.Vertices.Length * instances.Count;

    public void Reset(DrawStyle next)
    {
        (Style, Nearest, seenFacets) = (next, float.PositiveInfinity, 0u);
        instances.Clear();
        vertices.Clear();
        indices.Clear();
    }

    /// <param name="seen">Its mesh's facets that it may show the front of (<see cref="MeshFacets.SeenFrom"/>).</param>
    public void Add(in Instance instance, float distance, uint seen = MeshFacets.All)
    {
        instances.Add(instance);
        seenFacets |= seen;
        Nearest = MathF.Min(Nearest, distance);
    }

    /// <summary>Takes over the instances of another, which is left empty.</summary>
    public void Absorb(Batch other)
    {
        foreach (ref var instance in other.instances.AsSpan())
            Place(other.Mesh!, instance);
        Nearest = MathF.Min(Nearest, other.Nearest);
        other.Reset(other.Style);
    }

    /// <summary>Adds a copy of a mesh with all that its instance would do to it in mesh.vert already done.</summary>
    public void Place(Mesh source, in Instance instance)
    {
        var first = vertices.Count;
        var matrix = Matrix4x4.Transpose(Matrix4x4.Create(instance.X, instance.Y, instance.Z, Vector4.UnitW));
        var squaredScale = (instance.X * instance.X + instance.Y * instance.Y + instance.Z * instance.Z).AsVector3();
        var (tint, inverseScale) = (instance.Tint.ToVector(), Vector3.One / squaredScale);
        var originals = source.Vertices;
        var placed = vertices.Grow(originals.Length);
        for (var i = 0; i < placed.Length; i++)
        {
            var vertex = originals[i];
            var position = Vector3.Transform(vertex.Position, matrix);
            var shade = GroundShade(position.Y - instance.Ground);
            var color = PackedColors.Multiply(vertex.Color, tint * new Vector4(shade, shade, shade, 1f));
            placed[i] = new Vertex(
                position,
                Vector3.TransformNormal(vertex.Normal * inverseScale, matrix),
                color,
                vertex.Uv
            );
        }

        var corners = source.Indices;
        var shifted = indices.Grow(corners.Length);
        for (var i = 0; i < shifted.Length; i++)
            shifted[i] = first + corners[i];
    }

    /// <summary>Adds flat pieces of four corners each, given in world space.</summary>
    public void PlacePieces(ReadOnlySpan<Vertex> corners, Vector3 eye)
    {
        indices.AddQuads(vertices.Count, corners.Length);
        foreach (var corner in corners)
            vertices.Add(corner with { Position = corner.Position - eye });
    }

    public void Draw(Gpu gpu)
    {
        if (mesh is not null)
            gpu.BufferOf(mesh).Draw(instances.AsSpan(), mesh.Facets, seenFacets);
        else if (indices.Count > 0)
            gpu.Stream.Fill(vertices.AsSpan(), indices.AsSpan())
                .Draw([Instance.Of(Matrix4x4.Identity, Vector3.Zero, Color.White)]);
    }

    /// <summary>As groundShade in mesh.vert.</summary>
    private static float GroundShade(float height) => 0.74f + 0.26f * Scalar.Clamp01(height / 1.3f);
}
