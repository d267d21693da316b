namespace Quorzel;

/// <summary>A component that a template can name as the event of an <see cref="Invoker"/>.</summary>
public abstract class TimedAction : Component
{
    public abstract void Fire();
}
