using Quorzel;

namespace BuildingEngine;

/// <summary>Packs cells into a few large rectangles, so that a floor or a roof is a few boxes and not one a cell.</summary>
public sealed class TileBoard(IEnumerable<Position> tiles)
{
    private readonly HashSet<(int X, int Storey, int Z)> open = [.. tiles.Select(tile => (tile.x, tile.y, tile.z))];

    /// <summary>Storey by storey from the ground, and within a storey in the order in which they are found.</summary>
    public List<Rectangle> Pack()
    {
        var rectangles = new List<Rectangle>();
        while (open.Count > 0)
            rectangles.Add(findMaxRect(open.Min(cell => cell.Storey)));
        return rectangles;
    }

    /// <summary>Takes out the largest rectangle that spans a whole column of cells; among equals, the most southern, then western.</summary>
    private Rectangle findMaxRect(int storey)
    {
        var best = Rectangle.Zero;
        var runs = new Dictionary<(int X, int Z), (int East, int Width, int Depth)>();
        foreach (var (x, _, z) in open.Where(cell => cell.Storey == storey).OrderByDescending(cell => (cell.Z, cell.X)))
        {
            var east = runs.GetValueOrDefault((x + 1, z)).East + 1;
            var (_, width, depth) = runs.GetValueOrDefault((x, z + 1), (0, east, 0));
            (width, depth) = (Math.Min(width, east), depth + 1);
            runs[(x, z)] = (east, width, depth);
            if (width * depth >= best.Area)
                best = new Rectangle(new Position(x, storey, z), new Position(width, 0, depth));
        }

        var (min, max) = (best.BottomLeft, best.TopRight);
        open.RemoveWhere(cell =>
            cell.Storey == storey && cell.X >= min.x && cell.X < max.x && cell.Z >= min.z && cell.Z < max.z
        );
        return best;
    }
}
