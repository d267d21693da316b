namespace Quorzel.Mapmaker;

/// <summary>Paints the grounds and sows the grass. The objects have to stand first, for the wear under them.</summary>
internal sealed class GroundPainter(Land land)
{
    private const float VergeMetres = 2.5f;
    private const float WornShare = 0.55f;

    private static readonly LayerMask Buildings = LayerMask.Of(Layers.World, Layers.Global);

    public void Run()
    {
        var map = land.Map;
        foreach (var ground in (GroundData[])[land.Main, land.Far])
        {
            Coat(ground, slot: 0, _ => 1f);
            foreach (var step in map.Paint.Where(step => !step.Sharp))
                Coat(ground, step.Ground, step, step.Strength);
            foreach (var wood in map.Woods.Where(wood => wood.Floor is not null))
                Coat(ground, wood.Floor!, wood, strength: 1f);
        }

        Bake();
        if (map.Foundation is { } foundation)
            WearUnderBuildings(Land.SlotOf(foundation));
        foreach (var step in map.Paint.Where(step => step.Sharp))
            Coat(land.Main, step.Ground, step, step.Strength);
        PaintRoads();
        foreach (var (name, cover) in map.Grass)
            Sow(name, cover);
    }

    private static void Coat(GroundData ground, int slot, Func<Vector2, float> strengthAt)
    {
        foreach (var (column, row) in CellWindow.Inside(ground.Cells).Cells())
        {
            var strength = strengthAt(ground.CornerOf(column, row).OnMap() + new Vector2(ground.CellSize / 2f));
            var weights = ground.WeightsAt(column, row);
            foreach (ref var weight in weights)
                weight *= 1f - strength;
            weights[slot] += strength;
        }
        ground.Terrain.MarkPaintChanged();
    }

    /// <summary>Softens the edges. Every ground but the first, the meadow, counts as painted by hand and is kept.</summary>
    private static void Bake()
    {
        foreach (var material in LevelGround.materials.Skip(1))
            material.isGenerated = false;
        LevelGround.bakeMaterialsOnly(quality: true);
    }

    private static void Sow(string name, Cover cover)
    {
        var known = LevelGround.details;
        var detail =
            known.FirstOrDefault(each => each.Name == name)
            ?? throw new ContentException($"'{name}' is none of {string.Join(", ", known.Select(each => each.Name))}");
        detail.layers = string.Join(',', cover.On.Select(Land.SlotOf));
        (detail.density, detail.chance) = (cover.Density, cover.Chance);
    }

    private void Coat(GroundData ground, TextNode name, Area area, float strength)
    {
        var region = land.RegionOf(area);
        Coat(ground, Land.SlotOf(name), point => strength * region.WeightAt(point, ground));
    }

    /// <summary>No more than it takes to keep the grass from growing through floors.</summary>
    private void WearUnderBuildings(int slot)
    {
        var cell = new Vector3(land.Main.CellSize);
        Coat(
            land.Main,
            slot,
            point => Overlap.Box(land.OnGround(point), cell, Quaternion.Identity, Buildings) ? WornShare : 0f
        );
    }

    /// <summary>All verges come first, and the first road last, so that it runs through its junctions unbroken.</summary>
    private void PaintRoads()
    {
        var roads = land.Map.Roads.Values;
        foreach (var road in roads.Where(road => road.Verge is not null))
            PaintBand(road.Curve, road.Width / 2f + VergeMetres, Land.SlotOf(road.Verge!));
        foreach (var road in roads.Reverse())
            PaintBand(
                road.Curve,
                road.Width / 2f,
                road.Ground is null ? Land.SlotOf("road") : Land.SlotOf(road.Ground)
            );
    }

    /// <summary>A weight that falls evenly across the edge keeps the edge straight between the cells.</summary>
    private void PaintBand(Curve curve, float halfWidth, int slot)
    {
        var blend = land.Main.CellSize * 0.7f;
        Coat(
            land.Main,
            slot,
            point =>
                curve.MayBeWithin(halfWidth + blend, point)
                    ? Scalar.Progress(halfWidth + blend, halfWidth - blend, curve.Nearest(point).Distance)
                    : 0f
        );
    }
}
