namespace Quorzel;

/// <summary>
/// Marks a static handler that listens to a static event of another class, named by that class and the event's name.
/// <see cref="Listening"/> puts every such handler of a class on, and takes them off.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class HearsAttribute(Type source, string eventName) : Attribute
{
    public Type Source { get; } = source;
    public string EventName { get; } = eventName;
}
