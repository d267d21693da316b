namespace Quorzel;

/// <summary>
/// Pictures of the placeable assets, painted from the meshes of their templates when the browser first shows them. A
/// template that is built only when placed, such as a house, has no picture, and the browser shows a plain icon.
/// </summary>
public static class AssetIcons
{
    private const int SidePixels = 72;

    /// <summary>A template with more shows only a plain icon: painting it would hold up the browser.</summary>
    private const int MostTriangles = 20_000;

    private static readonly Dictionary<string, Texture?> painted = [];

    public static Texture? Of(EditorAsset asset)
    {
        if (!painted.TryGetValue(asset.Path, out var icon))
            painted[asset.Path] = icon = Paint(asset.Path);
        return icon;
    }

    private static Texture? Paint(string path)
    {
        if (Placeables.Build(path) is not { } link)
            return null;

        try
        {
            return MergedMesh(link.Entity) is { } mesh
                ? ModelPainter.Paint(mesh, SidePixels, SidePixels, ModelPainter.CornerView)
                : null;
        }
        finally
        {
            link.Entity.DestroyNow();
        }
    }

    /// <summary>Every mesh of the template where it stands in it, as one.</summary>
    private static Mesh? MergedMesh(Entity root)
    {
        if (!Matrix4x4.Invert(root.Transform.Matrix, out var fromWorld))
            return null;

        var vertices = new List<Vertex>();
        var indices = new List<int>();
        foreach (var renderer in root.AllBelow<MeshRenderer>())
        {
            if (renderer.Mesh is not { } mesh || indices.Count / 3 + mesh.TriangleCount > MostTriangles)
                continue;

            var toRoot = renderer.Matrix * fromWorld;
            var first = vertices.Count;
            foreach (var vertex in mesh.Vertices)
                vertices.Add(
                    vertex with
                    {
                        Position = Vector3.Transform(vertex.Position, toRoot),
                        Normal = Vector3.Normalize(Vector3.TransformNormal(vertex.Normal, toRoot)),
                    }
                );
            foreach (var index in mesh.Indices)
                indices.Add(first + index);
        }
        return indices.Count == 0 ? null : new Mesh([.. vertices], [.. indices]);
    }
}
