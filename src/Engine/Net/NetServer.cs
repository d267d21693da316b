using System.Net;

namespace Quorzel.Engine.Net;

/// <summary>The listening side of a session. It believes nothing that a client sends.</summary>
internal sealed class NetServer
{
    private const int MostConnections = 256;
    private const int LargestMessageBytes = 256 * 1024;
    private const float AdmissionSeconds = 10f;

    /// <summary>How long a client that was sent away has to collect its last messages.</summary>
    private const float FarewellSeconds = 5f;

    /// <summary>
    /// Beyond this, a client is told only now and then of calls of which only the newest matters: a distant figure that
    /// moves a little later costs a home connection far less than one that moves on every step.
    /// </summary>
    private const float FarMetres = 100f;

    /// <summary>At <see cref="FarMetres"/>; twice as far, twice as long, up to <see cref="LongestFarCallSeconds"/>.</summary>
    private const float FarCallSeconds = 0.5f;

    /// <summary>Where a figure is a few pixels tall, and eases from one place to the next.</summary>
    private const float LongestFarCallSeconds = 2f;

    /// <summary>How often held calls are looked through; each client at its own moment, so that no frame does all.</summary>
    private const float HeldReviewSeconds = FarCallSeconds;

    /// <summary>Multiples of it, modulo 1, fall evenly between those before.</summary>
    private const float GoldenFraction = 0.618034f;

    private readonly NetSession session;
    private readonly NetSocket socket;
    private readonly NetWriter writer = new();
    private readonly List<Guest> guests = [];
    private int lastClientId;

    public NetServer(NetSession session)
    {
        this.session = session;
        socket = new NetSocket(() => guests.Count < MostConnections, Welcome);
    }

    public int Port => socket.Port;

    private NetObjects Objects => session.Objects;

    public bool TryListen(IPEndPoint address) => socket.TryBind(address);

    public ClientStanding StandingOf(NetworkConnection client) => Find(client)?.Standing ?? ClientStanding.Gone;

    public void Receive()
    {
        socket.Receive();
        for (var i = 0; i < guests.Count; i++)
            Read(guests[i]);
        for (var i = guests.Count - 1; i >= 0 && i < guests.Count; i--)
            Review(guests[i]);
    }

    public void Send(float elapsedSeconds)
    {
        foreach (var guest in guests)
        {
            if (Clock.Real >= guest.NextHeldReview)
            {
                guest.Held.SendDue(guest.Link, Clock.Real);
                guest.NextHeldReview = Clock.Real + HeldReviewSeconds;
            }
            guest.Link.Flush();
        }
        socket.Send(elapsedSeconds);
    }

    public void Close(bool tellsClients)
    {
        if (tellsClients)
            Send(0f);
        socket.Close(tellsClients);
        guests.ForEach(static guest => guest.Standing = ClientStanding.Gone);
        guests.Clear();
    }

    public void Admit(NetworkConnection client)
    {
        if (Find(client) is not { Standing: ClientStanding.Connected } guest)
            return;

        foreach (var other in session.Clients)
            guest.Link.Send(writer.Begin(MessageKind.ClientJoined).Connection(other).Written);
        (guest.Standing, guest.Deadline) = (ClientStanding.Admitted, float.MaxValue);
        session.ClientList.Add(client);
        Broadcast(writer.Begin(MessageKind.ClientJoined).Connection(client).Written, ClientStanding.Admitted);

        foreach (var sceneObject in Objects.All.Where(each => each.SceneId != 0))
            SendBufferedCall(guest, sceneObject);
    }

    public void Kick(NetworkConnection client)
    {
        if (Find(client) is not { Standing: not ClientStanding.Gone } guest)
            return;

        guest.Link.Send(writer.Begin(MessageKind.Farewell).Written);
        (guest.Standing, guest.Deadline) = (ClientStanding.Gone, Clock.Real + FarewellSeconds);
    }

    public void CallObservers(NetObject netObject, ObserverCall call, ReadOnlySpan<byte> payload)
    {
        var message = WriteCall(netObject, call.Origin, payload);
        if (call.IsBuffered)
            netObject.BufferedCall = message.ToArray();

        var isEarly = call.ReachesLoadingClients && netObject.SceneId != 0;
        var except = call.IncludesOrigin ? NetworkConnection.None : call.Origin;
        var least = isEarly ? ClientStanding.Admitted : ClientStanding.InWorld;
        foreach (var guest in guests)
        {
            if (guest.Standing < least || guest.Connection == except || IsOutside(guest, call.Within))
                continue;
            if (call.LatestOf is { } kind && FarCallDelay(guest, netObject) is > 0f and var delay)
                guest.Held.Hold(netObject.Id, kind, message, Clock.Real + delay);
            else
                SendAbout(guest, netObject.Id, message);
        }
    }

    public void CallTarget(
        NetObject netObject,
        NetworkConnection target,
        NetworkConnection origin,
        ReadOnlySpan<byte> payload
    )
    {
        if (Find(target) is { Standing: not ClientStanding.Gone } guest)
            SendAbout(guest, netObject.Id, WriteCall(netObject, origin, payload));
    }

    public void AnnounceSpawn(NetObject spawned)
    {
        if (Find(spawned.Owner) is { Eye: null } owner)
            owner.Eye = spawned;
        Broadcast(SpawnMessage.Write(writer, spawned), ClientStanding.InWorld, except: spawned.Owner);
    }

    public void AnnounceDespawn(int id)
    {
        guests.ForEach(guest => guest.Held.Forget(id));
        Broadcast(writer.Begin(MessageKind.Despawn).Count(id).Written, ClientStanding.InWorld);
    }

