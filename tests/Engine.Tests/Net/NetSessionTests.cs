/*
 * Runs a server and its clients in one process over loopback and checks what spawns, calls, kicks
 * and malformed bytes do to each of them. A node joins a test stage, its network session and a
 * board mailbox; messages travel as the stages run, which Until does for all nodes, frame by
 * frame, until a condition holds. AddNode makes a bare node, Connect links it to the server, and
 * Join also has it admitted and brings it into the world. Spawning works on the current stage, so
 * a node's stage must be made current first.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quorzel.Engine.Tests;

public sealed class NetSessionTests : IDisposable
{
    /// <summary>
    /// The board has the same SceneId on every node, so each node's own copy stands for one shared
    /// object without being spawned over the network. Pawn and tank have none and must be spawned.
    /// </summary>
    private const string Templates = """
        board: { components: { Mailbox: { SceneId: 1 } } }
        pawn: { components: { Mailbox: } }
        tank: { components: { Mailbox: } }
        """;

    private readonly List<Node> nodes = [];
    private readonly Node server;

    public NetSessionTests()
    {
        server = AddNode();
        // Port 0 lets the system pick a free port, which clients read from Session.Port. The
        // server's own client counts in Session.Clients, so one joined client makes 2.
        Assert.True(server.Session.TryHost(0, isLoopbackOnly: true, hasOwnClient: true));
        server.Session.ClientMaySpawn = (_, path) => path == "pawn";
    }

    [Fact]
    public void A_clients_object_is_usable_at_once_reaches_late_comers_and_goes_with_its_owner()
    {
        var owner = Join();
        var pawn = owner.Spawn("pawn");
        var tank = owner.Spawn("tank");
        // Asked before another frame has run, so the call is made while the server cannot yet have
        // confirmed the pawn.
        pawn.Ask("first");
        // ClientMaySpawn allows only pawn, so the tank, which its owner could hold at first, has
        // to vanish there again.
        Until(() => server.Session.Find(pawn.Id) is Mailbox { Letters: ["first"] } && !tank.Exists());
        Assert.Null(server.Session.Find(tank.Id));

        var original = (Mailbox)server.Session.Find(pawn.Id)!;
        original.Transform.Position = new Vector3(1, 2, 3);
        original.Tell("old", isBuffered: true);
        // A late comer receives only the last buffered call: this one displaces the one before,
        // and the unbuffered one after it is not kept.
        original.Tell("new", isBuffered: true);
        original.Tell("passing");
        var late = Join();
        Until(() => late.Session.Find(pawn.Id) is not null);

        var copy = (Mailbox)late.Session.Find(pawn.Id)!;
        Assert.Equal(["new"], copy.Letters);
        Assert.Equal((owner.Session.Local, new Vector3(1, 2, 3)), (copy.Owner, copy.Transform.Position));
        Assert.Equal(server.Session.Clients, late.Session.Clients);

        owner.Session.Stop();
        // Three clients, counting the server's own, become two when the owner stops, and its pawn
        // goes with it.
        Until(() => !copy.Exists() && late.Session.Clients.Count == 2);
    }

    [Fact]
    public void A_client_that_spawns_with_no_rotation_is_dropped_and_the_others_stay()
    {
        var (witness, hostile) = (Join(), Join());
        hostile.Stage.Stage.MakeCurrent();
        // Instantiated by hand rather than through Session.Spawn, so that the id and the zero
        // quaternion, which is no rotation, can be set before the spawn is announced.
        var pawn = Content.Instantiate("pawn").Get<Mailbox>();
        pawn.Id = hostile.Session.Objects.NewId(hostile.Session.Local);
        pawn.Transform.LocalRotation = Quaternion.Zero;

        hostile.Session.Client!.AnnounceSpawn(pawn);

        Until(() => server.Session.Clients.Count == 2);
        Assert.Contains(witness.Session.Local, server.Session.Clients);
        Assert.Null(server.Session.Find(pawn.Id));
    }

    [Fact]
    public void A_far_client_hears_the_newest_pose_now_and_then_before_anything_else_of_its_object_and_no_shout()
    {
        var (near, far) = (Join(), Join());
        var (walker, faraway) = (near.Spawn("pawn"), far.Spawn("pawn"));
        Until(() => far.Session.Find(walker.Id) is not null && server.Session.Find(faraway.Id) is not null);
        // Moving this client's own pawn on the server is what makes the client far; the other pawn
        // stays at the origin with the walker.
        server.Session.Find(faraway.Id)!.Transform.Position = new Vector3(500f, 0f, 0f);
        var original = (Mailbox)server.Session.Find(walker.Id)!;

        // All three share one latestOf key and are sent with no frame between them, so the far
        // client gets only the last, yet still before the hello that follows.
        Array.ForEach(["step 1", "step 2", "step 3"], step => original.Tell(step, latestOf: "pose"));
        original.Tell("hello");
        Until(() => Letters(near) is [.., "hello"] && Letters(far) is [.., "hello"]);
        Assert.Equal(["step 1", "step 2", "step 3", "hello"], Letters(near));
        Assert.Equal(["step 3", "hello"], Letters(far));

        original.Tell("step 4", latestOf: "pose");
        Until(() => Letters(far) is [.., "step 4"]);
        original.Tell("a shout", within: new Vicinity(Vector3.Zero, 100f));
        original.Tell("goodbye");
        // Calls on one object keep their order, so goodbye directly after step 4 proves that the
        // far client, 500 away, was not sent the shout with its reach of 100.
        Until(() => Letters(near) is [.., "goodbye"] && Letters(far) is [.., "step 4", "goodbye"]);
        Assert.Equal(["a shout", "goodbye"], Letters(near)[^2..]);

        List<string> Letters(Node client) => ((Mailbox)client.Session.Find(walker.Id)!).Letters;
    }

    [Fact]
    public void A_kick_delivers_all_that_was_sent_before_it()
    {
        var client = Join();
        // Half a million bytes cannot leave in one packet, so the kick has to wait for the backlog
        // instead of cutting it off.
        var book = new string('x', 500_000);

        server.Board.Tell(book);
        server.Board.Tell("goodbye");
        server.Session.Kick(client.Session.Local);
        server.Board.Tell("too late");

        Until(() => client.Session.State == ConnectionState.Stopped);
        Assert.Equal([book, "goodbye"], client.Board.Letters);
    }

    [Fact]
    public void A_connection_that_is_never_admitted_hears_nothing_and_is_dropped()
    {
        // Connect stops short of Admit, so the server must end the link by itself within the 2000
        // frames that Until allows.
        var stranger = Connect();

        server.Board.Tell("secret", isBuffered: true);

        Until(() => stranger.Session.State == ConnectionState.Stopped);
        Assert.Empty(stranger.Board.Letters);
    }

    [Fact]
    public void A_port_that_is_taken_fails_the_start() =>
        Assert.False(AddNode().Session.TryHost(server.Session.Port, isLoopbackOnly: true, hasOwnClient: true));

    [Fact]
    public void Random_cut_off_and_oversized_bytes_disturb_nobody()
    {
        var (client, random) = (Join(), new Random(1));
        var address = new IPEndPoint(IPAddress.Loopback, server.Session.Port);
        using var udp = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var spawn = new NetWriter().Begin(MessageKind.Spawn).Count(1 << 16 | 100).Text("pawn").Vector(default).Written;
        List<byte[]> streams = [new NetWriter().Count(int.MaxValue).Written.ToArray(), [255, 255, 255, 255, 255, 255]];
        for (var length = 0; length < spawn.Length; length += 3)
            streams.Add([(byte)length, .. spawn[..length]]);
        for (var kind = 0; kind < 40; kind++)
            streams.Add([24, (byte)(kind % 10), .. Noise(500)]);

        foreach (var stream in streams)
        {
            for (var i = 0; i < 10; i++)
                udp.Send(Noise(random.Next(1500)), address);

            var listener = new LiteNetLib.EventBasedLiteNetListener();
            var attacker = new LiteNetLib.LiteNetManager(listener) { IPv6Enabled = false };
            attacker.StartInManualMode(IPAddress.Loopback, IPAddress.IPv6Loopback, 0);
            var link = attacker.Connect(address, NetSocket.ProtocolName);
            // In manual mode the library runs no thread of its own, so the condition itself must
            // pump the link; Until runs the nodes' frames in between.
            Until(() =>
            {
                attacker.ManualUpdate(20f);
                attacker.PollEvents();
                return link.ConnectionState == LiteNetLib.ConnectionState.Connected;
            });
            link.Send(stream, LiteNetLib.DeliveryMethod.ReliableOrdered);
            link.Send(Noise(20_000), LiteNetLib.DeliveryMethod.ReliableOrdered);
            // Pushes both messages onto the wire before Stop, and the frame after it gives the
            // server a chance to read them.
            attacker.ManualUpdate(20f);
            server.Stage.Run();
            attacker.Stop();
        }

        client.Board.Ask("still here");
        server.Board.Tell("so am I");
        Until(() => server.Board.Letters.Contains("still here") && client.Board.Letters is ["so am I"]);
        Assert.Equal(2, server.Session.Clients.Count);

        byte[] Noise(int length)
        {
            var bytes = new byte[length];
            random.NextBytes(bytes);
            return bytes;
        }
    }

    public void Dispose() => nodes.ForEach(node => node.Stage.Dispose());

    private Node AddNode()
    {
        var stage = new TestStage(("templates/net.yaml", Templates));
        // Creating the stage also makes it current, so the session and the board looked up here
        // belong to it; the stage must come first.
        nodes.Add(new Node(stage, NetSession.Current, Content.Instantiate("board").Get<Mailbox>()));
        return nodes[^1];
    }

    private Node Connect()
    {
        var client = AddNode();
        client.Session.Join("127.0.0.1", server.Session.Port);
        Until(() => client.Session.State == ConnectionState.Started);
        return client;
    }

    private Node Join()
    {
        var client = Connect();
        // Admission by the server precedes EnterWorld, and the wait is on the server's view, so
        // callers can rely on the client being in the world there.
        server.Session.Admit(client.Session.Local);
        client.Session.EnterWorld();
        Until(() => server.Session.StandingOf(client.Session.Local) == ClientStanding.InWorld);
        return client;
    }

    private void Until(Func<bool> condition)
    {
        // The condition is tested before each frame, so one that already holds costs no frame, and
        // one with side effects runs them once per frame.
        for (var frame = 0; !condition(); frame++)
        {
            Assert.True(frame < 2000, "It never happened.");
            nodes.ForEach(node => node.Stage.Run());
        }
    }

    private sealed record Node(TestStage Stage, NetSession Session, Mailbox Board)
    {
        public Mailbox Spawn(string path)
        {
            Stage.Stage.MakeCurrent();
            return Session.Spawn(Content.Get<Template>(path), Vector3.Zero, Quaternion.Identity).Get<Mailbox>();
        }
    }

    /// <summary>
    /// Ask goes from a client's copy to the server's and Tell from the server's copy to its
    /// observers. Either end appends what arrives, so Letters shows what a node heard and in which
    /// order.
    /// </summary>
    public sealed class Mailbox : NetObject
    {
        public List<string> Letters { get; } = [];

        public void Ask(string text) => CallServer(Encoding.UTF8.GetBytes(text));

        public void Tell(string text, bool isBuffered = false, string? latestOf = null, Vicinity? within = null) =>
            CallObservers(
                new ObserverCall(NetworkConnection.Server, IsBuffered: isBuffered, LatestOf: latestOf, Within: within),
                Encoding.UTF8.GetBytes(text)
            );

        protected internal override void OnServerCall(NetworkConnection sender, ReadOnlySpan<byte> payload) =>
            Letters.Add(Encoding.UTF8.GetString(payload));

        protected internal override void OnClientCall(NetworkConnection origin, ReadOnlySpan<byte> payload) =>
            Letters.Add(Encoding.UTF8.GetString(payload));
    }
}
