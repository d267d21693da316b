using System.Runtime.CompilerServices;

namespace Quorzel;

/// <summary>
/// What a skin is drawn with, made once for each picture and mesh and shared: a pattern cut out by its mask, and a pale
/// copy of an item's mesh. Mesh colours multiply a material's, so a skin on a dark gun would hardly show on its own colours.
/// </summary>
internal static class SkinPictures
{
    /// <summary>The span of a mask, from its middle: see content/textures/skins.yaml.</summary>
    public const float MaskMetres = 2f;

    /// <summary>The span of a pattern's tile.</summary>
    public const float PatternMetres = 0.25f;

    /// <summary>A mask's pixels at or above this cover; it is cut, not blended, so that the pattern has a crisp edge.</summary>
    private const float Covered = 0.5f;

    private static readonly ConditionalWeakTable<Texture, ConditionalWeakTable<Texture, Texture>> Cutouts = [];
    private static readonly ConditionalWeakTable<Mesh, Mesh> Pale = [];
    private static readonly ConditionalWeakTable<Mesh, Mesh> Bleached = [];

    /// <summary>The pattern, tiled over the mask's span and clear where the mask does not cover.</summary>
    public static Texture Cutout(Texture pattern, Texture mask) =>
        Cutouts.GetOrCreateValue(pattern).GetValue(mask, _ => Cut(pattern, mask));

    /// <summary>For an item's own picture: the mesh's shading kept, its colours greyed and lightened.</summary>
    public static Mesh Greyed(Mesh mesh) => Pale.GetValue(mesh, _ => Recoloured(mesh, floor: 0.45f));

    /// <summary>For a pattern laid over the item: all but white, so that the pattern shows its own colours.</summary>
    public static Mesh Whitened(Mesh mesh) => Bleached.GetValue(mesh, _ => Recoloured(mesh, floor: 0.8f));

    private static Texture Cut(Texture pattern, Texture mask)
    {
        var size = (int)(pattern.Width * MaskMetres / PatternMetres);
        var cut = new Texture(size, size) { Filter = pattern.Filter };
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var covers = mask[x * mask.Width / size, y * mask.Height / size];
            var color = pattern[x % pattern.Width, y % pattern.Height];
            cut.Pixels[y * size + x] = (color with { A = color.A * covers.A >= Covered ? 1f : 0f }).Pack();
        }
        cut.MarkChanged();
        return cut;
    }

    private static Mesh Recoloured(Mesh mesh, float floor)
    {
        var vertices = mesh.Vertices.ToArray();
        for (var i = 0; i < vertices.Length; i++)
        {
            var color = Color.Unpack(vertices[i].Color);
            var lightness = floor + (1f - floor) * (0.3f * color.R + 0.59f * color.G + 0.11f * color.B);
            vertices[i] = vertices[i] with { Color = new Color(lightness, lightness, lightness, color.A).Pack() };
        }
        return new Mesh(vertices, mesh.Indices.ToArray());
    }
}