    private Guest? Find(NetworkConnection client)
    {
        foreach (var guest in guests)
        {
            if (guest.Connection == client)
                return guest;
        }
        return null;
    }

    private void Welcome(NetLink link)
    {
        do lastClientId = lastClientId % NetObjects.HighestClientId + 1;
        while (Find(new NetworkConnection(lastClientId)) is not null);

        var guest = new Guest(link, new NetworkConnection(lastClientId))
        {
            Deadline = Clock.Real + AdmissionSeconds,
            NextHeldReview = Clock.Real + HeldReviewSeconds * Staggering(lastClientId),
        };
        guests.Add(guest);
        link.Send(writer.Begin(MessageKind.Welcome).Connection(guest.Connection).Written);
    }

    private void Read(Guest guest)
    {
        try
        {
            while (guest.Standing != ClientStanding.Gone && guest.Link.TryRead(LargestMessageBytes, out var message))
                Handle(guest, ref message);
        }
        catch (InvalidDataException fault)
        {
            Log.Warning($"Dropped client {guest.Connection}: {fault.Message}.");
            guest.Link.Close();
        }
    }

    private void Handle(Guest guest, ref NetReader message)
    {
        switch ((MessageKind)message.Byte())
        {
            case MessageKind.Call:
                Objects.Find(message.Count())?.OnServerCall(guest.Connection, message.Rest);
                break;
            case MessageKind.Spawn:
                Spawn(guest, SpawnMessage.Read(ref message));
                break;
            case MessageKind.Despawn:
                if (Objects.Find(message.Count()) is { } doomed && doomed.Owner == guest.Connection)
                    doomed.Entity.Destroy();
                break;
            case MessageKind.EnterWorld:
                ShowWorld(guest);
                break;
            default:
                throw new InvalidDataException("a message is of no known kind");
        }
    }

    private void Spawn(Guest guest, SpawnMessage spawn)
    {
        var isAllowed =
            guest.Standing == ClientStanding.InWorld
            && NetObjects.OwnerOf(spawn.Id) == guest.Connection
            && spawn.Fits(Objects)
            && session.ClientMaySpawn(guest.Connection, spawn.Path);
        if (isAllowed)
            spawn.Create(Objects, AnnounceSpawn);
        else
            guest.Link.Send(writer.Begin(MessageKind.Despawn).Count(spawn.Id).Written);
    }

    private void ShowWorld(Guest guest)
    {
        if (guest.Standing != ClientStanding.Admitted)
            return;

        guest.Standing = ClientStanding.InWorld;
        foreach (var spawned in Objects.All.Where(each => each.SceneId == 0))
        {
            guest.Link.Send(SpawnMessage.Write(writer, spawned));
            SendBufferedCall(guest, spawned);
        }
    }

    private static void SendBufferedCall(Guest guest, NetObject netObject)
    {
        if (netObject.BufferedCall is { } call)
            guest.Link.Send(call);
    }

    /// <summary>Departures are reported from here, so that no handler sees the client list change under it.</summary>
    private void Review(Guest guest)
    {
        if (Clock.Real > guest.Deadline)
            guest.Link.Close();
        if (guest.Link.IsLost)
        {
            guest.Standing = ClientStanding.Gone;
            guests.Remove(guest);
        }
        if (guest.Standing != ClientStanding.Gone || !session.ClientList.Remove(guest.Connection))
            return;

        Broadcast(writer.Begin(MessageKind.ClientLeft).Connection(guest.Connection).Written, ClientStanding.Admitted);
        session.ReportDeparture(guest.Connection);
    }

    private ReadOnlySpan<byte> WriteCall(NetObject netObject, NetworkConnection origin, ReadOnlySpan<byte> payload) =>
        writer.Begin(MessageKind.Call).Count(netObject.Id).Connection(origin).Raw(payload).Written;

    private void Broadcast(ReadOnlySpan<byte> message, ClientStanding least, NetworkConnection except = default)
    {
        foreach (var guest in guests)
        {
            if (guest.Standing >= least && guest.Connection != except)
                guest.Link.Send(message);
        }
    }

    /// <summary>
    /// 0 for a client near the object. Its client's own object, such as its player, stands for where the client is; without
    /// one, it is near all.
    /// </summary>
    private static float FarCallDelay(Guest guest, NetObject netObject)
    {
        if (guest.Eye is not { } eye || !eye.Exists())
            return 0f;

        var metres = Vector3.Distance(eye.Transform.Position, netObject.Transform.Position);
        return metres > FarMetres ? MathF.Min(FarCallSeconds * metres / FarMetres, LongestFarCallSeconds) : 0f;
    }

    /// <summary>A fraction from 0 to 1 that spreads clients over the frames, however many come and go.</summary>
    private static float Staggering(int clientId) => clientId * GoldenFraction % 1f;

    private static bool IsOutside(Guest guest, Vicinity? vicinity) =>
        vicinity is { } place
        && guest.Eye is { } eye
        && eye.Exists()
        && Vector3.DistanceSquared(eye.Transform.Position, place.Point) > place.Metres * place.Metres;

    private static void SendAbout(Guest guest, int id, ReadOnlySpan<byte> message)
    {
        guest.Held.SendFor(id, guest.Link);
        guest.Link.Send(message);
    }

    private sealed record Guest(NetLink Link, NetworkConnection Connection)
    {
        public ClientStanding Standing { get; set; } = ClientStanding.Connected;

        /// <summary>The real time at which the link is cut.</summary>
        public float Deadline { get; set; }

        /// <summary>The first object that the client made.</summary>
        public NetObject? Eye { get; set; }

        /// <summary>The real time at which its held calls are next looked through.</summary>
        public float NextHeldReview { get; set; }

        public HeldCalls Held { get; } = new();
    }
}
