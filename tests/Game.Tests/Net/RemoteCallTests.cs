/*
 * Pins down how remote calls travel: how arguments and names are encoded, whom each target
 * reaches, how bridged handlers are found and which methods may be handlers. The first two tests
 * need only a NetWriter and a NetReader, while the others start peers and use Probe or Bridged as
 * receivers. Probe.Heard is static but read through each peer's Get, so the tests rely on every
 * peer having statics of its own.
 */
using System.Reflection;

namespace Quorzel.Tests;

public class RemoteCallTests
{
    /// <summary>
    /// Each row holds a value as sent and as it must arrive. Floats keep seven significant digits,
    /// so 123456.789f comes out as 123456.8f, while doubles and longs stay whole. Vector3S arrives
    /// as Vector3 and an enum as its name. String arrays behave as if joined with &lt;/sep/&gt;, so
    /// an element containing that mark arrives as two, whereas a lone string keeps it.
    /// </summary>
    public static TheoryData<object, object> Values =>
        new()
        {
            { 3, 3 },
            { -70000L, -70000L },
            { (short)-3, (short)-3 },
            { (byte)200, (byte)200 },
            { true, true },
            { 'é', 'é' },
            { 1f / 3f, 0.3333333f },
            { 123456.789f, 123456.8f },
            { 0.00001f, 0.00001f },
            { float.NaN, float.NaN },
            { 0.1, 0.1 },
            { new Vector3S(1, 2.5f, -3), new Vector3(1, 2.5f, -3) },
            { new Vector2(1f / 3f, 2), new Vector2(0.3333333f, 2) },
            { Quaternion.Identity, Quaternion.Identity },
            { NetworkConnection.None, NetworkConnection.None },
            { new NetworkConnection(7), new NetworkConnection(7) },
            { new[] { "a</sep/>b", "" }, new[] { "a", "b", "" } },
            { new byte[] { 0, 255, 192 }, new byte[] { 0, 255, 192 } },
            { "é|</sep/>", "é|</sep/>" },
            { RpcTarget.Others, "Others" },
        };

    /// <summary>
    /// With discovery enumeration disabled, xUnit builds the rows when the theory runs and does not
    /// have to serialize these values to list them beforehand.
    /// </summary>
    [Theory]
    [MemberData(nameof(Values), DisableDiscoveryEnumeration = true)]
    public void Values_arrive_as_they_would_as_text(object sent, object received)
    {
        var writer = new NetWriter();
        RpcArguments.Write(writer, [sent]);
        var reader = new NetReader(writer.Written);
        using var values = RpcValues.Rent();
        RpcArguments.Read(ref reader, values);

        Assert.Equal(received, values.AsObject(0));
        // One value read and no bytes left over: a reader that stopped early or late would spoil
        // whatever argument came next.
        Assert.Equal((1, 0), (values.Count, reader.Rest.Length));
    }

    [Fact]
    public void A_short_text_arrives_as_itself_and_as_the_same_string_each_time()
    {
        // Raw UTF-8, to cover more than plain letters: C3 A9 is é, a lone FF is invalid and must
        // turn into U+FFFD without an exception, and a name of no bytes is allowed.
        byte[][] sent =
        [
            [.. "askItem"u8],
            [0xC3, 0xA9, (byte)'t', 0xC3, 0xA9],
            [(byte)'a', 0xFF],
            [],
            [.. "askBed"u8],
        ];
        string[] received = ["askItem", "été", "a\uFFFD", "", "askBed"];
        var writer = new NetWriter();
        // The whole list is written twice, so that every name is read a second time after all the
        // others.
        for (var round = 0; round < 2; round++)
            Array.ForEach(sent, text => writer.Bytes(text));

        var reader = new NetReader(writer.Written);
        var read = new string[sent.Length * 2];
        for (var i = 0; i < read.Length; i++)
            read[i] = RpcNames.Read(ref reader);
        Assert.Equal([.. received, .. received], read);
        // Compares references, not contents: with five names, read[0] and read[5] must be the very
        // same "askItem" object. This holds for the repaired and the empty name too.
        Assert.All(
            received.Select((_, i) => (read[i], read[i + sent.Length])),
            pair => Assert.Same(pair.Item1, pair.Item2)
        );
    }

