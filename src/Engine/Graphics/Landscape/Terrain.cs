namespace Quorzel.Engine.Graphics;

/// <summary>Shows a height field, with its south-west corner at the entity, which is neither turned nor scaled.</summary>
public sealed class Terrain : Listed<Terrain>
{
    public const int MostLayers = 8;

    public HeightField? Heights { get; set; }
    public TerrainLayer[] Layers { get; set; } = [];

    /// <summary>
    /// How much of each layer covers each cell, as [row from the south, column from the west, layer] of a square grid over
    /// the terrain. Call <see cref="MarkPaintChanged"/> after writing.
    /// </summary>
    public float[,,] Weights { get; set; } = new float[0, 0, 0];

    public TerrainDetail[] Details { get; set; } = [];

    /// <summary>The share of the details that is shown, 0..1.</summary>
    public float DetailDensity { get; set; } = 1f;

    /// <summary>Metres from the camera within which details are shown.</summary>
    public float DetailDistance { get; set; } = 50f;

    /// <summary>How far details sway in the wind, 0..1.</summary>
    public float WavingAmount { get; set; }

    public int PaintVersion { get; private set; }
    public int DetailVersion { get; private set; }

    /// <summary>The smallest terrain that lies over or under a point.</summary>
    public static Terrain? At(Vector3 point)
    {
        Terrain? best = null;
        var terrains = Live;
        for (var i = 0; i < terrains.Count; i++)
        {
            if (terrains[i].Covers(point) && !(best?.Heights!.Size < terrains[i].Heights!.Size))
                best = terrains[i];
        }
        return best;
    }

    public void MarkPaintChanged() => PaintVersion++;

    public void MarkDetailsChanged() => DetailVersion++;

    /// <summary>The world height of the ground at a world position.</summary>
    public float HeightAt(Vector3 point)
    {
        var corner = Transform.Position;
        return corner.Y + (Heights?.HeightAt(point.X - corner.X, point.Z - corner.Z) ?? 0f);
    }

    /// <summary>The shares of all <see cref="MostLayers"/> layers at a local point, which add up to one. Bare ground is the first.</summary>
    internal void WeightsAt(Vector2 point, Span<float> shares)
    {
        shares.Clear();
        var (side, total) = (Weights.GetLength(0), 0f);
        var cell = Vector2.Clamp(
            point / Heights!.Size * side - new Vector2(0.5f),
            Vector2.Zero,
            new Vector2(Math.Max(side - 1, 0))
        );
        var (west, south) = ((int)cell.X, (int)cell.Y);
        var (east, north) = (Math.Min(west + 1, side - 1), Math.Min(south + 1, side - 1));
        for (var layer = 0; side > 0 && layer < Math.Min(Weights.GetLength(2), MostLayers); layer++)
        {
            var near = float.Lerp(Weights[south, west, layer], Weights[south, east, layer], cell.X - west);
            var far = float.Lerp(Weights[north, west, layer], Weights[north, east, layer], cell.X - west);
            total += shares[layer] = float.Lerp(near, far, cell.Y - south);
        }

        if (!(total > 0f))
            total = shares[0] = 1f;
        foreach (ref var share in shares)
            share /= total;
    }

    private bool Covers(Vector3 point)
    {
        var local = point - Transform.Position;
        return Heights is not null && MathF.Min(local.X, local.Z) >= 0f && MathF.Max(local.X, local.Z) <= Heights.Size;
    }
}
