namespace Quorzel;

/// <summary>Lays a grid of culling sectors over a level.</summary>
public static class GridGenerator
{
    private const float HalfHeightMetres = 1024f;

    /// <param name="parent">The middle of the grid, which gets the sectors as its children.</param>
    /// <param name="size">The side of the grid in metres.</param>
    public static void Run(Entity parent, int x = 2, int y = 2, float size = 4000f)
    {
        var half = size / (x + y);
        var first = parent.Transform.Position + new Vector3(half - size / 2f, 0f, half - size / 2f);
        for (var id = 0; id < x * y; id++)
        {
            var (i, j) = Math.DivRem(id, y);
            var centre = first + 2f * half * new Vector3(i, 0f, j);
            var bounds = Bounds.Around(centre, 2f * new Vector3(half, HalfHeightMetres, half));
            new Entity($"SectorBox_{i}_{j}", parent).Add(new SectorBox { sectorId = id, bounds = bounds });
        }
    }
}
