namespace Quorzel;

/// <summary>One event of an <see cref="InvokeEvents"/> sequence.</summary>
public sealed class Invoker
{
    /// <summary>Seconds after the event before it.</summary>
    public float Delay;

    // The sequence reads neither of these two.
    public bool isRandomRange;
    public Vector2 Range = new(0.1f, 0.2f);

    public List<TimedAction> Event = [];
}
