namespace Quorzel;

/// <summary>Dots that hop one after another.</summary>
public sealed class LoadingDots : Component
{
    public List<Box> dots = [];
    public float repeatTime = 1f;
    public float bounceTime = 0.25f;
    public float bounceHeight = 10f;
    public bool _startOnAwake;

    private Job? process;

    private float HalfBounceSeconds => bounceTime / 2f;

    public void Initialize()
    {
        CancelTimers(Animate);
        Animate();
        Every(repeatTime, Animate);
    }

    public void StopTween()
    {
        CancelTimers(Animate);
        process?.Cancel();
    }

    protected override void OnStart()
    {
        repeatTime = MathF.Max(repeatTime, bounceTime * dots.Count);
        if (_startOnAwake)
            Initialize();
    }

    private void Animate()
    {
        foreach (var (index, dot) in dots.Index())
            process = After(HalfBounceSeconds * index, () => Hop(dot));
    }

    /// <summary>Always from the ground, so that hops which a long frame has made overlap cannot carry a dot away.</summary>
    private void Hop(Box dot)
    {
        Tween(HalfBounceSeconds, Lift, Ease.Out, () => Tween(HalfBounceSeconds, fallen => Lift(1f - fallen), Ease.In));

        void Lift(float share) => dot.Offset = dot.Offset with { Y = -bounceHeight * share };
    }
}
