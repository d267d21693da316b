namespace Quorzel;

/// <summary>One touch of the brush on a terrain. It covers about 12 m for each step of its size.</summary>
/// <param name="mask">Its red is stretched over the brush's square, and says how much each cell is touched.</param>
internal sealed class GroundBrush(GroundData ground, Texture mask, Vector3 point, int size)
{
    private const float MetresPerSize = 12f;

    /// <summary>At full strength.</summary>
    private const float RiseMetresPerSecond = 0.25f * Level.TERRAIN;

    private static readonly (int East, int North)[] SelfAndNeighbours = [(0, 0), (0, -1), (-1, 0), (1, 0), (0, 1)];

    private HeightField Field => ground.Heights;

    public void Paint(int slot)
    {
        if (slot is < 0 or >= GroundData.Slots)
            return;

        var print = FootprintOn(ground.Cells, ground.CellSize);
        foreach (var (column, row) in print.Window.Cells())
        {
            if (MaskAt(column - print.West, row - print.South, print.Side) > 0.5f)
                ground.Fill(column, row, slot);
        }
        ground.Terrain.MarkPaintChanged();
    }

    public void Adjust(float strength, float seconds) =>
        Sculpt((height, touch) => height + touch * seconds * RiseMetresPerSecond * strength);

    /// <param name="level">As a share of <see cref="Level.TERRAIN"/>.</param>
    /// <param name="turns">How many times the strength is applied, one after the other.</param>
    public void Flatten(float level, float strength, float turns) =>
        Sculpt((height, touch) => Scalar.Lerp(height, level * Level.TERRAIN, ShareAfter(turns, touch * strength)));

    /// <param name="turns"><inheritdoc cref="Flatten" path="/param[@name='turns']"/></param>
    public void Smooth(float strength, float turns)
    {
        var (_, _, side, window) = FootprintOn(Field.Resolution, Field.Spacing);
        Reshape(
            window,
            (column, row) =>
                Scalar.Lerp(
                    Field[column, row],
                    SelfAndNeighbours
                        .Where(step => window.Contains(column + step.East, row + step.North))
                        .Average(step => Field[column + step.East, row + step.North]),
                    ShareAfter(turns, MaskAt(column - window.West, row - window.South, side) * strength)
                )
        );
    }

    /// <summary>
    /// How much of the way to a goal is gone after so many turns, each of which goes a share of what is left. One turn
    /// is the share itself, to the last bit, on which the maps that are built in single turns depend.
    /// </summary>
    private static float ShareAfter(float turns, float share) =>
        turns == 1f ? share : 1f - MathF.Pow(1f - Scalar.Clamp01(share), turns);

    private void Sculpt(Func<float, float, float> newHeight)
    {
        var (west, south, side, window) = FootprintOn(Field.Resolution, Field.Spacing);
        Reshape(window, (column, row) => newHeight(Field[column, row], MaskAt(column - west, row - south, side)));
    }

    /// <summary>Works out every new height before it writes the first.</summary>
    private void Reshape(CellWindow window, Func<int, int, float> heightAt)
    {
        var changes = window.Cells().Select(cell => (cell, Height: heightAt(cell.Column, cell.Row))).ToList();
        foreach (var ((column, row), height) in changes)
            Field.Heights[row * Field.Resolution + column] = Math.Clamp(height, 0f, Level.TERRAIN);
        Field.MarkChanged();
    }

    private (int West, int South, int Side, CellWindow Window) FootprintOn(int gridSize, float spacing)
    {
        var side = (int)(size * MetresPerSize / spacing);
        var half = side / 2;
        var (west, south) = (ground.IndexOf(point.X, gridSize) - half, ground.IndexOf(point.Z, gridSize) - half);
        return (west, south, side, CellWindow.Clipped(west, south, 2 * half, gridSize));
    }

    /// <summary>The mask lies as the terrain's pictures do: north to the right, east upwards.</summary>
    private float MaskAt(int column, int row, int side) =>
        mask[row * mask.Width / side, mask.Height - 1 - column * mask.Height / side].R;
}
