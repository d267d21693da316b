using System.Collections.Concurrent;
using System.Reflection;

namespace Quorzel;

/// <summary>
/// Puts the <see cref="HearsAttribute"/> handlers of a class, such as a screen, on the static events that they name, and
/// takes them off. A static event outlives the screen that listens to it, so each handler is taken off before it is put on:
/// a screen that is built again, as its scene loads again, is still called once.
/// </summary>
public static class Listening
{
    private const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Type, (EventInfo Event, Delegate Handler)[]> Hooks = new();

    public static void Start(Type listener)
    {
        foreach (var (source, handler) in HooksOf(listener))
        {
            source.RemoveEventHandler(null, handler);
            source.AddEventHandler(null, handler);
        }
    }

    public static void Stop(Type listener)
    {
        foreach (var (source, handler) in HooksOf(listener))
            source.RemoveEventHandler(null, handler);
    }

    /// <summary><see cref="Start"/> or <see cref="Stop"/>.</summary>
    public static void Set(Type listener, bool listens)
    {
        if (listens)
            Start(listener);
        else
            Stop(listener);
    }

    /// <summary>Found once for each class; a name or a handler that does not fit fails the first time.</summary>
    internal static (EventInfo, Delegate)[] HooksOf(Type listener) =>
        Hooks.GetOrAdd(
            listener,
            type =>
                [
                    .. type.GetMethods(AnyStatic)
                        .SelectMany(method =>
                            method.GetCustomAttributes<HearsAttribute>().Select(mark => Hook(method, mark))
                        ),
                ]
        );

    private static (EventInfo, Delegate) Hook(MethodInfo handler, HearsAttribute mark)
    {
        var name = $"{handler.DeclaringType?.Name}.{handler.Name}";
        var source =
            mark.Source.GetEvent(mark.EventName, AnyStatic)
            ?? throw new InvalidOperationException(
                $"{name} hears {mark.Source.Name}.{mark.EventName}, which is no static event"
            );
        var type = source.EventHandlerType!;
        return (
            source,
            Delegate.CreateDelegate(type, handler, throwOnBindFailure: false)
                ?? throw new InvalidOperationException($"{name} cannot handle {mark.Source.Name}.{mark.EventName}")
        );
    }
}
