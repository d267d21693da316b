/*
 * Feeds eased progress, measured in real time, to a callback until it reaches 1.
 */
namespace Quorzel.Engine.Timing;

internal sealed class TweenJob(float seconds, Action<float> apply, Ease ease, Action? done) : Job
{
    private readonly float startedAt = Clock.Real;

    private protected override void Advance()
    {
        var progress = seconds > 0f ? Scalar.Clamp01((Clock.Real - startedAt) / seconds) : 1f;
        apply(ease.Apply(progress));
        if (progress < 1f)
            return;

        // Cancelled first, so that done already finds the job ended.
        Cancel();
        done?.Invoke();
    }
}
