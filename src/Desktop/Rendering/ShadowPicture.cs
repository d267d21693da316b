using Quorzel.Desktop.OpenGl;

namespace Quorzel.Desktop.Rendering;

/// <summary>The depths of what stands in a box, as the sun sees them. It can be drawn a piece at a time.</summary>
internal sealed class ShadowPicture(Gpu gpu)
{
    /// <summary>Texels by which a point is lifted off its surface, lest the surface shade itself.</summary>
    private const float LiftTexels = 1.3f;

    /// <summary>How far above and below its middle the box takes things in, however low the sun.</summary>
    private const float HeadroomMetres = 14f;

    private readonly List<VisibleMesh> casters = [];
    private Surface? surface;
    private int drawn;

    public Viewpoint View { get; } = new();

    /// <summary>The metres by which a point is moved along its normal, and towards the sun.</summary>
    public Vector2 Bias { get; private set; }

    public uint DepthTexture => surface?.DepthTexture ?? 0;

    /// <summary>It has been begun, and casters are left to draw.</summary>
    public bool IsUnderWay { get; private set; }

    /// <summary>
    /// The box stands upright, so that posts and walls run along its texels, and is only as high as level ground looks from
    /// the sun. It moves in whole texels, so that the edges of shadows do not crawl as the viewer walks.
    /// </summary>
    public void Begin(Vector3 center, Vector3 rays, Vector2 halfSize, int resolution, LayerMask layers, float bias)
    {
        if (surface?.Width != resolution)
        {
            surface?.Dispose();
            surface = new Surface(gpu, resolution, resolution, hasColor: false);
        }

        var rotation = Rotations.Looking(rays);
        var halfHeight = MathF.Min(halfSize.X * MathF.Abs(rays.Y) + HeadroomMetres, halfSize.X);
        var texelMetres = 2f * new Vector3(halfSize.X, halfHeight, halfSize.X) / resolution;
        var snapped = Vector3.Round(rotation.Inverted().Rotate(center) / texelMetres) * texelMetres;
        View.AimAtBox(rotation.Rotate(snapped), rotation, new Vector3(halfSize.X, halfHeight, halfSize.Y), layers);
        (Bias, drawn, IsUnderWay) = (new Vector2(texelMetres.X * LiftTexels, bias), 0, true);
        casters.Clear();
        RenderIndex.Current.Collect(View, casters);
    }

    /// <summary>Draws the next casters, until they have about so many triangles.</summary>
    public void Draw(MeshPass meshes, int triangles)
    {
        gpu.Bind(TextureSlot.ShadowMap, 0);
        gpu.DrawInto(surface!);
        if (drawn == 0)
            gpu.Clear(color: null);

        var first = drawn;
        for (; drawn < casters.Count && triangles > 0; drawn++)
            triangles -= casters[drawn].Mesh.Indices.Length / 3;
        meshes.DrawShadows(casters.AsSpan()[first..drawn], View);
        IsUnderWay = drawn < casters.Count;
    }
}
