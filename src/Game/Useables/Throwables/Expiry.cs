namespace Quorzel;

/// <summary>Removes its entity after a while.</summary>
public sealed class Expiry : Component
{
    public float Seconds { get; set; } = 60f;

    protected override void OnCreate() => Entity.DestroyAfter(Seconds);
}
