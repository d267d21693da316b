namespace Quorzel;

/// <summary>A component that a template can name as the event of an <see cref="Invoker"/>.</summary>
public interface ITimedAction
{
    void Fire();
}
