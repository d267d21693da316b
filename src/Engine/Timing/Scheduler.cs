namespace Quorzel.Engine.Timing;

/// <summary>Runs a stage's timers when they are due, and its routines and tweens once a frame.</summary>
internal sealed class Scheduler(FrameTime time)
{
    private readonly PriorityQueue<TimerJob, (double Due, long Order)> timers = new();
    private readonly List<(TimerJob Timer, double Due)> dueNow = [];
    private readonly List<Job> everyFrame = [];
    private long nextOrder;

    public int Count => timers.UnorderedItems.Count(item => item.Element.IsRunning) + everyFrame.Count;

    public void AddTimer(TimerJob timer, float delaySeconds) => Enqueue(timer, time.Game + delaySeconds);

    public void AddEveryFrame(Job job) => everyFrame.Add(job);

    public void Run()
    {
        RunTimers();
        for (int i = 0, count = everyFrame.Count; i < count; i++)
            everyFrame[i].Run();
        everyFrame.RemoveAll(static job => !job.IsRunning);
    }

    private void RunTimers()
    {
        // Taken out first, so that a timer which sets itself again without delay waits for the next frame.
        while (timers.TryPeek(out _, out var next) && next.Due <= time.Game)
            dueNow.Add((timers.Dequeue(), next.Due));

        foreach (var (timer, due) in dueNow)
        {
            timer.Run();
            if (timer is { IsRunning: true, IntervalSeconds: { } interval })
                Enqueue(timer, Math.Max(due + interval, time.Game));
        }
        dueNow.Clear();
    }

    private void Enqueue(TimerJob timer, double due) => timers.Enqueue(timer, (due, nextOrder++));
}
