namespace Quorzel;

/// <summary>The visible streak of a bullet. It glides between the points that the bent ray reports.</summary>
public sealed class Tracer : Component
{
    private const float LingerSeconds = 1f;

    /// <summary>The collider about a player's head, past which a bullet is heard but flies on.</summary>
    private const string EarsName = "tracer";

    /// <summary>Any nearer to the gun, its tail would still pass through the shooter's eye.</summary>
    private const float ShownFromMetres = 7f;

    private Vector3 start;
    private Vector3 goal;
    private float metresPerSecond;
    private bool isSpent;

    /// <param name="seconds">How long it takes to get there.</param>
    public void FlyTo(Vector3 point, float seconds)
    {
        if (isSpent)
            return;

        (goal, metresPerSecond) = (point, Vector3.Distance(Transform.Position, point) / seconds);
        if (point != Transform.Position)
            Transform.LookAt(point);
    }

    /// <param name="hit">Null when the bullet has flown its whole way.</param>
    public void End(Hit? hit)
    {
        if (isSpent || hit?.Entity.Name == EarsName)
            return;

        goal = hit?.Point ?? goal;
        Entity.DestroyAfter(LingerSeconds);
        isSpent = true;
    }

    protected override void OnCreate() => start = goal = Transform.Position;

    protected override void OnFrame()
    {
        var isFlying = Transform.Position != goal;
        Transform.Position = Transform.Position.MoveTowards(goal, metresPerSecond * Clock.Delta);
        Get<LineRenderer>().Enabled = isFlying && Vector3.Distance(start, Transform.Position) > ShownFromMetres;
    }
}
