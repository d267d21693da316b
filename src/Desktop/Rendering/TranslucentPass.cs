/*
 * Lists the visible late meshes and the live sprites as items, sorts them by tier and distance,
 * and draws them in two runs with the sea between. Within a run, neighbours of the same style
 * gather in one batch, which is flushed when the style or kind changes and at the end of the run.
 * Nothing is therefore left waiting when the water pass sets its own state. The lists and the
 * batch are reused from one call to the next.
 */
using Quorzel.Desktop.OpenGl;
using Silk.NET.OpenGL;

namespace Quorzel.Desktop.Rendering;

/// <summary>Draws glass, decals, particles, lines and the sea from back to front. Neighbours that look alike share a call.</summary>
internal sealed class TranslucentPass(Gpu gpu)
{
    private static readonly Material Puffs = new() { Blend = Blend.Transparent };

    /// <summary>Editing tools' lines show through what stands in front of them, so that a handle is never lost.</summary>
    private static readonly Material Guides = new() { Shading = Shading.Unlit, OnTop = true };

    private readonly List<Item> items = [];
    private readonly List<Vertex> corners = [];
    private readonly List<int> lineIndices = [];
    private readonly Batch batch = new(mesh: null, style: default);
    /// <summary>
    /// Tells Flush whether the waiting batch holds sprites, which are drawn two-sided, or meshes.
    /// </summary>
    private bool isBatchOfSprites;

    /// <summary>Its turn, before its distance counts.</summary>
    private enum Tier
    {
        /// <summary>
        /// The sort subtracts these values, so their order here is the order of drawing. This one
        /// has to stay first, since Draw splits the list after its last item.
        /// </summary>
        BeyondWater,
        Flat,
        Open,
        OnTop,
    }

    public void Draw(List<VisibleMesh> visible, Shot shot, WaterPass water)
    {
        items.Clear();
        ListMeshes(visible, shot);
        ListSprites(shot);
        // Lower tiers come first, and within a tier the farthest. The sort is not stable, so items
        // at equal distances may come out in either order.
        items.Sort(static (a, b) => a.Tier != b.Tier ? a.Tier - b.Tier : b.Distance.CompareTo(a.Distance));

        // With no such item FindLastIndex gives -1, so the first run is empty; with three of them
        // it gives 2, and the run takes 3.
        var beforeWater = items.FindLastIndex(static item => item.Tier == Tier.BeyondWater) + 1;
        Draw(items.AsSpan()[..beforeWater], shot.View);
        water.Draw(shot);
        Draw(items.AsSpan()[beforeWater..], shot.View);
        if (shot.Camera.IsMain)
            DrawGuides(shot.View);
    }

    private static Tier TierOf(Material material, Vector3 center, Viewpoint view)
    {
        // With no water the level is minus infinity, so nothing is below it and no item lands in
        // BeyondWater. With the sea at 0, an eye at 2 and a centre at -1 lie on different sides,
        // so that item is drawn before the sea. Only the centre is tested, even if the thing
        // straddles the surface.
        var seaLevel = WaterSurface.Newest?.Transform.Position.Y ?? float.NegativeInfinity;
        return material.OnTop ? Tier.OnTop
            : center.Y < seaLevel != view.Eye.Y < seaLevel ? Tier.BeyondWater
            : material.LiesFlat ? Tier.Flat
            : Tier.Open;
    }

    private void ListMeshes(List<VisibleMesh> visible, Shot shot)
    {
        foreach (ref var item in visible.AsSpan())
        {
            var renderer = item.Renderer;
            if (renderer.Material is not { } material || !material.IsLate() || material.Color.A * renderer.Tint.A <= 0f)
                continue;

            var features = shot.LightingAt(item.Layer, item.Center, item.Radius);
            if (renderer is Decal && material.Texture is null)
                features |= ShaderFeatures.Dot;
            var style = new DrawStyle(material, features, renderer.Matrix.IsMirroring());
            items.Add(new Item(renderer, item.Mesh, style, TierOf(material, item.Center, shot.View), item.Distance));
        }
    }

    private void ListSprites(Shot shot)
    {
        var (view, sprites) = (shot.View, SpriteRenderer.Live);
        for (var i = 0; i < sprites.Count; i++)
        {
            var (sprite, layer) = (sprites[i], sprites[i].Entity.Layer);
            if (!view.Layers.Contains(layer) || sprite.WorldBounds is not { IsEmpty: false } bounds)
                continue;
            if (view.DistanceTo(bounds) > view.ReachOf(layer) || !view.Sees(bounds))
                continue;

            var material = sprite.Material ?? Puffs;
            // Half the box's diagonal is the radius of a sphere that holds it. The mask drops the
            // shadow features, so sprites are lit by lamps but receive no shadows.
            var features = shot.LightingAt(layer, bounds.Center, bounds.Size.Length() / 2f) & ShaderFeatures.Lamps;
            if (sprite is ParticleEmitter && material is { Texture: null, Blend: >= Blend.Transparent })
                features |= ShaderFeatures.Dot;
            var distance = Vector3.Distance(view.Eye, bounds.Center);
            items.Add(
                new Item(
                    sprite,
                    null,
                    new DrawStyle(material, features),
                    TierOf(material, bounds.Center, view),
                    distance
                )
            );
        }
    }

    private void Draw(ReadOnlySpan<Item> sorted, Viewpoint view)
    {
        foreach (var item in sorted)
        {
            // A sprite and a mesh may share a style, yet they cannot share a batch, so a change of
            // kind flushes too.
            if (batch.Style != item.Style || isBatchOfSprites != item.Mesh is null)
                Flush(item.Style);
            // Set only after the flush, which still needs the kind of the batch it draws.
            isBatchOfSprites = item.Mesh is null;
            if (item is { Renderer: MeshRenderer renderer, Mesh: { } mesh })
            {
                batch.Place(mesh, Instance.Of(renderer.Matrix, view.Eye, renderer.Tint));
                continue;
            }

            corners.Clear();
            ((SpriteRenderer)item.Renderer).LayOut(view, corners);
            batch.PlacePieces(corners.AsSpan(), view.Eye);
        }
        Flush(next: default);
    }

    private void Flush(DrawStyle next)
    {
        if (!batch.IsEmpty)
        {
            gpu.Use(batch.Style.Material, batch.Style.Features, batch.Style.IsMirrored, isTwoSided: isBatchOfSprites);
            batch.Draw(gpu);
        }
        batch.Reset(next);
    }

    private void DrawGuides(Viewpoint view)
    {
        var ends = GuideLines.Current.Ends;
        if (ends.IsEmpty)
            return;

        // The list holds 0, 1, 2 and so on and only grows; a frame with fewer ends uses just its
        // beginning.
        while (lineIndices.Count < ends.Length)
            lineIndices.Add(lineIndices.Count);
        gpu.Use(Guides, ShaderFeatures.None);
        gpu.Stream.Fill(ends, lineIndices.AsSpan()[..ends.Length])
            .Draw([Instance.Of(Matrix4x4.Identity, view.Eye, Color.White)], PrimitiveType.Lines);
    }

    /// <summary>
    /// A null Mesh marks a sprite, which lays out its own corners when it is drawn.
    /// </summary>
    private readonly record struct Item(Renderer Renderer, Mesh? Mesh, DrawStyle Style, Tier Tier, float Distance);
}
