namespace Quorzel.Engine.Navigation;

/// <summary>
/// Walks its entity to a destination over the navigation meshes, or straight at it where there are none. It moves a
/// <see cref="CharacterController"/>, which it adds if need be, so it falls, and is stopped by what was built after the bake.
/// </summary>
public sealed class PathFollower : Component
{
    private const float ReplanSeconds = 0.4f;

    /// <summary>Also with the same destination, since a crowd or a blow may have pushed it off its way.</summary>
    private const float PlanLifeSeconds = 2f;

    /// <summary>How often one who stands still makes sure that the ground is still there.</summary>
    private const float RestSeconds = 1f;

    /// <summary>Followers do not block one another, but make room: by so many times their overlap per second.</summary>
    private const float JostlePerSecond = 10f;
    private const float ToleratedCrowdingMetres = 0.03f;

    /// <summary>Its last stride ends so far inside the arrival distance, so that it is sure to count as arrived.</summary>
    private const float ArrivalSlack = 0.01f;

    private readonly List<Vector3> corners = [];
    private NavWorld world = null!;
    private CharacterController controller = null!;
    private int nextCorner;
    private (Vector3 Destination, float Time)? plan;
    private (Vector3 Position, float Until) rest;
    private float speed;
    private float fallSpeed;

    /// <summary>None lets it stand.</summary>
    public Vector3? Destination { get; set; }

    /// <summary>In metres per second.</summary>
    public float MaxSpeed { get; set; } = 3f;

    /// <summary>In metres per second squared.</summary>
    public float Acceleration { get; set; } = 20f;

    /// <summary>In degrees per second.</summary>
    public float TurnSpeed { get; set; } = 720f;

    /// <summary>It slows down over this last stretch of the way.</summary>
    public float SlowDownDistance { get; set; } = 1f;

    /// <summary>It stops this far before the end of the way.</summary>
    public float ArrivalDistance { get; set; } = 0.2f;

    /// <summary>It heads for the next corner when it is this near to one.</summary>
    public float CornerDistance { get; set; } = 0.2f;

    /// <summary>How it really moved over the ground in the last frame; zero when it stands or is blocked.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>It is at the destination, or as near as it can get.</summary>
    public bool HasArrived =>
        Destination is not null && plan?.Destination == Destination && WayLeft() <= ArrivalDistance;

    protected override void OnStart()
    {
        world = NavWorld.Current;
        controller = Find<CharacterController>() ?? Entity.Add<CharacterController>(FitToMesh);
        controller.Jostles = true;
    }

    protected override void OnDisable() => (plan, speed, fallSpeed, Velocity) = (null, 0f, 0f, Vector3.Zero);

    protected internal override void OnFrame()
    {
        var seconds = Clock.Delta;
        if (seconds <= 0f || controller is not { IsLive: true })
            return;

        Replan();
        var motion = plan is null ? Vector3.Zero : Steer(seconds);
        var isWalking = motion != Vector3.Zero;
        var isCrowded = controller.Crowding.Length() > ToleratedCrowdingMetres;
        if (!isWalking)
        {
            (speed, Velocity) = (0f, Vector3.Zero);
            if (controller.IsGrounded && !isCrowded && Transform.Position == rest.Position && Clock.Now < rest.Until)
                return;
        }

        if (isCrowded)
            motion += (controller.Crowding * JostlePerSecond).Limited(MaxSpeed) * seconds;

        fallSpeed = (controller.IsGrounded ? 0f : fallSpeed) + PhysicsWorld.Gravity.Y * seconds;
        var moved = controller.Move(motion + Vector3.Up * fallSpeed * seconds);
        if (isWalking)
            Velocity = moved.Flat() / seconds;
        rest = (Transform.Position, Clock.Now + RestSeconds);
    }

    /// <summary>
    /// Shapes a capsule so that it can go wherever a mesh with the standard settings leads. Copies of a follower that
    /// is moved elsewhere take the same, so that they stand in the way as it does.
    /// </summary>
    public static void FitToMesh(CharacterController controller)
    {
        var settings = new NavSettings();
        (controller.Height, controller.Center) = (1.8f, Vector3.Up * 0.9f);
        (controller.StepHeight, controller.SlopeLimit) = (settings.Climb, settings.SteepestDegrees);
        controller.StopsCasts = false;
    }

    private void Replan()
    {
        if (Destination is not { } destination || !destination.IsFinite())
        {
            plan = null;
            return;
        }

        if (world.IsBusy || !NeedsPlan(destination))
            return;

        var isUncharted = !world.Covers(destination);
        if (
            (isUncharted && !world.Covers(Transform.Position))
            || !world.FindPath(Transform.Position, destination, corners)
        )
        {
            corners.Clear();
            corners.Add(Transform.Position);
            corners.Add(destination);
        }
        else if (isUncharted)
        {
            corners.Add(destination);
        }
        (plan, nextCorner) = ((destination, Clock.Now), 1);
    }

    private bool NeedsPlan(Vector3 destination)
    {
        if (plan is not var (planned, time))
            return true;
        if (planned != destination)
            return Clock.Now - time > ReplanSeconds || WayLeft() <= SlowDownDistance;

        var isThere = Vector3.Distance(corners[^1], destination) <= SlowDownDistance && HasArrived;
        return Clock.Now - time > PlanLifeSeconds && !isThere;
    }

    /// <summary>Turns along the way, and returns this frame's motion.</summary>
    private Vector3 Steer(float seconds)
    {
        while (nextCorner < corners.Count - 1 && HasPassed(nextCorner))
            nextCorner++;

        var left = WayLeft();
        if (left <= ArrivalDistance)
            return Vector3.Zero;

        var toCorner = (corners[nextCorner] - Transform.Position).Flat();
        var wanted = MaxSpeed * MathF.Sqrt(SlowDownDistance > left ? left / SlowDownDistance : 1f);
        speed = Scalar.MoveTowards(speed, wanted, Acceleration * seconds);
        Transform.Rotation = Transform.Rotation.TurnTowards(Rotations.Looking(toCorner), TurnSpeed * seconds);
        // A long frame would otherwise carry it past where it is to stop, such as into the one it walks up to.
        var stride = MathF.Min(speed * seconds, MathF.Min(toCorner.Length(), left - ArrivalDistance + ArrivalSlack));
        return (toCorner.Normalized() + LeanOffEdge()).Normalized() * stride;
    }

    /// <summary>A way down may run so close beside a ledge that the capsule would stay up on its rim.</summary>
    private Vector3 LeanOffEdge() =>
        controller.Ground is { } ground && corners[nextCorner].Y < Transform.Position.Y - controller.StepHeight
            ? ((Transform.Position - ground.Point) / controller.Radius - ground.Normal).Flat()
            : Vector3.Zero;

    /// <summary>Also if it has been jostled past the corner, on both of the legs that meet there.</summary>
    private bool HasPassed(int index)
    {
        var beyond = (Transform.Position - corners[index]).Flat();
        return beyond.Length() <= MathF.Max(CornerDistance, 0.01f)
            || Vector3.Dot(beyond, corners[index] - corners[index - 1]) > 0f
                && Vector3.Dot(beyond, corners[index + 1] - corners[index]) > 0f;
    }

    private float WayLeft()
    {
        var way = (corners[nextCorner] - Transform.Position).Flat().Length();
        for (var i = nextCorner + 1; i < corners.Count; i++)
            way += Vector3.Distance(corners[i - 1], corners[i]);
        return way;
    }
}
