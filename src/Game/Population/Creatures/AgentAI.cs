namespace Quorzel;

/// <summary>
/// A creature's legs. Every peer gives it the capsule in which it stands, so that a player is kept out of a copy as out of
/// the master's; only the master gives it a path follower, which moves that capsule.
/// </summary>
public sealed class AgentAI : Component
{
    /// <summary>Short enough of a destination to count as arrived.</summary>
    public const float ArrivingMetres = 0.5f;

    private const float ArrivedMetres = 0.75f;
    private const float LeastSpeed = 0.01f;
    private const float DriftDrag = 3f;
    private const float DegreesPerAngularUnit = 45f;

    /// <summary>It is stuck when it has not got so far in so long.</summary>
    private const float ProgressMetres = 1f;
    private const float ProgressSeconds = 4f;

    private PathFollower? controller;
    private CharacterController capsule = null!;
    private (Vector3 Position, float Time) progress;
    private Vector3 drift;

    /// <summary>The last destination; zero before the first.</summary>
    public Vector3 target { get; private set; }
    public bool canSearchAgain { get; set; } = true;

    /// <summary>A request to stop is heeded only this near to the destination.</summary>
    public float slowdownDistance { get; set; } = 1f;

    /// <summary>A mark for whoever set it: the creature walks on regardless.</summary>
    public bool isStopped
    {
        get;
        set
        {
            if (!canSearchAgain || (value && Vector3.Distance(Transform.Position, target) > slowdownDistance))
                return;

            field = value;
            if (value)
                Move(Vector3.Zero);
        }
    }

    public Vector3 destination
    {
        get => target;
        set => SetDestination(value);
    }

    /// <summary>In metres per second.</summary>
    public float speed
    {
        get => Follower.MaxSpeed;
        set => Follower.MaxSpeed = value;
    }

    public float angularSpeed
    {
        get => Follower.TurnSpeed / DegreesPerAngularUnit;
        set => Follower.TurnSpeed = value * DegreesPerAngularUnit;
    }

    /// <summary>The last stretch of the way, over which it slows down.</summary>
    public float stoppingDistance
    {
        get => Follower.SlowDownDistance;
        set => Follower.SlowDownDistance = value;
    }

    /// <summary>It stops so far short of its destination.</summary>
    public float endDistance
    {
        get => Follower.ArrivalDistance;
        set => Follower.ArrivalDistance = value;
    }

    public Vector3 velocity => Follower.Velocity + drift;
    public bool isMoving => Follower.Velocity.Length() > LeastSpeed;

    /// <summary>At its destination, whatever the height, or as near as there is a way.</summary>
    public bool HasArrived => Reach.IsWithinSquare(Transform.Position, target, ArrivedMetres) || Follower.HasArrived;

    /// <summary>Something that no path knows of, such as a closed door, keeps it from its destination.</summary>
    public bool IsStuck => Clock.Now - progress.Time > ProgressSeconds && !HasArrived;

    /// <summary>While set it stands, and keeps its destination for later.</summary>
    public bool IsHeld
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Aim();
        }
    }

    /// <summary>Off while the body is limp: it neither falls nor is in anybody's way.</summary>
    public bool IsSolid
    {
        get => capsule.Enabled;
        set
        {
            controller?.Enabled = value;
            capsule.Enabled = value;
        }
    }

    private PathFollower Follower => controller ?? throw new InvalidOperationException("Only the master moves it");

    public void Initialize()
    {
        controller = Entity.Add<PathFollower>();
        (angularSpeed, stoppingDistance, endDistance) = (12f, 3f, ArrivingMetres);
        Enabled = true;
    }

    /// <summary>The zero vector stands for no destination, and is ignored.</summary>
    public void SetDestination(Vector3 dest)
    {
        if (dest != Vector3.Zero && dest != target)
            SetTarget(dest);
    }

    public void SetTarget(Vector3 point)
    {
        target = point;
        Aim();
    }

    /// <summary>Gives it a sideways velocity, which dies away.</summary>
    public void Move(Vector3 dir) => drift = dir.Flat();

    /// <summary>Moves it at once, as far as walls allow.</summary>
    public void Shove(Vector3 offset) => capsule.Move(offset);

    public void Stop() => isStopped = true;

    public void Resume() => isStopped = false;

    protected override void OnCreate()
    {
        capsule = Entity.Add<CharacterController>(PathFollower.FitToMesh);
        Enabled = false;
    }

    protected override void OnFrame()
    {
        if (Vector3.Distance(Transform.Position, progress.Position) > ProgressMetres)
            progress = (Transform.Position, Clock.Now);
        if (drift.Length() <= LeastSpeed)
            return;

        Shove(drift * Clock.Delta);
        drift = Easing.Towards(drift, Vector3.Zero, DriftDrag);
    }

    protected override void OnDestroy()
    {
        controller?.Destroy();
        capsule.Destroy();
    }

    private void Aim()
    {
        Follower.Destination = IsHeld || target == Vector3.Zero ? null : target;
        progress = (Transform.Position, Clock.Now);
    }
}
