namespace Quorzel;

/// <summary>The points between which a flock flies.</summary>
public sealed class CrowsWaypoints : Component
{
    /// <summary>For a crow that is in no flock of its own.</summary>
    public static CrowsWaypoints? Instance
    {
        get => field.OrNull();
        private set;
    }

    public Transform[] waypoints { get; set; } = [];

    /// <summary>Null if there is none.</summary>
    public Transform? GetRandomWaypoint() => waypoints.Length == 0 ? null : Rng.Pick(waypoints);

    protected override void OnCreate() => Instance = this;
}
