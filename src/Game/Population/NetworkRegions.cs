namespace Quorzel;

/// <summary>The grid of regions, centred on the world's origin, and the one that the local player is in.</summary>
public sealed class NetworkRegions : Component
{
    /// <summary>In metres.</summary>
    public const int REGION_SIZE = 64;
    public const int REGION_X = 32;
    public const int REGION_Y = 32;

    /// <summary>A new player object may yet be moved to its saved place.</summary>
    private const float SettleSeconds = 1f;

    public static Point2 region { get; private set; } = Point2.ZERO;

    /// <summary>The one that was last announced: still the old one while the subscribers run.</summary>
    public static Point2 lastRegion { get; private set; } = Point2.NONE;

    /// <summary>The real time at which there was last no local player.</summary>
    public static float loaded { get; private set; }

    /// <summary>Every cell, row by row from the south.</summary>
    public static IEnumerable<(int X, int Y)> Cells =>
        from y in Enumerable.Range(0, REGION_Y)
        from x in Enumerable.Range(0, REGION_X)
        select (x, y);

    /// <summary>A point beyond the grid belongs to the cell at its border.</summary>
    public static Point2 getRegion(Vector3 point) => new(CellOf(point).X, CellOf(point).Y);

    public static (int X, int Y) CellOf(Vector3 point)
    {
        point = Snapped(point);
        return (Along(point.X, REGION_X), Along(point.Z, REGION_Y));

        static int Along(float metres, int count) =>
            Math.Clamp((int)Math.Floor((double)metres / REGION_SIZE + count / 2), 0, count - 1);
    }

    public static bool IsCell(int x, int y) => x is >= 0 and < REGION_X && y is >= 0 and < REGION_Y;

    /// <summary>To the millimetre, which survives the seven digits of a remote call: every peer finds the same cell.</summary>
    public static Vector3 Snapped(Vector3 point) => Vector3.Round(point * 1000f) / 1000f;

    internal static T[,] NewGrid<T>()
        where T : new()
    {
        var grid = new T[REGION_X, REGION_Y];
        foreach (var (x, y) in Cells)
            grid[x, y] = new T();
        return grid;
    }

    protected override void OnStart() => (region, lastRegion, loaded) = (Point2.ZERO, Point2.NONE, Clock.Real);

    protected override void OnFrame()
    {
        if (Player.model is not { } player)
        {
            loaded = Clock.Real;
            return;
        }

        var cell = CellOf(player.Transform.Position);
        if (Clock.Real - loaded <= SettleSeconds || cell == lastRegion.ToVector())
            return;

        region = new Point2(cell.X, cell.Y);
        NetworkEvents.triggerOnRegionUpdate();
        lastRegion = region;
    }
}
