namespace Quorzel;

/// <summary>A spent case that tumbles away along its parent's z axis. It is gone too soon to need a collider.</summary>
public sealed class Casing : Component
{
    private Vector3 velocity;
    private Vector3 degreesPerSecond;

    protected override void OnStart()
    {
        velocity = Entity.Parent!.Transform.Forward * Rng.Range(1.8f, 2.6f) + Vector3.Up * Rng.Range(0f, 0.6f);
        degreesPerSecond = new Vector3(Rng.Range(-500f, 500f), Rng.Range(600f, 1200f), 0f);
    }

    protected override void OnFrame()
    {
        velocity += PhysicsWorld.Gravity * Clock.Delta;
        Transform.Position += velocity * Clock.Delta;
        Transform.LocalRotation *= Rotations.Euler(degreesPerSecond * Clock.Delta);
    }
}
