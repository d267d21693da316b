namespace Quorzel.Engine.Navigation;

/// <summary>The navigation meshes of a stage, and the paths over them. A path stays within one mesh.</summary>
public sealed class NavWorld : StageSystem
{
    /// <summary>How far from a mesh a path may start, and how far from the goal its end is looked for.</summary>
    private const float NearMetres = 2f;
    private const float FarMetres = 16f;

    /// <summary>Followers take turns, so that a horde that is roused at once does not stall a frame.</summary>
    private const int SearchesPerFrame = 4;

    private readonly PathSearch search = new();
    private int searches;

    public static NavWorld Current => Stage.Current.Get<NavWorld>();

    /// <summary>They stay through a scene change: whoever loads a level replaces or clears them.</summary>
    public List<NavMesh> Meshes { get; } = [];

    internal bool IsBusy => searches >= SearchesPerFrame;

    public byte[] Save() => NavFile.Write(Meshes);

    /// <summary>Replaces all meshes.</summary>
    /// <exception cref="InvalidDataException">The bytes are damaged; the meshes stay as they were.</exception>
    public void Load(ReadOnlySpan<byte> bytes)
    {
        var loaded = NavFile.Read(bytes);
        Meshes.Clear();
        Meshes.AddRange(loaded);
    }

    /// <summary>The nearest walkable point within range.</summary>
    public bool TryFindNearest(Vector3 point, float range, out Vector3 nearest)
    {
        Spot? best = null;
        foreach (var mesh in Meshes)
            best = mesh.Nearest(point, best?.Distance ?? range) ?? best;
        nearest = best?.Point ?? Vector3.Zero;
        return best is not null;
    }

    /// <summary>
    /// Fills a list with the corners of the way, from its start on the mesh to the goal, or to as near the goal as one can
    /// get. False, with no corners, if the start is far from every mesh.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        if (!to.IsFinite() || (FindStart(from, to, NearMetres) ?? FindStart(from, to, FarMetres)) is not { } start)
            return false;

        searches++;
        var mesh = start.Mesh;
        var inArea = mesh.Area.NearestPoint(to);
        var goal = mesh.Nearest(inArea, NearMetres, start.Patch) ?? mesh.Nearest(inArea, FarMetres, start.Patch);
        search.Run(start, goal?.Point ?? to, goal?.Patch, corners);
        return true;
    }

    /// <summary>Whether the point lies in, above or below the area of some mesh.</summary>
    internal bool Covers(Vector3 point)
    {
        foreach (var mesh in Meshes)
        {
            if (mesh.Area.NearestPoint(point).Flat() == point.Flat())
                return true;
        }
        return false;
    }

    protected internal override void BeginFrame() => searches = 0;

    /// <summary>Where meshes overlap, the one that reaches nearest to the goal is taken.</summary>
    private Spot? FindStart(Vector3 from, Vector3 to, float range)
    {
        Spot? best = null;
        var least = float.MaxValue;
        foreach (var mesh in Meshes)
        {
            if (mesh.Nearest(from, range) is not { } spot)
                continue;

            var shortfall = spot.Distance + Vector3.Distance(mesh.Area.NearestPoint(to), to);
            if (shortfall < least)
                (best, least) = (spot, shortfall);
        }
        return best;
    }
}
