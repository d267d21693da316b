/*
 * Advances an iterator at most once per frame, when its last wait is over.
 */
namespace Quorzel.Engine.Timing;

internal sealed class RoutineJob(IEnumerator<Wait> steps) : Job
{
    private Wait waiting;
    private long yieldedInFrame = -1;

    private protected override void Advance()
    {
        // Wait.Frame is over at once, so only the frame number holds it back.
        if (yieldedInFrame == Clock.Frame || !waiting.IsOver)
            return;

        if (!steps.MoveNext())
        {
            Cancel();
            return;
        }

        waiting = steps.Current;
        yieldedInFrame = Clock.Frame;
    }
}
