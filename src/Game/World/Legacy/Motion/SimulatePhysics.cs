namespace Quorzel;

/// <summary>Steps the physics now and then while the engine does not.</summary>
public sealed class SimulatePhysics : Component
{
    private const float IntervalSeconds = 0.5f;

    private float timer;

    protected override void OnStart() => Every(IntervalSeconds, Tick);

    private void Tick()
    {
        if (PhysicsWorld.Current.IsAutomatic)
            return;

        timer += Clock.Delta;
        if (timer < Clock.StepSeconds)
            return;

        timer -= Clock.StepSeconds;
        PhysicsWorld.Current.Advance();
    }
}