    [Fact]
    public void Each_target_reaches_whom_it_should_and_names_the_true_sender()
    {
        // A dedicated host calls as NetworkConnection.Server and not as a player, which the
        // expected sender below depends on.
        using var host = Peer.StartHost(() => ServerSetting.dedicated = true);
        Peer[] peers = [host, host.Join("Bob"), host.Join("Cyd")];
        var (bob, cyd) = (peers[1].Connection(), peers[2].Connection());
        // A call runs on the receiver's own copy of the model, so each peer needs a Probe on its
        // copy of Bob's.
        Array.ForEach(peers, peer => peer.Do(() => NetworkUserList.getModelFromPlayer(bob)!.Add<Probe>()));

        // Who has it at once, and who in the end.
        (int From, RpcTarget Target, string AtOnce, string InTheEnd)[] cases =
        [
            (1, RpcTarget.All, "010", "111"),
            (1, RpcTarget.Others, "000", "101"),
            (1, RpcTarget.MasterClient, "000", "100"),
            (1, RpcTarget.AllViaServer, "000", "111"),
            (1, RpcTarget.TARGET, "000", "001"),
            (0, RpcTarget.All, "100", "111"),
            (0, RpcTarget.Others, "000", "011"),
            (0, RpcTarget.MasterClient, "100", "100"),
            (0, RpcTarget.AllViaServer, "000", "111"),
            (0, RpcTarget.TARGET, "000", "001"),
        ];
        // The digits stand for the host, Bob and Cyd in that order. Others from Bob is "000" and
        // then "101": nobody has it at once, and in the end the host and Cyd do. All runs on the
        // sender at once, whereas AllViaServer makes even the sender wait.
        foreach (var (from, target, atOnce, inTheEnd) in cases)
        {
            // The target is also the argument of the call and arrives as its name, so this text is
            // unique to the case and matches what Probe notes down.
            var entry = $"{target} from {(from == 0 ? NetworkConnection.Server : bob)}";
            peers[from]
                .Do(() =>
                    NetworkUserList
                        .getModelFromPlayer(bob)!
                        .Get<RpcView>()
                        .Send(nameof(Probe.hear), target, cyd, [target], bridged: false)
                );
            // The entry is compared along with the digits only so that a failure names its case.
            Assert.Equal((entry, atOnce), (entry, Heard(entry)));
            host.Step(0.2f);
            Assert.Equal((entry, inTheEnd), (entry, Heard(entry)));
        }

        // Counts calls instead of asking whether one came, so a call delivered twice shows as a 2.
        string Heard(string entry) =>
            string.Concat(peers.Select(peer => peer.Get(() => Probe.Heard.Count(entry.Equals))));
    }

    [Fact]
    public void Relayed_calls_reach_every_other_peer_whole_and_in_order()
    {
        const int Calls = 40;
        using var host = Peer.StartHost(() => ServerSetting.dedicated = true);
        Peer[] peers = [host, host.Join("Bob"), host.Join("Cyd")];
        var bob = peers[1].Connection();
        Array.ForEach(peers, peer => peer.Do(() => NetworkUserList.getModelFromPlayer(bob)!.Add<Probe>()));

        // Of different lengths and kinds, so that a call cut short, run together or resent shows.
        var words = Enumerable.Range(0, Calls).Select(i => $"{new string('w', i % 7)}{i}|é</sep/>").ToList();
        // All forty calls go out in one go, without a step between them, so they have to be kept
        // apart and in order on the way.
        peers[1]
            .Do(() =>
            {
                var view = NetworkUserList.getModelFromPlayer(bob)!.Get<RpcView>();
                words.ForEach(word => view.RPC(nameof(Probe.hear), RpcTarget.Others, word));
            });
        host.Step(0.5f);

        // Cyd gets these calls by way of the host, yet the sender named must still be Bob.
        var heard = words.Select(word => $"{word} from {bob}").ToList();
        // Bob's own list stays empty because Others leaves out the sender.
        Assert.Equal([heard, [], heard], peers.Select(peer => peer.Get(() => Probe.Heard.ToList())));
    }

    [Fact]
    public void A_bridged_call_finds_the_bridge_that_stands_now()
    {
        using var peer = Peer.StartSinglePlayer();
        // The same name is looked up while the first bridge stands, after it is destroyed and
        // after a second one is made. A remembered result would still give "first" in the middle,
        // or null at the end.
        var found = peer.Get(() =>
        {
            var first = NewBridge("first");
            var before = Receiver();
            first.DestroyNow();
            var between = Receiver();
            NewBridge("second");
            return (before, between, Receiver());
        });

        Assert.Equal(("first", (string?)null, "second"), found);

        static string? Receiver() => RpcBridge.FindHandler(nameof(Bridged.listen))?.Receiver.Entity.Name;

        // The entity's name is what Receiver returns, and it is all that tells the two bridges
        // apart.
        static Entity NewBridge(string name)
        {
            var entity = new Entity(name);
            entity.Add<RpcBridge>();
            entity.Add<Bridged>();
            return entity;
        }
    }

    [Fact]
    public void Every_handler_can_be_reached()
    {
        using var peer = Peer.StartSinglePlayer();
        const BindingFlags Hidden = BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

        // Gathers methods marked RemoteCall that are not public, static ones included, as
        // Type.method so that a failure names the culprit. Handlers have to be public.
        var hidden =
            from type in typeof(RemoteCall).Assembly.GetTypes()
            from method in type.GetMethods(Hidden)
            where method.IsDefined(typeof(RemoteCall))
            select $"{type.Name}.{method.Name}";
        // Lists the handlers of all components that share an entity with a bridge. FindHandler is
        // given nothing but a method name, so two such handlers with one name could not be told
        // apart, and a new one must not repeat a name.
        var bridged = peer.Get(() =>
            (
                from bridge in Scene.Current.FindAll<RpcBridge>()
                from component in bridge.Entity.Components
                from handler in RpcHandler.All
                where handler.Method.ReflectedType == component.GetType()
                select handler.Method.Name
            ).ToList()
        );

        Assert.Empty(hidden);
        Assert.Distinct(bridged);
    }

    public sealed class Probe : Component
    {
        public static readonly List<string> Heard = [];

        /// <summary>
        /// Callers pass only the word. The info is added on arrival, which lets the tests check the
        /// sender that the network names.
        /// </summary>
        [RemoteCall(Allow.OwnerToAll)]
        public void hear(string word, RpcMessageInfo info) => Heard.Add($"{word} from {info.player}");
    }

    /// <summary>
    /// The method does nothing, since only the search for its receiver is tested.
    /// </summary>
    public sealed class Bridged : Component
    {
        [RemoteCall(Allow.AnyToAll)]
        public void listen() { }
    }
}
