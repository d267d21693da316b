namespace Quorzel;

/// <summary>Decides how many tufts and stones stand in each cell. Nothing of it is saved: it runs at every load.</summary>
internal static class DetailBake
{
    private const int MostPerCell = 16;

    /// <summary>Details reach a little way into the water: down to this share of the sea's height.</summary>
    private const float ShallowsShare = 0.8f;

    public static void Run(GroundData ground, GroundDetail detail)
    {
        if (detail.layers == "")
            return;

        var (slots, counts, random) = (SlotList.Mask(detail.Layers), detail.Prototype.Counts, Rng.Source);
        var lowest = Level.HasSea ? ShallowsShare * Ocean.level : float.MinValue;
        Array.Clear(counts);
        foreach (var (column, row) in CellWindow.Inside(ground.Cells).Cells())
        {
            if (
                ground.MajorityAmong(slots, column, row) is { } slot
                && random.Chance(detail.chance)
                && ground.CornerOf(column, row).Y > lowest
            )
            {
                var share = Scalar.Clamp01(detail.density * ground.WeightsAt(column, row)[slot]);
                counts[row, column] = (byte)(share * MostPerCell);
            }
        }
        ground.Terrain.MarkDetailsChanged();
    }
}
