using BuildingEngine;

namespace Quorzel;

/// <summary>A house's material is a palette: the first row of its texture holds one colour for each texture id.</summary>
internal static class HousePalette
{
    private const float ColumnsPerId = 1.45f;

    public static Color ColorOf(Material palette, int textureId) =>
        palette.Texture is { } texture
            ? palette.Color * texture[Math.Clamp((int)MathF.Round(textureId * ColumnsPerId), 0, texture.Width - 1), 0]
            : palette.Color;

    /// <summary>The renderer's mesh with its material's colours in the vertices, so that it can be merged with any other.</summary>
    public static Mesh Painted(MeshRenderer renderer) =>
        renderer.Material is { } palette
            ? Recolored(
                renderer.Mesh!,
                vertex => ColorOf(palette, (int)MathF.Round(vertex.Uv.X * ProceduralObject.IdsPerTexture))
            )
            : renderer.Mesh!;

    private static Mesh Recolored(Mesh mesh, Func<Vertex, Color> tintOf) =>
        new(
            Array.ConvertAll(
                mesh.Vertices.ToArray(),
                vertex => vertex with { Color = (Color.Unpack(vertex.Color) * tintOf(vertex)).Pack() }
            ),
            [.. mesh.Indices]
        );
}
