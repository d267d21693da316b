using Quorzel.Desktop.OpenGl;

namespace Quorzel.Desktop.Rendering;

/// <summary>
/// Draws one terrain in square patches. Its layers are blended on the processor, once, into a small picture for each
/// patch; the shader only adds their grain from close by.
/// </summary>
internal sealed class GroundDrawer(Gpu gpu, Terrain terrain) : IDisposable
{
    private const float GrainMetres = 70f;

    /// <summary>Texels along a patch, and the distance in its own sides up to which that many are used.</summary>
    private static readonly (int Texels, float Reach)[] PictureSizes =
    [
        (128, 0.8f),
        (48, 2.5f),
        (24, float.PositiveInfinity),
    ];

    private readonly List<(int X, int Z, Bounds Bounds, float Distance)> seen = [];
    private readonly IdleCache<(TerrainPatches, TerrainPatches.Shape), Mesh> meshes = new(key =>
        key.Item1.Build(key.Item2)
    );
    private readonly IdleCache<(TerrainPaint, Vector2 Corner, float Size, int Texels), Texture> pictures = new(key =>
        key.Item1.Paint(key.Corner, key.Size, key.Texels)
    );
    private (HeightField? Heights, int Version, int PaintVersion, float[,,]? Weights) built;
    private TerrainPatches patches = null!;
    private TerrainPaint paint = null!;

    public void Draw(Shot shot)
    {
        Refresh();
        var (view, corner) = (shot.View, terrain.Transform.Position);
        ListSeen(view);
        gpu.Set(default);
        gpu.Bind(TextureSlot.Second, paint.Grains[0]);
        gpu.Bind(TextureSlot.Third, paint.Grains[1]);
        foreach (var (x, z, bounds, distance) in seen)
        {
            var features = shot.LightingAt(terrain.Entity.Layer, bounds.Center, bounds.Size.Length() / 2f);
            var shader = gpu.Use("ground", distance < GrainMetres ? features | ShaderFeatures.Fine : features);
            var origin = new Vector2(x, z) * patches.Size;
            var picture = pictures[(paint, origin, patches.Size, TexelsAt(distance))];
            var texelMetres = patches.Size / (picture.Width - 1);
            shader.Set("uCorner", corner - view.Eye);
            shader.Set(
                "uPictureArea",
                new Vector3(origin - new Vector2(texelMetres / 2f), texelMetres * picture.Width)
            );
            gpu.Bind(TextureSlot.Picture, picture);
            gpu.BufferOf(meshes[(patches, patches.ShapeOf(x, z, view))]).Draw();
        }
    }

    public void Dispose()
    {
        meshes.Dispose();
        pictures.Dispose();
    }

    private void Refresh()
    {
        var wanted = (terrain.Heights, terrain.Heights!.Version, terrain.PaintVersion, terrain.Weights);
        meshes.Age();
        pictures.Age();
        if (built == wanted)
            return;

        if (
            built.Heights != wanted.Heights
            || built.PaintVersion != wanted.PaintVersion
            || built.Weights != wanted.Weights
        )
        {
            pictures.Dispose();
            paint = new TerrainPaint(terrain);
        }
        meshes.Dispose();
        (built, patches) = (wanted, new TerrainPatches(terrain));
    }

    private void ListSeen(Viewpoint view)
    {
        seen.Clear();
        for (var i = 0; i < patches.Count * patches.Count; i++)
        {
            var (z, x) = Math.DivRem(i, patches.Count);
            var bounds = patches.BoundsOf(x, z);
            var distance = view.DistanceTo(bounds);
            if (distance < view.ReachOf(terrain.Entity.Layer) && view.Sees(bounds))
                seen.Add((x, z, bounds, view.ApparentDistance(distance)));
        }
        seen.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }

    private int TexelsAt(float distance)
    {
        var level = 0;
        while (distance > PictureSizes[level].Reach * patches.Size)
            level++;
        return PictureSizes[level].Texels;
    }
}
