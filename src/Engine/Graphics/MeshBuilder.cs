namespace Quorzel.Engine.Graphics;

/// <summary>Collects flat-shaded faces and other meshes into one mesh.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];

    public bool IsEmpty => indices.Count == 0;

    /// <summary>A convex face whose corners run clockwise when seen from its front. A face without area is left out.</summary>
    public void AddFace(ReadOnlySpan<Vector3> corners, Color color, ReadOnlySpan<Vector2> uvs = default)
    {
        var normal = Vector3.Zero;
        for (var i = 2; i < corners.Length; i++)
            normal += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        normal = Vector3.Normalize(normal);
        if (!normal.IsFinite())
            return;

        var first = vertices.Count;
        for (var i = 0; i < corners.Length; i++)
            vertices.Add(new Vertex(corners[i], normal, color.Pack(), uvs.IsEmpty ? default : uvs[i]));
        for (var i = 2; i < corners.Length; i++)
            indices.AddRange(first, first + i - 1, first + i);
    }

    /// <summary>Adds a transformed copy. A mirroring matrix keeps the faces turned outwards.</summary>
    public void Add(Mesh mesh, in Matrix4x4 matrix, Color? tint = null)
    {
        if (!Matrix4x4.Invert(matrix, out var inverse))
            return;

        var first = vertices.Count;
        var forNormals = Matrix4x4.Transpose(inverse);
        foreach (var vertex in mesh.Vertices)
        {
            var normal = Vector3.TransformNormal(vertex.Normal, forNormals).Normalized();
            var color = tint is { } factor ? (Color.Unpack(vertex.Color) * factor).Pack() : vertex.Color;
            vertices.Add(new Vertex(Vector3.Transform(vertex.Position, matrix), normal, color, vertex.Uv));
        }

        var (second, third) = matrix.GetDeterminant() < 0f ? (2, 1) : (1, 2);
        var source = mesh.Indices;
        for (var i = 0; i < source.Length; i += 3)
            indices.AddRange(first + source[i], first + source[i + second], first + source[i + third]);
    }

    public Mesh Build() => new([.. vertices], [.. indices]);
}
