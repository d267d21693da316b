/*
 * Accepts clients, gives each a connection and a standing, and passes calls, spawns and despawns
 * between them and the session's objects. A client becomes admitted when Admit is called for it,
 * and in the world when it then sends EnterWorld; its standing decides what it is sent and may do.
 * Each frame, Receive reads the guests and then reviews them, which is where departures are
 * reported, and Send hands out due held calls and flushes the links. A guest that is Gone can stay
 * in the list until its link is lost, so a guest that was found may still be Gone.
 */
using System.Net;

namespace Quorzel.Engine.Net;

/// <summary>The listening side of a session. It believes nothing that a client sends.</summary>
internal sealed class NetServer
{
    /// <summary>
    /// Guests that were sent away count too, until their links are lost.
    /// </summary>
    private const int MostConnections = 256;
    private const int LargestMessageBytes = 256 * 1024;
    /// <summary>
    /// Runs from Welcome. Admit lifts the deadline, and a client not admitted by then is closed in
    /// Review.
    /// </summary>
    private const float AdmissionSeconds = 10f;

    /// <summary>How long a client that was sent away has to collect its last messages.</summary>
    private const float FarewellSeconds = 5f;

    private readonly NetSession session;
    private readonly NetSocket socket;
    private readonly NetWriter writer = new();
    private readonly List<ServerGuest> guests = [];

    /// <summary>
    /// By object id, where each client keeps the object's held calls: found once for a call, and not once for each client.
    /// </summary>
    private readonly Dictionary<int, int> heldSlots = [];

    /// <summary>Of objects that have gone, for the next object that has calls of which only the newest matters.</summary>
    private readonly Stack<int> freeHeldSlots = [];
    /// <summary>
    /// Raised before use, so slots start at 1, and the 0 that a failed lookup in heldSlots gives
    /// means that the object has no slot.
    /// </summary>
    private int lastHeldSlot;

    /// <summary>Each of a client's calls asks for its standing, and they are read one after another.</summary>
    private ServerGuest? lastFound;
    private int lastClientId;

    public NetServer(NetSession session)
    {
        this.session = session;
        socket = new NetSocket(() => guests.Count < MostConnections, Welcome, isServers: true);
    }

    public int Port => socket.Port;

    private NetObjects Objects => session.Objects;

    public bool TryListen(IPEndPoint address) => socket.TryBind(address);

    /// <summary>
    /// An unknown connection and one that was sent away give the same answer.
    /// </summary>
    public ClientStanding StandingOf(NetworkConnection client) => Find(client)?.Standing ?? ClientStanding.Gone;

    public void Receive()
    {
        socket.Receive();
        for (var i = 0; i < guests.Count; i++)
            Read(guests[i]);
        // Goes backwards because Review may remove the guest. The upper bound is checked as well,
        // since a departure handler may stop the session and empty the list: with three guests, a
        // stop at index 2 leaves a count of 0, and the loop ends at index 1.
        for (var i = guests.Count - 1; i >= 0 && i < guests.Count; i--)
            Review(guests[i]);
    }

    public void Send(float elapsedSeconds)
    {
        foreach (var guest in guests)
        {
            // Due calls go into the outbox first, so that they leave with this frame's flush.
            guest.SendDueCalls();
            guest.Link.Flush();
        }
        socket.Send(elapsedSeconds);
    }

    public void Close(bool tellsClients)
    {
        if (tellsClients)
            Send(0f);
        socket.Close(tellsClients);
        // Ends a Read that is still running further up the stack, and keeps Find from returning a
        // cached guest that is no longer listed.
        guests.ForEach(static guest => guest.Standing = ClientStanding.Gone);
        guests.Clear();
    }

