using System.Runtime.InteropServices;

namespace Quorzel;

/// <summary>The grids of one terrain, which is centred on the world's origin. Rows run north and columns east.</summary>
public sealed class GroundData
{
    /// <summary>The materials that blend on the ground.</summary>
    public const int Slots = 8;

    /// <param name="side">In metres.</param>
    /// <param name="samples">Heights along one side.</param>
    /// <param name="cells">Cells of weights and of details along one side.</param>
    public GroundData(float side, int samples, int cells)
    {
        (Side, Cells) = (side, cells);
        Heights = new HeightField(samples, side);
        Weights = new float[cells, cells, Slots];
        Terrain = new Terrain { Heights = Heights, Weights = Weights };
    }

    public float Side { get; }
    public int Cells { get; }
    public float CellSize => Side / Cells;
    public HeightField Heights { get; }

    /// <summary>The share of each slot in each cell, as [row, column, slot].</summary>
    public float[,,] Weights { get; }

    /// <summary>The component that shows these grids.</summary>
    public Terrain Terrain { get; }

    /// <summary>The south-west corner.</summary>
    public Vector3 Corner => new(-Side / 2f, 0f, -Side / 2f);

    public Span<float> WeightsAt(int column, int row) => MemoryMarshal.CreateSpan(ref Weights[row, column, 0], Slots);

    /// <summary>Gives a cell to one slot alone.</summary>
    public void Fill(int column, int row, int slot)
    {
        var weights = WeightsAt(column, row);
        weights.Clear();
        weights[slot] = 1f;
    }

    /// <summary>Where a world x or z falls on a grid of so many steps. The result may lie outside the grid.</summary>
    public int IndexOf(float coordinate, int gridSize) => (int)((coordinate + Side / 2f) / Side * gridSize);

    /// <summary>The cell under a point, or the nearest one.</summary>
    public (int Column, int Row) CellUnder(Vector3 point) =>
        (Math.Clamp(IndexOf(point.X, Cells), 0, Cells - 1), Math.Clamp(IndexOf(point.Z, Cells), 0, Cells - 1));

    /// <summary>The south-west corner of a cell, on the ground.</summary>
    public Vector3 CornerOf(int column, int row) =>
        Corner + new Vector3(column * CellSize, Heights.HeightAt(column * CellSize, row * CellSize), row * CellSize);

    public float HeightUnder(Vector3 point) => Heights.HeightAt(point.X + Side / 2f, point.Z + Side / 2f);

    public Vector3 NormalUnder(Vector3 point) => Heights.NormalAt(point.X + Side / 2f, point.Z + Side / 2f);

    /// <summary>The first of the heaviest slots of a cell.</summary>
    public int DominantSlot(int column, int row)
    {
        var weights = WeightsAt(column, row);
        var best = 0;
        for (var slot = 1; slot < Slots; slot++)
        {
            if (weights[slot] > weights[best])
                best = slot;
        }
        return best;
    }

    /// <summary>The lowest of the given slots that has more than half of a cell.</summary>
    public int? MajorityAmong(int slotMask, int column, int row)
    {
        var weights = WeightsAt(column, row);
        for (var slot = 0; slot < Slots; slot++)
        {
            if (weights[slot] > 0.5f && (slotMask & 1 << slot) != 0)
                return slot;
        }
        return null;
    }
}
