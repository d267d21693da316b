/*
 * Each frame Draw lets Refresh rebuild what a change of the terrain has outdated, lists the
 * patches in view from near to far, and draws each with a mesh shaped for the current view.
 * Patches nearer than GrainMetres get their layers' weights, colours and grain through UseCovers,
 * the others a picture blended beforehand. Meshes, pictures, covers and grains are built on first
 * use and kept in caches that age once a frame.
 */
using Quorzel.Desktop.OpenGl;

namespace Quorzel.Desktop.Rendering;

/// <summary>
/// Draws one terrain in square patches. For a far one the layers are blended on the processor, once, into a small
/// picture; for a near one the shader picks the layer and its grain for each pixel.
/// </summary>
internal sealed class GroundDrawer(Gpu gpu, Terrain terrain) : IDisposable
{
    private const float GrainMetres = 70f;

    /// <summary>Texels along a patch, and the distance in its own sides up to which that many are used.</summary>
    private static readonly (int Texels, float Reach)[] PictureSizes = [(64, 2.5f), (24, float.PositiveInfinity)];

    private readonly List<(int X, int Z, Bounds Bounds, float Distance)> seen = [];
    private readonly IdleCache<(TerrainPatches Patches, TerrainPaint Paint, TerrainPatches.Shape Shape), Mesh> meshes =
        new(key => key.Patches.Build(key.Shape, key.Paint.HalfTintAt));
    private readonly IdleCache<(TerrainPaint Paint, Vector2 Corner, float Size, int Texels), Texture> pictures = new(
        key => key.Paint.Paint(key.Corner, key.Size, key.Texels)
    );
    private readonly IdleCache<
        (Terrain Terrain, TerrainPaint Paint, Vector2 Corner, float Size),
        TerrainCover[]
    > covers = new(key => TerrainCover.Of(key.Terrain, key.Paint, key.Corner, key.Size));
    private readonly IdleCache<(TerrainPaint Paint, int Layers), Texture> grains = new(key =>
        key.Paint.GrainOf(key.Layers)
    );
    /// <summary>
    /// What patches and paint were made from. It starts without heights, so the first Refresh
    /// always differs and fills both fields before they are read.
    /// </summary>
    private (HeightField? Heights, int Version, int PaintVersion, float[,,]? Weights) built;
    private TerrainPatches patches = null!;
    private TerrainPaint paint = null!;

    public void Draw(Shot shot)
    {
        Refresh();
        var (view, corner) = (shot.View, terrain.Transform.Position);
        ListSeen(view);
        gpu.Set(default);
        foreach (var (x, z, bounds, distance) in seen)
        {
            var lighting = shot.LightingAt(terrain.Entity.Layer, bounds.Center, bounds.Size.Length() / 2f);
            var origin = new Vector2(x, z) * patches.Size;
            var (shader, picture) =
                distance < GrainMetres
                    ? UseCovers(origin, lighting)
                    : (gpu.Use("ground", lighting), pictures[(paint, origin, patches.Size, TexelsAt(distance))]);
            // The outermost texels are centred on the patch's edges, so 64 texels span 63 steps. A
            // patch of 63 m has texels of 1 m, and its picture covers 64 m, starting half a metre
            // outside the patch.
            var texelMetres = patches.Size / (picture.Width - 1);
            shader.Set("uCorner", corner - view.Eye);
            shader.Set(
                "uPictureArea",
                new Vector3(origin - new Vector2(texelMetres / 2f), texelMetres * picture.Width)
            );
            gpu.Bind(TextureSlot.Picture, picture);
            gpu.BufferOf(meshes[(patches, paint, patches.ShapeOf(x, z, view))]).Draw();
        }
    }

    public void Dispose()
    {
        meshes.Dispose();
        ForgetPaint();
    }

    private (ShaderProgram Shader, Texture Weights) UseCovers(Vector2 origin, ShaderFeatures lighting)
    {
        var all = covers[(terrain, paint, origin, patches.Size)];
        // Finest announces a second cover to the shader, whose colours, weights and grain are
        // bound below.
        var shader = gpu.Use("ground", lighting | ShaderFeatures.Fine | (all.Length > 1 ? ShaderFeatures.Finest : 0));
        shader.Set("uColors", all[0].Colors);
        gpu.Bind(TextureSlot.Second, grains[(paint, all[0].Layers)]);
        if (all is [_, var more])
        {
            shader.Set("uMoreColors", more.Colors);
            gpu.Bind(TextureSlot.Third, more.Weights);
            gpu.Bind(TextureSlot.Fourth, grains[(paint, more.Layers)]);
        }
        // The weights take the place of the blended picture, so Draw binds them and works out
        // their area in the same way.
        return (shader, all[0].Weights);
    }

    private void ForgetPaint()
    {
        pictures.Dispose();
        covers.Dispose();
        grains.Dispose();
    }

    private void Refresh()
    {
        var wanted = (terrain.Heights, terrain.Heights!.Version, terrain.PaintVersion, terrain.Weights);
        meshes.Age();
        pictures.Age();
        covers.Age();
        grains.Age();
        if (built == wanted)
            return;

        // A new version of the same heights leaves the paint and its pictures alone; only other
        // heights, paint or weights discard them.
        if (
            built.Heights != wanted.Heights
            || built.PaintVersion != wanted.PaintVersion
            || built.Weights != wanted.Weights
        )
        {
            ForgetPaint();
            paint = new TerrainPaint(terrain);
        }
        // Needed after either kind of change, since a mesh holds both the patch's shape and the
        // paint's tint.
        meshes.Dispose();
        (built, patches) = (wanted, new TerrainPatches(terrain));
    }

    private void ListSeen(Viewpoint view)
    {
        seen.Clear();
        for (var i = 0; i < patches.Count * patches.Count; i++)
        {
            // With 5 patches to a side, index 7 is row 1, column 2.
            var (z, x) = Math.DivRem(i, patches.Count);
            var bounds = patches.BoundsOf(x, z);
            var distance = view.DistanceTo(bounds);
            // The layer's reach is tested against the true distance, but the apparent one is
            // stored, and it decides the order and the detail.
            if (distance < view.ReachOf(terrain.Entity.Layer) && view.Sees(bounds))
                seen.Add((x, z, bounds, view.ApparentDistance(distance)));
        }
        // Nearest first, so that near ground can hide what lies behind it before that is shaded.
        seen.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }

    private int TexelsAt(float distance)
    {
        var level = 0;
        // The last reach must stay infinite, or the loop would run off the table. For patches of
        // 50 m, 64 texels serve up to 125 m and 24 beyond.
        while (distance > PictureSizes[level].Reach * patches.Size)
            level++;
        return PictureSizes[level].Texels;
    }
}