    public void Admit(NetworkConnection client)
    {
        // Only a connected client passes, so a second call does nothing.
        if (Find(client) is not { Standing: ClientStanding.Connected } guest)
            return;

        // The newcomer gets the present list before it is on it, and then its own entry by the
        // broadcast, as its standing is raised by then. If 3 and 5 are listed when 7 is admitted,
        // 7 is told of 3, 5 and 7, and the others only of 7.
        foreach (var other in session.Clients)
            guest.Link.Send(writer.Begin(MessageKind.ClientJoined).Connection(other).Written);
        (guest.Standing, guest.Deadline) = (ClientStanding.Admitted, float.MaxValue);
        session.ClientList.Add(client);
        Broadcast(writer.Begin(MessageKind.ClientJoined).Connection(client).Written, ClientStanding.Admitted);

        // Spawned objects wait for ShowWorld, since the client does not have them yet.
        foreach (var sceneObject in Objects.All.Where(each => each.SceneId != 0))
            SendBufferedCall(guest, sceneObject);
    }

    public void Kick(NetworkConnection client)
    {
        if (Find(client) is not { Standing: not ClientStanding.Gone } guest)
            return;

        // The link stays open so that the farewell can arrive. Read ignores the guest from now on,
        // the next Review reports the departure, and a later one closes the link once the deadline
        // has passed.
        guest.Link.Send(writer.Begin(MessageKind.Farewell).Written);
        (guest.Standing, guest.Deadline) = (ClientStanding.Gone, Clock.Real + FarewellSeconds);
    }

