/*
 * Places each active child at the first free spot, going along the rows from the top left, and
 * marks its cells as covered so that later children go around it. The order of the children
 * therefore decides the layout. Refresh runs on a timer while the inventory is open, and other
 * code may call it sooner.
 */
namespace Quorzel;

/// <summary>Packs its children, each as large as its box, into five columns of cells, and is as high as they need.</summary>
public sealed class TrueGridLayout : Component
{
    public const int width = 5;
    public const int height = 100;
    public const float CellUnits = 100f;

    private const float RefreshSeconds = 2f;

    public void Refresh()
    {
        var covered = new bool[width, height];
        // Starting at one keeps the height at 100 units even with no active children.
        var rows = 1;
        foreach (var box in Entity.Children.Where(child => child.IsActive).Select(child => child.GetOrAdd<Box>()))
        {
            // The cast drops fractions: a box of 250 by 100 units takes 2 by 1 cells.
            var size = new Cells((int)(box.Size.X / CellUnits), (int)(box.Size.Y / CellUnits));
            // A child that fits nowhere ends the pass: it and those after it stay where they were,
            // and the height is not updated.
            if (FirstFit(covered, size) is not var (x, y))
                return;

            (box.Anchor, box.Offset) = (Anchor.TopLeft, new Vector2(x, y) * CellUnits);
            foreach (var cell in Area(x, y, size))
                covered[cell.X, cell.Y] = true;
            rows = Math.Max(rows, y + size.Height);
        }
        Get<Box>().Size = Get<Box>().Size with { Y = rows * CellUnits };
    }

    protected override void OnStart() =>
        Every(
            RefreshSeconds,
            () =>
            {
                if (InventoryUI.state)
                    Refresh();
            }
        );

    private static (int X, int Y)? FirstFit(bool[,] covered, Cells size)
    {
        foreach (var (x, y) in Area(0, 0, new Cells(width, height)))
        {
            var isInside = x + size.Width <= width && y + size.Height <= height;
            // The bounds test must come first, since Area would otherwise index outside the array.
            if (isInside && !covered[x, y] && !Area(x, y, size).Any(cell => covered[cell.X, cell.Y]))
                return (x, y);
        }
        return null;
    }

    private static IEnumerable<(int X, int Y)> Area(int left, int top, Cells size) =>
        from y in Enumerable.Range(top, size.Height)
        from x in Enumerable.Range(left, size.Width)
        select (x, y);
}
