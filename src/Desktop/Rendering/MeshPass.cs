using Quorzel.Desktop.OpenGl;

namespace Quorzel.Desktop.Rendering;

/// <summary>
/// Draws solid meshes in few calls. The copies of one mesh become instances, and what is then still small is merged with
/// whatever shares its material.
/// </summary>
internal sealed class MeshPass(Gpu gpu)
{
    /// <summary>Moving this many vertices on the processor costs about as much as one more draw call.</summary>
    private const int MostMergedVertices = 700;

    /// <summary>Keeps a face that the light only grazes from shading itself.</summary>
    private const float ShadowDepthOffset = 1.5f;

    /// <summary>Over this last share of its layer's reach a tree grows out of the ground, and does not pop up.</summary>
    private const float GrowingShare = 0.08f;

    /// <summary>A software rasteriser fills no pixel until it is flushed, and then does so beside this thread.</summary>
    private const int TrianglesPerFlush = 12_000;

    private readonly IdleCache<(Mesh? Mesh, DrawStyle Style), Batch> known = new(key => new Batch(key.Mesh, key.Style));
    private readonly List<Batch> batches = [];
    private int drawn;

    /// <summary>Sorts them into batches, for <see cref="DrawWithin"/> and <see cref="DrawRest"/>.</summary>
    public void Begin(List<VisibleMesh> visible, Shot shot)
    {
        foreach (ref var item in visible.AsSpan())
        {
            var material = item.Renderer.Material ?? Materials.Plain;
            if (!material.IsLate())
            {
                var drawn = shot.Camera.SolidMaterial ?? material;
                var seen = Add(
                    item,
                    shot.View,
                    drawn,
                    shot.LightingAt(item.Layer, item.Center, item.Radius),
                    cullsFacets: !drawn.TwoSided && !shot.Camera.IsOrthographic
                );
                gpu.Tally.CountMesh(item.Layer, MeshFacets.VerticesIn(item.Mesh, seen));
            }
        }
        Gather();
        drawn = 0;
    }

    /// <summary>Draws the batches that come nearer to the eye than so many metres.</summary>
    public void DrawWithin(float metres)
    {
        var flushedAt = gpu.Triangles;
        while (drawn < batches.Count && batches[drawn].Nearest < metres)
        {
            var batch = batches[drawn++];
            gpu.Use(batch.Style.Material, batch.Style.Features, batch.Style.IsMirrored);
            batch.Draw(gpu);
            if (gpu.Triangles - flushedAt < TrianglesPerFlush)
                continue;

            gpu.Gl.Flush();
            flushedAt = gpu.Triangles;
        }
    }

    public void DrawRest()
    {
        DrawWithin(float.PositiveInfinity);
        Recycle();
    }

    public void DrawShadows(ReadOnlySpan<VisibleMesh> casters, Viewpoint view)
    {
        foreach (ref readonly var item in casters)
        {
            var material = item.Renderer.Material ?? Materials.Plain;
            if (item.Renderer.CastsShadows && !material.IsLate() && !material.LiesFlat)
                Add(item, view, material.Blend == Blend.Cutout ? material : Materials.Plain, ShaderFeatures.None);
        }

        foreach (var batch in Gather())
        {
            var cutout = batch.Style.Material.Texture;
            var shader = gpu.Use("shadow", cutout is null ? ShaderFeatures.None : ShaderFeatures.Cutout);
            shader.Set("uEyeToShadow", view.EyeToClip * Shot.DepthToOpenGl(gpu.Target.Flip));
            shader.Set("uTiling", batch.Style.Material.Tiling);
            if (cutout is not null)
                gpu.Bind(TextureSlot.Picture, cutout);
            gpu.Set(
                new DrawState(
                    IsTwoSided: cutout is not null,
                    DepthOffset: ShadowDepthOffset,
                    IsMirrored: batch.Style.IsMirrored
                )
            );
            batch.Draw(gpu);
        }
        Recycle();
    }

    public void Forget() => known.Dispose();

    /// <param name="cullsFacets">Whether the facets of the mesh that face away from the eye may be left out.</param>
    /// <returns>The facets drawn.</returns>
    private uint Add(
        in VisibleMesh item,
        Viewpoint view,
        Material material,
        ShaderFeatures features,
        bool cullsFacets = false
    )
    {
        var renderer = item.Renderer;
        var matrix = renderer.Matrix;
        var reachLeft = 1f - item.Distance / view.ReachOf(item.Layer);
        if (renderer.FarMesh is not null && reachLeft < GrowingShare)
            matrix = Matrix4x4.CreateScale(MathF.Max(reachLeft / GrowingShare, 0.01f)) * matrix;

        var seen =
            cullsFacets && !item.Mesh.Facets.IsEmpty && Matrix4x4.Invert(matrix, out var toMesh)
                ? MeshFacets.SeenFrom(item.Mesh, Vector3.Transform(view.Eye, toMesh))
                : MeshFacets.All;
        var batch = Open(known[(item.Mesh, new DrawStyle(material, features, matrix.IsMirroring()))]);
        batch.Add(
            Instance.Of(matrix, view.Eye, renderer.Tint, renderer.GroundHeight),
            item.Distance - item.Radius,
            seen
        );
        return seen;
    }

    private Batch Open(Batch batch)
    {
        if (batch.IsEmpty)
            batches.Add(batch);
        return batch;
    }

    /// <summary>Merges the small batches, and gives all that are left, the nearest first.</summary>
    private Span<Batch> Gather()
    {
        for (int i = 0, count = batches.Count; i < count; i++)
        {
            if (batches[i].VertexCount <= MostMergedVertices)
                Open(known[(null, batches[i].Style)]).Absorb(batches[i]);
        }

        batches.RemoveAll(static batch => batch.IsEmpty);
        batches.Sort(static (a, b) => a.Nearest.CompareTo(b.Nearest));
        return batches.AsSpan();
    }

    private void Recycle()
    {
        batches.ForEach(static batch => batch.Reset(batch.Style));
        batches.Clear();
        known.Age();
    }
}
