namespace Quorzel.Engine.Net;

/// <summary>A client as the server sees it: its link, how far it has come in, and the calls that it is yet to be told.</summary>
internal sealed record ServerGuest(NetLink Link, NetworkConnection Connection)
{
    /// <summary>How often held calls are looked through; each client at its own moment, so that no frame does all.</summary>
    private const float HeldReviewSeconds = CallReach.FarCallSeconds;

    /// <summary>Multiples of it, modulo 1, fall evenly between those before.</summary>
    private const float GoldenFraction = 0.618034f;

    public ClientStanding Standing { get; set; } = ClientStanding.Connected;

    /// <summary>The real time at which the link is cut.</summary>
    public float Deadline { get; set; }

    /// <summary>The first object that the client made.</summary>
    public NetObject? Eye { get; set; }

    /// <summary>The real time at which its held calls are next looked through.</summary>
    private float nextHeldReview = Clock.Real + HeldReviewSeconds * Staggering(Connection.ClientId);

    public HeldCalls Held { get; } = new();

    /// <summary>Sends the held calls that are due, when it is this client's moment to look through them.</summary>
    public void SendDueCalls()
    {
        if (Clock.Real < nextHeldReview)
            return;

        Held.SendDue(Link, Clock.Real);
        nextHeldReview = Clock.Real + HeldReviewSeconds;
    }

    /// <summary>Before a call about an object, the held ones of that object, so that they keep their order.</summary>
    /// <param name="heldSlot">The object's in <see cref="HeldCalls"/>; 0 for one of which nothing was ever held.</param>
    public void SendAbout(int heldSlot, ReadOnlySpan<byte> message)
    {
        if (heldSlot != 0)
            Held.SendFor(heldSlot, Link);
        Link.Send(message);
    }

    /// <summary>A fraction from 0 to 1 that spreads clients over the frames, however many come and go.</summary>
    private static float Staggering(int clientId) => clientId * GoldenFraction % 1f;
}
