namespace Quorzel.Engine.Net;

/// <summary>
/// What a client far from some objects has not been told yet: of each kind of call on each object, only the newest, each
/// until it is due. They keep their buffers once sent, since the same calls come again and again. An object is known by
/// a slot that the server gives it, the same for every client.
/// </summary>
internal sealed class HeldCalls
{
    /// <summary>
    /// By the object's slot, then by the kind's place in <see cref="kinds"/>: a crowd holds thousands a frame, for each
    /// client, and a slot finds them with no search.
    /// </summary>
    private Held?[]?[] bySlot = new Held?[]?[64];

    /// <summary>A few, such as position and rotation.</summary>
    private readonly List<string> kinds = [];

    /// <summary>Replaces the one of that kind on that object, which keeps the time that it was already due at.</summary>
    public void Hold(int slot, string kind, ReadOnlySpan<byte> message, float dueAt)
    {
        var place = KindOf(kind);
        if (slot >= bySlot.Length)
            Array.Resize(ref bySlot, Math.Max(bySlot.Length * 2, slot + 1));
        ref var held = ref bySlot[slot];
        if (held is null || held.Length <= place)
            Array.Resize(ref held, kinds.Count);

        if (held[place] is not { } last || last.Buffer.Length < message.Length)
        {
            var dueBefore = held[place] is { Length: > 0 } waiting ? waiting.DueAt : dueAt;
            held[place] = last = new Held { Buffer = new byte[message.Length], DueAt = dueBefore };
        }
        else if (last.Length == 0)
            last.DueAt = dueAt;
        message.CopyTo(last.Buffer);
        last.Length = message.Length;
    }

    /// <summary>Before any other call of the object, so that they keep their order.</summary>
    public void SendFor(int slot, NetLink link)
    {
        if ((uint)slot >= (uint)bySlot.Length || bySlot[slot] is not { } held)
            return;
        foreach (var each in held)
            Send(each, link);
    }

    /// <summary>Those that are due by then.</summary>
    public void SendDue(NetLink link, float now)
    {
        foreach (var held in bySlot)
        {
            foreach (var each in held ?? [])
            {
                if (each is { DueAt: var due } && due <= now)
                    Send(each, link);
            }
        }
    }

    /// <summary>The object of that slot has gone, and the slot may be given to another.</summary>
    public void Forget(int slot)
    {
        if (slot < bySlot.Length)
            bySlot[slot] = null;
    }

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

    private static void Send(Held? held, NetLink link)
    {
        if (held is not { Length: > 0 })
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
