namespace Quorzel.Engine.Graphics;

/// <summary>
/// Finds the meshes that a view sees without visiting the others. A renderer is filed anew only after it has changed, and
/// only when somebody looks, so a stage that is never drawn pays next to nothing.
/// </summary>
public sealed class RenderIndex : StageSystem
{
    private const float CellMetres = 64f;

    /// <summary>What fills less of the screen's height than this is a flickering speck, and is left out.</summary>
    private const float SmallestScreenHeight = 0.003f;

    private readonly Dictionary<(int Layer, int X, int Z), RenderCell> cellsByKey = [];
    private readonly List<RenderCell> cells = [];
    private readonly List<MeshRenderer> stale = [];
    private readonly TerrainHorizon horizon = new();
    private (long Frame, int Left) speckForms;

    public static RenderIndex Current => Stage.Current.Get<RenderIndex>();

    public void Collect(Viewpoint view, List<VisibleMesh> visible)
    {
        FileStale();
        horizon.Aim(view);
        if (speckForms.Frame != Clock.Frame)
            speckForms = (Clock.Frame, SpeckForms.MostMadePerFrame);
        foreach (var cell in cells)
        {
            var layer = cell.Key.Layer;
            if (!view.Layers.Contains(layer) || cell.Entries.IsEmpty)
                continue;

            var reach = view.ReachOf(layer);
            if (view.DistanceTo(cell.Bounds) <= reach && view.Sees(cell.Bounds) && !horizon.Hides(cell.Bounds))
                CollectCell(cell, view, reach, visible, ref speckForms.Left);
        }
    }

    internal void MarkStale(MeshRenderer renderer)
    {
        if (renderer.StaleSlot >= 0)
            return;

        renderer.StaleSlot = stale.Count;
        stale.Add(renderer);
    }

    internal void Remove(MeshRenderer renderer)
    {
        renderer.Cell?.Remove(renderer);
        if (renderer.StaleSlot < 0)
            return;

        var last = stale[^1];
        stale[renderer.StaleSlot] = last;
        last.StaleSlot = renderer.StaleSlot;
        stale.RemoveAt(stale.Count - 1);
        renderer.StaleSlot = -1;
    }

    /// <param name="formsLeft">How many coarse forms for the distance may still be made in this frame.</param>
    private static void CollectCell(
        RenderCell cell,
        Viewpoint view,
        float reach,
        List<VisibleMesh> visible,
        ref int formsLeft
    )
    {
        foreach (var (renderer, center, radius) in cell.Entries)
        {
            var distance = Vector3.Distance(view.Eye, center);
            if (distance - radius > reach || !view.Sees(center, radius))
                continue;
            if (view.ScreenHeightAt(distance, 2f * radius) < SmallestScreenHeight)
                continue;
            if (renderer.LodGroup is { } group && (group.LevelBitIn(view) & renderer.LodLevels) == 0)
                continue;

            var mesh = MeshAt(
                renderer,
                view.ApparentDistance(distance),
                hasPixels: !view.IsOrthographic,
                ref formsLeft
            );
            visible.Add(new VisibleMesh(renderer, mesh, cell.Key.Layer, center, radius, distance));
        }
    }

    /// <param name="hasPixels">Whether the view's pixels grow with the distance, which an orthographic one's do not.</param>
    private static Mesh MeshAt(MeshRenderer renderer, float apparentDistance, bool hasPixels, ref int formsLeft)
    {
        if (renderer.DistantMesh is { } distant && apparentDistance > renderer.DistantDistance)
            return distant;

        var mesh = renderer.FarMesh is { } far && apparentDistance > renderer.FarDistance ? far : renderer.Mesh!;
        return hasPixels
            ? SpeckForms.At(mesh, apparentDistance, renderer.Material?.Texture is not null, ref formsLeft)
            : mesh;
    }

    private void FileStale()
    {
        foreach (var renderer in stale)
        {
            renderer.StaleSlot = -1;
            File(renderer);
        }
        stale.Clear();
    }

    private void File(MeshRenderer renderer)
    {
        var bounds = renderer.WorldBounds;
        var center = bounds.Center;
        if (bounds.IsEmpty || !center.IsFinite())
        {
            renderer.Cell?.Remove(renderer);
            return;
        }

        var key = (
            renderer.Entity.Layer,
            (int)MathF.Floor(center.X / CellMetres),
            (int)MathF.Floor(center.Z / CellMetres)
        );
        var cell = renderer.Cell;
        if (cell?.Key != key && !cellsByKey.TryGetValue(key, out cell))
            cells.Add(cellsByKey[key] = cell = new RenderCell(key));
        cell!.Put(renderer, bounds);
        renderer.GroundHeight = Terrain.At(center)?.HeightAt(center) ?? float.MinValue;
    }
}
