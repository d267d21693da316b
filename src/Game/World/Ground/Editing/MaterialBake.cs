/*
 * Rewrites the material weights of a terrain's cells. On the main land, foundations are stamped
 * before the softening, so that the edges of the stamps are blurred too. The far land is first
 * reduced to one slot per cell and then softened. Cells with a hand-painted majority are never
 * stamped, though softening still mixes them with their neighbours.
 */
namespace Quorzel;

/// <summary>Wears the ground bare under whatever stands on it, and softens the edges between materials.</summary>
internal sealed class MaterialBake(GroundMaterial[] materials)
{
    private const int SofteningPasses = 3;
    private const int UnstampedMargin = 2;

    private readonly int handPainted = SlotList.Mask(
        Enumerable.Range(0, materials.Length).Where(slot => !materials[slot].isGenerated)
    );

    public void BakeMain(GroundData ground)
    {
        StampFoundations(ground);
        Soften(ground);
    }

    /// <summary>The far land keeps only what was painted by hand, over the first slot.</summary>
    public void BakeFar(GroundData ground)
    {
        foreach (var (column, row) in CellWindow.Inside(ground.Cells).Cells())
            ground.Fill(column, row, ground.MajorityAmong(handPainted, column, row) ?? 0);
        Soften(ground);
    }

    /// <summary>
    /// Looks straight down from the height Level.TERRAIN. Only the first static thing hit counts,
    /// and where there is a sea it must be hit above the water.
    /// </summary>
    private static bool IsBuiltOn(Vector3 place) =>
        Cast.Ray(place with { Y = Level.TERRAIN }, Vector3.Down, 2f * Level.TERRAIN, RayMasks.STATIC, out var hit)
        && (!Level.HasSea || hit.Point.Y > Ocean.level)
        && hit.Tag is Tags.World or Tags.Prop or Tags.Environment;

    /// <summary>Each pass makes every inner cell the mean of itself and its four neighbours.</summary>
    private static void Soften(GroundData ground)
    {
        for (var pass = 0; pass < SofteningPasses; pass++)
        {
            // Read from a copy, or cells already softened in this pass would leak into the next
            // ones.
            var old = (float[,,])ground.Weights.Clone();
            // The outermost cells lack a neighbour, so they keep their weights.
            foreach (var (x, z) in CellWindow.Inside(ground.Cells, margin: 1).Cells())
            {
                for (var slot = 0; slot < GroundData.Slots; slot++)
                {
                    var around = old[z, x - 1, slot] + old[z, x + 1, slot] + old[z - 1, x, slot] + old[z + 1, x, slot];
                    // A lone weight of 1 among zeros becomes 0.2 after one pass, as does each of
                    // its four neighbours.
                    ground.Weights[z, x, slot] = (old[z, x, slot] + around) / 5f;
                }
            }
        }
        ground.Terrain.MarkPaintChanged();
    }

    private void StampFoundations(GroundData ground)
    {
        var foundation = Array.FindIndex(materials, material => material.isFoundation);
        if (foundation < 0)
            return;

        // With a margin of 2, the first stamp covers columns 1 to 3, so the outermost ring stays
        // unstamped.
        foreach (var centre in CellWindow.Inside(ground.Cells, UnstampedMargin).Cells())
        {
            if (!IsFree(centre) || !IsBuiltOn(ground.CornerOf(centre.Column, centre.Row)))
                continue;

            var stamp = CellWindow.Clipped(centre.Column - 1, centre.Row - 1, 3, ground.Cells);
            // The stamp reaches one cell beyond the centre on each side, but passes over
            // hand-painted cells.
            foreach (var (column, row) in stamp.Cells().Where(IsFree))
                ground.Fill(column, row, foundation);
        }

        bool IsFree((int Column, int Row) cell) => ground.MajorityAmong(handPainted, cell.Column, cell.Row) is null;
    }
}
