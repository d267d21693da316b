namespace Quorzel;

/// <summary>Plays events one after another at set delays, once or in a loop.</summary>
public sealed class InvokeEvents : Component
{
    public float _timeMultiplier = 1f;
    public Invoker[] Invoker = [];
    public bool DoOnAwake;
    public bool Loop;

    /// <summary>How many events of this run have fired.</summary>
    public int Count { get; private set; }

    /// <summary>Starts the sequence from its beginning, in place of any run that is under way.</summary>
    public void Invoke()
    {
        CancelJobs();
        Count = 0;
        var seconds = 0f;
        foreach (var entry in Invoker)
            After(seconds += entry.Delay * _timeMultiplier, InvokeOne);
    }

    public void InvokeOne()
    {
        if (Count < Invoker.Length)
            Invoker[Count++].Event.ForEach(static action => action.Fire());
        if (Loop && Count == Invoker.Length)
            Invoke();
    }

    protected override void OnCreate()
    {
        if (DoOnAwake)
            Invoke();
    }
}