    public void CallObservers(NetObject netObject, ObserverCall call, ReadOnlySpan<byte> payload)
    {
        var message = WriteCall(netObject, call.Origin, payload);
        // Replaces the call buffered before, so a later client gets only the newest. It is copied
        // because it outlives this use of the writer.
        if (call.IsBuffered)
            netObject.BufferedCall = message.ToArray();

        // A client that is still loading has the scene's objects but no spawned ones, and would
        // drop a call to an id that it cannot find.
        var isEarly = call.ReachesLoadingClients && netObject.SceneId != 0;
        var except = call.IncludesOrigin ? NetworkConnection.None : call.Origin;
        var least = isEarly ? ClientStanding.Admitted : ClientStanding.InWorld;
        // Only a call of which the latest counts takes a new slot; any other uses the slot that
        // the object has, or 0.
        var heldSlot = call.LatestOf is null ? heldSlots.GetValueOrDefault(netObject.Id) : HeldSlotOf(netObject.Id);
        var place = call.LatestOf is null ? Vector3.Zero : netObject.Transform.Position;
        foreach (var guest in guests)
        {
            if (guest.Standing < least || guest.Connection == except || CallReach.IsOutside(guest, call.Within))
                continue;
            // A positive delay puts the call on hold for this guest under its slot and kind;
            // otherwise it is sent at once.
            if (call.LatestOf is { } kind && CallReach.FarCallDelay(guest, place) is > 0f and var delay)
                guest.Held.Hold(heldSlot, kind, message, Clock.Real + delay);
            else
                guest.SendAbout(heldSlot, message);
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
            guest.SendAbout(heldSlots.GetValueOrDefault(netObject.Id), WriteCall(netObject, origin, payload));
    }

    public void AnnounceSpawn(NetObject spawned)
    {
        // The first object spawned for a client becomes its Eye, and later ones do not replace it.
        if (Find(spawned.Owner) is { Eye: null } owner)
            owner.Eye = spawned;
        // The owner is left out because it made the object before it announced it.
        Broadcast(SpawnMessage.Write(writer, spawned), ClientStanding.InWorld, except: spawned.Owner);
    }

    public void AnnounceDespawn(int id)
    {
        if (heldSlots.Remove(id, out var slot))
        {
            // Each guest drops what it holds under the slot before the slot is freed, or the next
            // object to get it would share it with calls of the one that has gone.
            guests.ForEach(guest => guest.Held.Forget(slot));
            freeHeldSlots.Push(slot);
        }
        Broadcast(writer.Begin(MessageKind.Despawn).Count(id).Written, ClientStanding.InWorld);
    }

    private ServerGuest? Find(NetworkConnection client)
    {
        // A guest that is not gone is on the list, and alone there with its connection.
        if (lastFound is { Standing: not ClientStanding.Gone } known && known.Connection == client)
            return known;

        foreach (var guest in guests)
        {
            if (guest.Connection == client)
                return lastFound = guest;
        }
        return null;
    }

    private void Welcome(NetLink link)
    {
        // Numbers run from 1 to HighestClientId and then start at 1 again: 32767 % 32767 + 1 is 1.
        // One still on the list is skipped, even if its guest is Gone. The search ends because
        // there are far more numbers than connections.
        do lastClientId = lastClientId % NetObjects.HighestClientId + 1;
        while (Find(new NetworkConnection(lastClientId)) is not null);

        var guest = new ServerGuest(link, new NetworkConnection(lastClientId))
        {
            Deadline = Clock.Real + AdmissionSeconds,
        };
        guests.Add(guest);
        link.Send(writer.Begin(MessageKind.Welcome).Connection(guest.Connection).Written);
    }

    private void Read(ServerGuest guest)
    {
        try
        {
            // The standing is checked before each message, since handling one may kick the guest
            // or stop the session.
            while (guest.Standing != ClientStanding.Gone && guest.Link.TryRead(LargestMessageBytes, out var message))
                Handle(guest, ref message);
        }
        catch (InvalidDataException fault)
        {
            Log.Warning($"Dropped client {guest.Connection}: {fault.Message}.");
            // Closing marks the link as lost, and Review then removes the guest.
            guest.Link.Close();
        }
    }

    private void Handle(ServerGuest guest, ref NetReader message)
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
                // Only the owner may do this. A scene object's id is below 100 and so gives owner
                // 0, while guests are numbered from 1.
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

    private void Spawn(ServerGuest guest, SpawnMessage spawn)
    {
        // The id must lie in the client's own range, which for client 3 is 196608 to 262143. The
        // session's callback is asked last, only for a spawn that passes the other tests.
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

    private void ShowWorld(ServerGuest guest)
    {
        if (guest.Standing != ClientStanding.Admitted)
            return;

        guest.Standing = ClientStanding.InWorld;
        // Goes in the order of making, with each spawn ahead of its buffered call, as the client
        // ignores a call to an object that it does not have. Scene objects had theirs sent by
        // Admit.
        foreach (var spawned in Objects.All.Where(each => each.SceneId == 0))
        {
            guest.Link.Send(SpawnMessage.Write(writer, spawned));
            SendBufferedCall(guest, spawned);
        }
    }

    private static void SendBufferedCall(ServerGuest guest, NetObject netObject)
    {
        if (netObject.BufferedCall is { } call)
            guest.Link.Send(call);
    }

    /// <summary>Departures are reported from here, so that no handler sees the client list change under it.</summary>
    private void Review(ServerGuest guest)
    {
        // Holds for a client that was not admitted in time and for one that was kicked; an
        // admitted one has no deadline.
        if (Clock.Real > guest.Deadline)
            guest.Link.Close();
        if (guest.Link.IsLost)
        {
            guest.Standing = ClientStanding.Gone;
            guests.Remove(guest);
        }
        // The removal succeeds once for each admitted client, so its departure is reported once,
        // even though a kicked guest is reviewed again until its link is lost. One that was never
        // admitted goes unreported.
        if (guest.Standing != ClientStanding.Gone || !session.ClientList.Remove(guest.Connection))
            return;

        Broadcast(writer.Begin(MessageKind.ClientLeft).Connection(guest.Connection).Written, ClientStanding.Admitted);
        session.ReportDeparture(guest.Connection);
    }

    private int HeldSlotOf(int id)
    {
        if (heldSlots.TryGetValue(id, out var slot))
            return slot;
        // Freed slots go first, which keeps the numbers low: with 1 to 3 in use, if the object
        // with 2 goes, the next gets 2 and the one after it 4.
        return heldSlots[id] = freeHeldSlots.TryPop(out var free) ? free : ++lastHeldSlot;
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
}
