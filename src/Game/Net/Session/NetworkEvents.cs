using NetworkErrorDelegate = System.Action<int>;
using NetworkEventDelegate = System.Action;
using NetworkPlayerDelegate = System.Action<Quorzel.Engine.Net.NetworkConnection>;

namespace Quorzel;

/// <summary>
/// Where the connection, the level and the network components tell each other what has happened. Subscribers are called
/// in order, and one that throws does not stop the rest.
/// </summary>
public static class NetworkEvents
{
    /// <summary>This peer has connected to another's game.</summary>
    public static event NetworkEventDelegate? onConnected;
    public static event NetworkEventDelegate? onConnecting;

    /// <summary>This peer is out of the game; it may be raised twice.</summary>
    public static event NetworkEventDelegate? onDisconnected;

    /// <summary>This peer has saved, and is about to leave.</summary>
    public static event NetworkEventDelegate? onDisconnecting;
    public static event NetworkErrorDelegate? onFailed;

    /// <summary>This peer's own game has started.</summary>
    public static event NetworkEventDelegate? onHosted;
    public static event NetworkEventDelegate? onHosting;

    /// <summary>On the master: a peer has announced itself. It is not admitted yet.</summary>
    public static event NetworkPlayerDelegate? onPlayerConnected;
    public static event NetworkPlayerDelegate? onPlayerDisconnected;
    public static event NetworkEventDelegate? onPlayersChanged;

    /// <summary>The level is built: the start of the ready chain.</summary>
    public static ReadyEvent onReady { get; } = new();

    /// <summary>The local player has entered another region.</summary>
    public static event NetworkEventDelegate? onRegionUpdate;

    public static void triggerOnConnected() => Log.Guard(onConnected);

    public static void triggerOnConnecting() => Log.Guard(onConnecting);

    public static void triggerOnDisconnected() => Log.Guard(onDisconnected);

    public static void triggerOnDisconnecting() => Log.Guard(onDisconnecting);

    public static void triggerOnFailed(int id) => Raise(onFailed, id);

    public static void triggerOnHosted() => Log.Guard(onHosted);

    public static void triggerOnHosting() => Log.Guard(onHosting);

    public static void triggerOnPlayerConnected(NetworkConnection player) => Raise(onPlayerConnected, player);

    public static void triggerOnPlayerDisconnected(NetworkConnection player) => Raise(onPlayerDisconnected, player);

    public static void triggerOnPlayersChanged() => Log.Guard(onPlayersChanged);

    public static void triggerOnReady() => onReady.Raise();

    public static void triggerOnRegionUpdate() => Log.Guard(onRegionUpdate);

    /// <summary>Drops every subscriber, so the "network" object has to start after whoever calls this.</summary>
    public static void clear()
    {
        onConnected = onConnecting = onDisconnected = onDisconnecting = onHosted = onHosting = null;
        onPlayersChanged = onRegionUpdate = null;
        onReady.Clear();
        onPlayerConnected = onPlayerDisconnected = null;
        onFailed = null;
    }

    private static void Raise<T>(Action<T>? subscribers, T value)
    {
        foreach (var subscriber in Delegate.EnumerateInvocationList(subscribers))
            Log.Guard(() => subscriber(value));
    }
}
