namespace Quorzel;

/// <summary>Shows its entity for an instant, rolled by chance; at least for one frame, however slow that is.</summary>
public sealed class Blink : Component
{
    public float Seconds { get; set; } = 0.04f;

    protected override void OnCreate()
    {
        Transform.LocalRotation = Rotations.Euler(0f, 0f, Rng.Range(0f, 360f));
        Run(Vanish());
    }

    private IEnumerable<Wait> Vanish()
    {
        yield return Wait.Frame;
        yield return Wait.Seconds(Seconds);
        Entity.IsActive = false;
    }
}
