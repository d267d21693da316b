/*
 * Picks random waypoints from the flock above it, or else from the shared instance, and flies
 * straight at each in turn; without a waypoint it stays where it is.
 */
namespace Quorzel;

/// <summary>Scenery, which every peer flies by itself from one waypoint of its flock to another.</summary>
public sealed class Crow : Component
{
    private const float MetresPerSecond = 5f;
    private const float DegreesPerSecond = 240f;
    private const float ArrivedMetres = 0.1f;

    private CrowsWaypoints? flock;

    public Transform? currentWaypoint { get; private set; }

    protected override void OnStart()
    {
        flock = Entity.FindAbove<CrowsWaypoints>() ?? CrowsWaypoints.Instance;
        currentWaypoint = flock?.GetRandomWaypoint();
        Transform.Position = (currentWaypoint ?? Transform).Position;
    }

    protected override void OnLateFrame()
    {
        if (currentWaypoint is null)
            return;

        var way = currentWaypoint.Position - Transform.Position;
        if (way.Length() < ArrivedMetres)
        {
            // A current waypoint can only have come from a flock, so flock is set here; a null
            // pick ends the flight.
            currentWaypoint = flock!.GetRandomWaypoint();
            return;
        }

        // In a frame of 0.02 seconds it covers at most 0.1 metres and turns at most 4.8 degrees.
        Transform.SetPose(
            Transform.Position + way.Limited(MetresPerSecond * Clock.Delta),
            Transform.Rotation.TurnTowards(Rotations.Looking(way), DegreesPerSecond * Clock.Delta)
        );
    }
}
