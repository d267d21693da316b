/*
 * Keeps a list of listeners per phase and calls them when that phase runs. Component.Reconcile
 * calls Add on each enabling, which files the component under the phases that its type overrides.
 * Disabling only raises its Ticket, so Run skips the old entry and sweeps it out after the loop.
 */
using System.Reflection;

namespace Quorzel.Engine.Scenes;

/// <summary>Calls each phase of the frame on the enabled components that override it, in the order they were enabled.</summary>
internal sealed class Callbacks
{
    /// <summary>
    /// The order must match FramePhase, whose value indexes both this table and the listeners.
    /// </summary>
    private static readonly (string Name, Action<Component> Call)[] Phases =
    [
        (nameof(Component.OnStep), static component => component.OnStep()),
        (nameof(Component.OnFrame), static component => component.OnFrame()),
        (nameof(Component.OnLateFrame), static component => component.OnLateFrame()),
        (nameof(Component.OnEndOfFrame), static component => component.OnEndOfFrame()),
    ];

    /// <summary>An entry is stale once its component has been disabled since, which its ticket shows.</summary>
    private readonly List<(Component Component, int Ticket)>[] listeners =
    [
        [],
        [],
        [],
        [],
    ];
    private readonly Dictionary<Type, int[]> phasesByType = [];
    private readonly Queue<Component> unstarted = new();

    public void Add(Component component)
    {
        if (!component.IsStarted)
            unstarted.Enqueue(component);
        foreach (var phase in PhasesOf(component.GetType()))
            listeners[phase].Add((component, component.Ticket));
    }

    public void Run(FramePhase phase)
    {
        // Start passes over a component that has been disabled meanwhile; its next enabling queues
        // it again, since it is still unstarted.
        while (unstarted.TryDequeue(out var component))
            component.Start();

        var list = listeners[(int)phase];
        var call = Phases[(int)phase].Call;
        var hasStale = false;
        // The count is fixed beforehand, so a component that a callback enables waits for the next
        // run of this phase.
        for (int i = 0, count = list.Count; i < count; i++)
        {
            var (component, ticket) = list[i];
            if (component.Ticket == ticket)
                component.Invoke(call);
            else
                hasStale = true;
        }

        if (hasStale)
            list.RemoveAll(static entry => entry.Component.Ticket != entry.Ticket);
    }

    private int[] PhasesOf(Type type)
    {
        if (!phasesByType.TryGetValue(type, out var phases))
            phasesByType[type] = phases = FindOverrides(type);
        return phases;
    }

    /// <summary>
    /// A type that overrides only OnFrame and OnEndOfFrame gives [1, 3]: for the other phases, the
    /// method found is still declared by Component.
    /// </summary>
    private static int[] FindOverrides(Type type) =>
        [
            .. Enumerable
                .Range(0, Phases.Length)
                .Where(phase =>
                    type.GetMethod(
                        Phases[phase].Name,
                        BindingFlags.Instance | BindingFlags.NonPublic,
                        Type.EmptyTypes
                    )?.DeclaringType != typeof(Component)
                ),
        ];
}
