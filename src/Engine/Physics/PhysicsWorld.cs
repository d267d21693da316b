namespace Quorzel.Engine.Physics;

/// <summary>The physics of one stage. Ask it things through <see cref="Cast"/> and <see cref="Overlap"/>.</summary>
public sealed class PhysicsWorld : StageSystem
{
    /// <summary>In metres per second squared.</summary>
    public static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    private readonly TriggerTracker triggers;
    private readonly List<Proxy> moved = [];

    public PhysicsWorld() => triggers = new TriggerTracker(Index, Matrix);

    public static PhysicsWorld Current => Stage.Current.Get<PhysicsWorld>();

    public CollisionMatrix Matrix { get; } = new();

    /// <summary>Otherwise nothing moves until <see cref="Advance"/> is called.</summary>
    public bool IsAutomatic { get; set; } = true;

    internal ColliderIndex Index { get; } = new();

    /// <summary>There is none until a body is first set free.</summary>
    internal Simulation? Simulation { get; private set; }

    internal Simulation StartSimulation() => Simulation ??= new Simulation(Index, Matrix);

    internal static void RejoinColliders(Entity root)
    {
        foreach (var collider in root.AllBelow<Collider>())
            collider.Rejoin();
    }

    protected internal override void BeginFrame() => Simulation?.ShowPoses();

    protected internal override void Step()
    {
        if (IsAutomatic)
            Advance();
    }

    /// <summary>One step of the bodies and triggers.</summary>
    public void Advance()
    {
        Simulation?.Step();
        Index.TakeMoved(moved);
        Simulation?.WakeAround(moved);
        triggers.Step(moved);
    }

    protected internal override void Shutdown() => Simulation?.Dispose();
}
