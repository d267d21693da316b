namespace Quorzel;

/// <summary>How far each layer is seen. The comments of content/tables/graphics/culling.yaml give the units.</summary>
/// <param name="Slider">What the distance slider sets.</param>
/// <param name="Player">The local player's own camera, which differs.</param>
/// <param name="Editor">The map editor's camera, which sees farther.</param>
[ContentTable("Graphics/Culling")]
public sealed record CullDistances(
    CullDistances.Group[] Slider,
    CullDistances.Group[] Player,
    CullDistances.Group[] Editor
)
{
    public static CullDistances Current => Content.Table<CullDistances>();

    /// <summary>Layers that vanish at so many metres, and so many more for each unit of the slider.</summary>
    public sealed record Group(float LeastMetres, float MoreMetres, LayerMask Layers);
}
