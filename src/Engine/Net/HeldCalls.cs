namespace Quorzel.Engine.Net;

/// <summary>
/// What a client far from some objects has not been told yet: of each kind of call on each object, only the newest. They
/// keep their buffers once sent, since the same calls come again and again.
/// </summary>
internal sealed class HeldCalls
{
    private readonly Dictionary<int, Dictionary<string, Held>> byObject = [];

    /// <summary>Replaces the one of that kind on that object.</summary>
    public void Hold(int id, string kind, ReadOnlySpan<byte> message)
    {
        if (!byObject.TryGetValue(id, out var kinds))
            byObject[id] = kinds = [];
        if (!kinds.TryGetValue(kind, out var held) || held.Buffer.Length < message.Length)
            kinds[kind] = held = new Held { Buffer = new byte[message.Length] };
        message.CopyTo(held.Buffer);
        held.Length = message.Length;
    }

    /// <summary>Before any other call of the object, so that they keep their order.</summary>
    public void SendFor(int id, NetLink link)
    {
        if (byObject.TryGetValue(id, out var kinds))
            Send(kinds, link);
    }

    public void SendAll(NetLink link)
    {
        foreach (var kinds in byObject.Values)
            Send(kinds, link);
    }

    /// <summary>The object has gone.</summary>
    public void Forget(int id) => byObject.Remove(id);

    private static void Send(Dictionary<string, Held> kinds, NetLink link)
    {
        foreach (var held in kinds.Values)
        {
            if (held.Length == 0)
                continue;
            link.Send(held.Buffer.AsSpan(0, held.Length));
            held.Length = 0;
        }
    }

    private sealed class Held
    {
        public required byte[] Buffer { get; init; }

        /// <summary>0 once sent.</summary>
        public int Length { get; set; }
    }
}
