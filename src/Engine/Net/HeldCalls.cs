namespace Quorzel.Engine.Net;

/// <summary>
/// What a client far from some objects has not been told yet: of each kind of call on each object, only the newest, each
/// until it is due. They keep their buffers once sent, since the same calls come again and again.
/// </summary>
internal sealed class HeldCalls
{
    /// <summary>By object id and the kind's place in <see cref="kinds"/>: a crowd holds thousands a frame.</summary>
    private readonly Dictionary<long, Held> byKey = [];

    /// <summary>A few, such as position and rotation.</summary>
    private readonly List<string> kinds = [];

    /// <summary>Replaces the one of that kind on that object, which keeps the time that it was already due at.</summary>
    public void Hold(int id, string kind, ReadOnlySpan<byte> message, float dueAt)
    {
        var key = KeyOf(id, KindOf(kind));
        if (!byKey.TryGetValue(key, out var held) || held.Buffer.Length < message.Length)
        {
            var dueBefore = held is { Length: > 0 } ? held.DueAt : dueAt;
            byKey[key] = held = new Held { Buffer = new byte[message.Length], DueAt = dueBefore };
        }
        else if (held.Length == 0)
            held.DueAt = dueAt;
        message.CopyTo(held.Buffer);
        held.Length = message.Length;
    }

    /// <summary>Before any other call of the object, so that they keep their order.</summary>
    public void SendFor(int id, NetLink link)
    {
        for (var kind = 0; kind < kinds.Count; kind++)
        {
            if (byKey.TryGetValue(KeyOf(id, kind), out var held))
                Send(held, link);
        }
    }

    /// <summary>Those that are due by then.</summary>
    public void SendDue(NetLink link, float now)
    {
        foreach (var held in byKey.Values)
        {
            if (held.Length > 0 && held.DueAt <= now)
                Send(held, link);
        }
    }

    /// <summary>The object has gone.</summary>
    public void Forget(int id)
    {
        for (var kind = 0; kind < kinds.Count; kind++)
            byKey.Remove(KeyOf(id, kind));
    }

    private static long KeyOf(int id, int kind) => (long)id << 32 | (uint)kind;

    private int KindOf(string kind)
    {
        for (var i = 0; i < kinds.Count; i++)
        {
            if (ReferenceEquals(kinds[i], kind) || kinds[i] == kind)
                return i;
        }
        kinds.Add(kind);
        return kinds.Count - 1;
    }

    private static void Send(Held held, NetLink link)
    {
        if (held.Length == 0)
            return;
        link.Send(held.Buffer.AsSpan(0, held.Length));
        held.Length = 0;
    }

    private sealed class Held
    {
        public required byte[] Buffer { get; init; }

        /// <summary>0 once sent.</summary>
        public int Length { get; set; }

        /// <summary>The real time by which the client is told, if nothing else of the object comes first.</summary>
        public float DueAt { get; set; }
    }
}
