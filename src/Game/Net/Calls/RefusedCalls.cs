namespace Quorzel;

/// <summary>
/// On the master: which of each client's calls have been refused in this frame because its player was in no position to
/// make them (out of reach, without the storage open, without what the request uses). A client that has had more than
/// <see cref="BoundPerFrame"/> of them in one frame has the rest of that frame's calls of the names refused to it dropped
/// as they arrive, before their values are read or their handler is looked for, so that a client that forges thousands of
/// requests a frame costs the host little. A player never comes near the bound: one frame holds a request or two of his,
/// and the thousands of a join are calls that nothing refuses. Calls that are dropped count to the bound too: while a
/// client goes on sending more than the bound of them a frame, those names stay dropped from the start of each next frame,
/// so that a flood is judged once and not again every frame; a frame in which it sends no more than the bound of them
/// ends that, and the frame after judges them afresh. The client's other calls are judged as ever. A call that the layer
/// itself refuses, as one that the sender may not make at all, counts to no bound: it is refused before its values are
/// read.
/// </summary>
internal static class RefusedCalls
{
    public const int BoundPerFrame = 8;

    /// <summary>Of the names that a client has had refused in one frame, the most that are kept to drop.</summary>
    private const int MostNames = 64;

    private static readonly Dictionary<int, Tally> ByClient = [];

    /// <summary>The client's call that is being run here now, to which a handler's refusal belongs.</summary>
    private static (NetworkConnection Sender, string Name)? running;

    /// <summary>
    /// The last frame in which some client went over the bound: in any frame but that one and the next, nothing is
    /// looked up.
    /// </summary>
    private static long floodFrame = -1;

    /// <summary>A client's calls are read one after another, so the tally of the last one asked for is kept at hand.</summary>
    private static Tally? last;

    /// <summary>Whether the call is to be dropped unread.</summary>
    public static bool IsDropped(NetworkConnection sender, string name)
    {
        var frame = Clock.Frame;
        if (floodFrame < frame - 1 || TallyOf(sender) is not { } tally)
            return false;

        tally.Roll(frame);
        if (!tally.IsDropping || !tally.Names.Contains(name))
            return false;

        if (++tally.Count == BoundPerFrame + 1)
            floodFrame = frame;
        return true;
    }

    /// <summary>A call of a client that the master has refused.</summary>
    public static void Note(NetworkConnection sender, string name)
    {
        if (!NetSession.Current.IsServer)
            return;

        var tally = TallyOf(sender) ?? (ByClient[sender.ClientId] = last = new Tally(sender.ClientId));
        tally.Roll(Clock.Frame);
        if (tally.Names.Count < MostNames)
            tally.Names.Add(name);
        if (++tally.Count != BoundPerFrame + 1)
            return;

        floodFrame = Clock.Frame;
        if (!tally.IsCarried)
        {
            DebugBrindlock.LogWarning(
                $"Client {sender} has had {tally.Count} calls refused in one frame; its "
                    + $"{string.Join(", ", tally.Names)} are dropped for as long as it sends more than "
                    + $"{BoundPerFrame} of them a frame"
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

        /// <summary>The names are dropped from the start of this frame, as the client went over the bound in the last.</summary>
        public bool IsCarried { get; private set; }

        public bool IsDropping => IsCarried || Count > BoundPerFrame;

        /// <summary>Begins the tally of the frame, if it has not begun.</summary>
        public void Roll(long frame)
        {
            if (Frame == frame)
                return;

            IsCarried = Frame == frame - 1 && Count > BoundPerFrame;
            (Frame, Count) = (frame, 0);
            if (!IsCarried)
                Names.Clear();
        }
    }
}
