namespace Quorzel.Engine.Graphics;

/// <summary>
/// A run of a mesh's triangles that all face one way, with their own vertices. An eye behind all of them sees none of
/// their fronts, so their vertices need not be shaded at all.
/// </summary>
/// <param name="Normal">Zero for the run of what faces every way, which is always drawn.</param>
/// <param name="Offset">No triangle's plane lies further back along the normal.</param>
/// <param name="Spread">How far a triangle's own normal may stray from the run's.</param>
public readonly record struct MeshFacet(
    int FirstIndex,
    int IndexCount,
    int VertexCount,
    Vector3 Normal,
    float Offset,
    float Spread
)
{
    /// <param name="eye">In the mesh's space.</param>
    /// <param name="reach">The largest distance of any vertex from the mesh's origin.</param>
    public bool FacesAwayFrom(Vector3 eye, float reach) =>
        Normal != Vector3.Zero && Vector3.Dot(eye, Normal) < Offset - Spread * (eye.Length() + reach) - Margin;

    /// <summary>Metres of doubt that rounding leaves.</summary>
    private const float Margin = 1e-3f;
}
