namespace Quorzel;

/// <summary>Draws the creatures nearby to where it has landed, once.</summary>
public sealed class Flare : Component
{
    private const float LandingSeconds = 2f;
    private const float BurnSeconds = 180f;
    private const float LureMetres = 30f;

    protected override void OnCreate()
    {
        if (RpcNetwork.IsMasterClient)
            After(LandingSeconds, attract);
        Entity.DestroyAfter(BurnSeconds);
    }

    private void attract() => SpawnAnimals.attract(Transform.Position + Vector3.Up, LureMetres);
}
