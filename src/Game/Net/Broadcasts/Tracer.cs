namespace Quorzel;

/// <summary>The visible streak of a bullet. It glides between the points that the bent ray reports.</summary>
public sealed class Tracer : Component
{
    private const float LingerSeconds = 1f;

    /// <summary>The collider about a player's head, past which a bullet is heard but flies on.</summary>
    private const string EarsName = "tracer";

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
        Get<LineRenderer>().Enabled = true;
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

    protected override void OnCreate() => goal = Transform.Position;

    protected override void OnFrame()
    {
        if (Transform.Position == goal)
            Get<LineRenderer>().Enabled = false;
        Transform.Position = Transform.Position.MoveTowards(goal, metresPerSecond * Clock.Delta);
    }
}
