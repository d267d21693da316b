namespace Quorzel.Engine.Navigation;

/// <summary>
/// A* over patches. Each is entered where its portal comes nearest to the straight way to the goal, so that long thin
/// patches and whole open tiles are both costed fairly.
/// </summary>
internal sealed class PathSearch
{
    /// <summary>A search that has looked at so many patches settles for the best so far.</summary>
    private const int MostPatches = 8000;

    /// <summary>Slightly overrating the way that is left spares the search the many paths that are all but equal.</summary>
    private const float Eagerness = 1.05f;

    private readonly PriorityQueue<int, float> open = new();
    private readonly List<Portal> corridor = [];
    private Visit[] visits = [];
    private int run;

    /// <param name="goalPatch">None if the goal is off the mesh.</param>
    public void Run(Spot start, Vector3 goal, int? goalPatch, List<Vector3> corners)
    {
        var mesh = start.Mesh;
        var (from, to) = (mesh.Grid.ToGrid(start.Point), mesh.Grid.ToGrid(goal));
        var last = Explore(mesh, start.Patch, from, to, goalPatch);

        corridor.Clear();
        for (var patch = last; patch != start.Patch; patch = visits[patch].Entrance.From)
            corridor.Add(visits[patch].Entrance);
        corridor.Reverse();
        Funnel.Pull(mesh, from, mesh.Patches[last].Nearest(to), corridor, corners);

        // Only a scratch list: what the last path passed through is no one's to keep.
        corridor.Clear();
    }

    /// <summary>Returns the goal's patch, or else the one that came nearest.</summary>
    private int Explore(NavMesh mesh, int startPatch, Vector3 from, Vector3 to, int? goalPatch)
    {
        if (visits.Length < mesh.Patches.Length)
            visits = new Visit[mesh.Patches.Length];
        visits[startPatch] = new Visit(++run, default, from, 0f, 0f);
        open.Clear();
        open.Enqueue(startPatch, 0f);

        var (best, least) = (startPatch, float.MaxValue);
        for (var seen = 0; seen < MostPatches && open.TryDequeue(out var patch, out _); seen++)
        {
            if (patch == goalPatch)
                return patch;

            ref var visit = ref visits[patch];
            if (visit.IsClosed)
                continue;

            visit.IsClosed = true;
            var left = Vector3.DistanceSquared(mesh.Patches[patch].Surface(to.X, to.Z), to);
            if (left < least)
                (best, least) = (patch, left);
            foreach (var exit in mesh.ExitsOf(patch))
                Enter(mesh, exit, visit, to);
        }
        return best;
    }

    private void Enter(NavMesh mesh, Portal portal, in Visit before, Vector3 goal)
    {
        ref var visit = ref visits[portal.To];
        if (visit.Run == run && visit.IsClosed)
            return;

        var crossing = portal.Crossing(new Vector2(before.Point.X, before.Point.Z), new Vector2(goal.X, goal.Z));
        var point = new Vector3(crossing.X, mesh.Patches[portal.To].Surface(crossing.X, crossing.Y).Y, crossing.Y);
        var cost = before.Cost + Vector3.Distance(before.Point, point);
        var estimate = cost + Eagerness * Vector3.Distance(point, goal);
        if (visit.Run == run && visit.Estimate <= estimate)
            return;

        visit = new Visit(run, portal, point, cost, estimate);
        open.Enqueue(portal.To, estimate);
    }

    private record struct Visit(
        int Run,
        Portal Entrance,
        Vector3 Point,
        float Cost,
        float Estimate,
        bool IsClosed = false
    );
}
