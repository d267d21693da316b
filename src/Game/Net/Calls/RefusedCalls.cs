namespace Quorzel;

/// <summary>
/// On the master: which of each client's calls have been refused in this frame because its player was in no position to
/// make them (out of reach, without the storage open, without what the request uses). A client that has had more than
/// <see cref="BoundPerFrame"/> of them in one frame has the rest of that frame's calls of the names refused to it dropped
/// as they arrive, before their values are read or their handler is looked for, so that a client that forges thousands of
/// requests a frame costs the host little. A player never comes near the bound: one frame holds a request or two of his,
/// and the thousands of a join are calls that nothing refuses. Nothing is held over to the next frame, and the client's
/// other calls are judged as ever. A call that the layer itself refuses, as one that the sender may not make at all,
/// counts to no bound: it is refused before its values are read.
/// </summary>
internal static class RefusedCalls
{
    public const int BoundPerFrame = 8;

    /// <summary>Of the names that a client has had refused in one frame, the most that are kept to drop.</summary>
    private const int MostNames = 64;

    private static readonly Dictionary<int, Tally> ByClient = [];

    /// <summary>The client's call that is being run here now, to which a handler's refusal belongs.</summary>
    private static (NetworkConnection Sender, string Name)? running;

    /// <summary>Whether some client has gone over the bound in <see cref="floodFrame"/>: else nothing is looked up.</summary>
    private static long floodFrame = -1;

    /// <summary>A client's calls are read one after another, so the tally of the last one asked for is kept at hand.</summary>
    private static Tally? last;

    /// <summary>Whether the call is to be dropped unread.</summary>
    public static bool IsDropped(NetworkConnection sender, string name) =>
        floodFrame == Clock.Frame
        && TallyOf(sender) is { } tally
        && tally.Frame == floodFrame
        && tally.Count > BoundPerFrame
        && tally.Names.Contains(name);

    /// <summary>A call of a client that the master has refused.</summary>
    public static void Note(NetworkConnection sender, string name)
    {
        if (!NetSession.Current.IsServer)
            return;

        var tally = TallyOf(sender) ?? (ByClient[sender.ClientId] = last = new Tally(sender.ClientId));
        if (tally.Frame != Clock.Frame)
        {
            (tally.Frame, tally.Count) = (Clock.Frame, 0);
            tally.Names.Clear();
        }

        if (tally.Names.Count < MostNames)
            tally.Names.Add(name);
        if (++tally.Count == BoundPerFrame + 1)
        {
            floodFrame = Clock.Frame;
            DebugBrindlock.LogWarning(
                $"Client {sender} has had {tally.Count} calls refused in one frame; the rest of its "
                    + $"{string.Join(", ", tally.Names)} are dropped until the next"
            );
        }
    }

    /// <summary>The handler of the call that is being run refused it.</summary>
    public static void NoteRunning()
    {
        if (running is var (sender, name))
            Note(sender, name);
    }

    /// <summary>
    /// Until it is disposed, the refusals of a handler are ascribed to this client's call; to none while the master runs a
    /// call of its own.
    /// </summary>
    public static Scope Running((NetworkConnection Sender, string Name)? call)
    {
        var scope = new Scope(running);
        running = call;
        return scope;
    }

    /// <summary>Each game begins with none, as its clients' numbers may be those of the last.</summary>
    public static void Forget()
    {
        ByClient.Clear();
        (running, floodFrame, last) = (null, -1, null);
    }

    private static Tally? TallyOf(NetworkConnection client) =>
        last?.Client == client.ClientId ? last
        : ByClient.TryGetValue(client.ClientId, out var tally) ? last = tally
        : null;

    public readonly ref struct Scope((NetworkConnection Sender, string Name)? outer)
    {
        public void Dispose() => running = outer;
    }

    private sealed class Tally(int client)
    {
        public readonly int Client = client;
        public long Frame = -1;
        public int Count;

        /// <summary>
        /// A name comes as the same string each time (<see cref="RpcNames"/>), so it is known by its reference. One
        /// that is not is only looked at as closely as any other call.
        /// </summary>
        public readonly HashSet<string> Names = new(ReferenceEqualityComparer.Instance);
    }
}
