namespace Quorzel.Engine.Scenes;

/// <summary>
/// One behaviour of an entity. Templates set its public fields and properties before <see cref="OnCreate"/>.
/// A callback that throws is logged, and the frame goes on.
/// </summary>
public abstract class Component : SceneNode
{
    private List<Job>? jobs;
    private bool isCreated;
    private bool isDying;

    public Entity Entity { get; internal set; } = null!;
    public Transform Transform => Entity.Transform;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Reconcile();
        }
    } = true;

    /// <summary>Enabled, on an entity that is active in the hierarchy: it gets the frame's callbacks.</summary>
    public bool IsLive { get; private set; }

    internal bool IsStarted { get; private set; }

    /// <summary>Changes whenever the component is disabled.</summary>
    internal int Ticket { get; private set; }

    /// <inheritdoc cref="Entity.Get{T}"/>
    public T Get<T>()
        where T : class => Entity.Get<T>();

    /// <inheritdoc cref="Entity.Find{T}"/>
    public T? Find<T>()
        where T : class => Entity.Find<T>();

    /// <summary>Calls the action once, after so much game time. Timers also run while the component is disabled.</summary>
    public Job After(float seconds, Action action) => AddTimer(new TimerJob(action, null), seconds);

    /// <summary>Calls the action again and again; first after one interval, unless told otherwise.</summary>
    public Job Every(float seconds, Action action, float? firstAfter = null) =>
        AddTimer(new TimerJob(action, seconds), firstAfter ?? seconds);

    /// <summary>Runs a routine up to its first wait now, and the rest over the coming frames.</summary>
    public Job Run(IEnumerable<Wait> routine) => AddEveryFrame(new RoutineJob(routine.GetEnumerator()));

    /// <summary>Calls <paramref name="apply"/> every frame with a value that goes from 0 to 1 in so much real time.</summary>
    public Job Tween(float seconds, Action<float> apply, Ease ease = Ease.Linear, Action? done = null) =>
        AddEveryFrame(new TweenJob(seconds, apply, ease, done));

    /// <summary>Cancels this component's timers that would call the given method.</summary>
    public void CancelTimers(Action action)
    {
        for (var i = (jobs?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (Calls(jobs![i], action))
                jobs[i].Cancel();
        }
    }

    /// <summary>Cancels every timer, routine and tween of this component.</summary>
    public void CancelJobs()
    {
        while (jobs is [.., var last])
            last.Cancel();
    }

    public sealed override void DestroyNow()
    {
        Die();
        Bury();
        Entity.Remove(this);
    }

    public override string ToString() => $"{GetType().Name} on {Entity}";

    /// <summary>Once, as soon as the entity is active; the rest of its template is built, but maybe not yet created.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first frame or step callback.</summary>
    protected virtual void OnStart() { }

    /// <summary>Before each physics step.</summary>
    protected internal virtual void OnStep() { }

    protected internal virtual void OnFrame() { }

    /// <summary>After every <see cref="OnFrame"/>, the timers and the animations: the place to override a bone.</summary>
    protected internal virtual void OnLateFrame() { }

    protected internal virtual void OnEndOfFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>Also when the scene unloads or the program quits. What dies with it can still be read.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Makes the calls that a change of <see cref="Enabled"/> or of the entity's activity has made due.</summary>
    internal void Reconcile()
    {
        var isAwake = Entity is { IsActiveInHierarchy: true } && !isDying;
        if (isAwake && !isCreated)
        {
            isCreated = true;
            Invoke(static self => self.OnCreate());
            Reconcile();
            return;
        }

        if (IsLive == (isAwake && Enabled))
            return;

        IsLive = !IsLive;
        if (IsLive)
        {
            Entity.Stage.Callbacks.Add(this);
            Invoke(static self => self.OnEnable());
        }
        else
        {
            Ticket++;
            Invoke(static self => self.OnDisable());
        }
    }

    internal void Start()
    {
        if (IsStarted || !IsLive)
            return;

        IsStarted = true;
        Invoke(static self => self.OnStart());
    }

    internal void Die()
    {
        if (isDying)
            return;

        isDying = true;
        Reconcile();
        if (isCreated)
            Invoke(static self => self.OnDestroy());
    }

    internal void Bury()
    {
        IsDestroyed = true;
        CancelJobs();
    }

    internal void Invoke(Action<Component> callback)
    {
        try
        {
            callback(this);
        }
        catch (Exception exception)
        {
            Log.Error(ToString(), exception);
        }
    }

    private static bool Calls(Job job, Action action) => job is TimerJob timer && timer.Action == action;

    private TimerJob AddTimer(TimerJob timer, float delaySeconds)
    {
        Own(timer);
        Entity.Stage.Scheduler.AddTimer(timer, delaySeconds);
        return timer;
    }

    private Job AddEveryFrame(Job job)
    {
        Own(job);
        Entity.Stage.Scheduler.AddEveryFrame(job);
        job.Run();
        return job;
    }

    private void Own(Job job)
    {
        job.OwnerJobs = jobs ??= [];
        jobs.Add(job);
        if (IsDestroyed)
            job.Cancel();
    }
}
