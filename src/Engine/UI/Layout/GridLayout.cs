/*
 * Places children by their index among those that do not float, each in a cell of the same size
 * whatever it wants itself. Height and Arrange both take the column count from ColumnsIn, so the
 * rows measured match the rows placed when the width is the same.
 */
namespace Quorzel.Engine.UI;

/// <summary>Equal cells, row by row.</summary>
public sealed class GridLayout : Layout
{
    /// <summary>With a width of zero, the <see cref="Columns"/> share the room.</summary>
    public Vector2 Cell { get; set; } = new(48f);

    /// <summary>Zero for as many as fit.</summary>
    public int Columns { get; set; }

    internal override float Width(List<Box> children)
    {
        // Without a set number of columns, the wanted width is that of all children in one row.
        var columns = Columns > 0 ? Columns : CountPlaced(children);
        return columns * Cell.X + Gaps(columns) + Padding.Total.X;
    }

    internal override float Height(List<Box> children, float width)
    {
        var columns = ColumnsIn(width - Padding.Total.X);
        // Rounds up: 7 children in 3 columns make (7 + 2) / 3 = 3 rows.
        var rows = (CountPlaced(children) + columns - 1) / columns;
        return rows * Cell.Y + Gaps(rows) + Padding.Total.Y;
    }

    internal override void Arrange(List<Box> children, Rect room)
    {
        room = room.Inset(Padding);
        var columns = ColumnsIn(room.Width);
        var cell = Cell.X > 0f ? Cell : Cell with { X = (room.Width - Gaps(columns)) / columns };
        var index = 0;
        foreach (var child in children)
        {
            if (child.Floats)
                continue;

            var (row, column) = Math.DivRem(index++, columns);
            child.Occupy(Rect.At(room.Corner + new Vector2(column, row) * (cell + new Vector2(Spacing)), cell));
        }
    }

    private int ColumnsIn(float width)
    {
        const float RoundingSlack = 0.01f;
        if (Columns > 0 || Cell.X <= 0f)
            return Math.Max(1, Columns);
        // The extra Spacing makes up for the last cell having no gap after it: cells of 48 with
        // gaps of 4 fit 4 times in 204, as 208 / 52. The slack keeps that fourth column when
        // rounding leaves the width a hair short.
        return Math.Max(1, (int)((width + Spacing + RoundingSlack) / (Cell.X + Spacing)));
    }
}
