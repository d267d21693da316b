/*
 * Plays a client that sends calls past the game's own code, and checks that the host refuses the
 * forbidden ones and withstands the permitted ones. The cases come from RpcHandler.All: Receiver
 * tells which handler a view leads to, IsAllowed which targets its Allow value grants, and Send
 * builds the arguments and hands them to the view. The first test counts refusals and compares
 * snapshots from Describe, two send wild values, and the last sends calls before admission.
 * Furnish runs before views are searched, since a handler whose object is not in the world gets no
 * call.
 */
using Quorzel.Tests.Items;
using Quorzel.Tests.Vehicles;
using static Quorzel.Tests.WorldSteps;

namespace Quorzel.Tests;

/// <summary>A client that sends what the game never would. It goes by the real list of handlers.</summary>
public class HostileClientTests
{
    /// <summary>
    /// Counted together with refusals before admission, since a call that finds no method has been
    /// stopped as well.
    /// </summary>
    private const string NotFound = "ERROR : Was unable to find the type with method";

    private static readonly RpcTarget[] Targets = Enum.GetValues<RpcTarget>();

    /// <summary>One value of each type that can travel. A handler that takes any other could never be called.</summary>
    private static object[] Samples =>
        [
            1,
            2L,
            (short)3,
            (byte)4,
            5f,
            6d,
            true,
            'c',
            "1",
            Vector2.One,
            Vector3.One,
            Quaternion.Identity,
            new byte[1],
            new[] { "1" },
            RpcNetwork.LocalPlayer,
        ];

    /// <summary>Each once, however many classes inherit it; in the same order on every peer.</summary>
    private static RpcHandler[] Handlers => field ??= [.. RpcHandler.All.DistinctBy(NameOf).OrderBy(NameOf)];

    /// <summary>
    /// Proves the refusal in two ways: the host logs as many refusals as calls were sent, and the
    /// state of host and victim reads the same before and after. The villain's own state is not
    /// compared.
    /// </summary>
    [Fact]
    public void What_only_the_master_or_another_owner_may_send_is_never_run_or_relayed()
    {
        using var host = Peer.StartHost();
        var (victim, villain) = (host.Join("Bob"), host.Join("Eve"));
        var (bob, bodies) = (victim.Connection(), new[] { host.Body(of: victim), host.Body(of: villain) });
        var car = Furnish(host);
        // Bob has to drive the car, or the car calls in Impersonate would not be about another
        // player's vehicle.
        victim.Board(car);
        var before = Describe(host) + Describe(victim);
        host.Tolerate(RpcDelivery.Refusal);
        // The set holds indices into Handlers, so that a handler met in one attack is not sent
        // again in a later one. The number counts the calls of Attack, each of which must show up
        // as one refusal.
        var (tried, sent) = (new HashSet<int>(), 0);

        Attack();
        foreach (var id in host.Get(OneItemOfEachClass))
        {
            // Both bodies get the item, so the villain meets one that is his and one that is not.
            // It is destroyed after the attack, which also keeps the count of views in Describe as
            // it was.
            host.Do(() => Array.ForEach(bodies, body => HeldItems.AddUseable(id, body)));
            Attack();
            host.Do(() => Array.ForEach(bodies, body => body.Get<Useable>().DestroyNow()));
        }
        // These calls are not part of the sent count; the assertion below expects two refusals on
        // top of it.
        villain.Do(() => Impersonate(bob, car));
        victim.Until(() => NetworkChat.History[0].text == "done");
        victim.Step(1f);

        // A handler that is listed here is on no object of this world: put one into Furnish.
        int[] reached = [.. tried];
        // Compares by name, so a failure lists the handlers that no view led to.
        Assert.Empty(host.Get(() => Handlers.Where((_, i) => !reached.Contains(i)).Select(NameOf).ToArray()));

        // Whatever was relayed would have been refused by the victim too, whose log tolerates no refusal.
        Assert.Equal(sent + 2, host.LogLines.Count(line => line.StartsWith(RpcDelivery.Refusal)));
        Assert.Equal(before, Describe(host) + Describe(victim));
        // History has the newest line first, so a forged line that got through would stand right
        // behind "done".
        Assert.Equal("", victim.Get(() => NetworkChat.History[1].text));

        void Attack()
        {
            // ToArray fixes the list before tried grows on the next line. A lazy query would look
            // at tried again when the calls are sent and find nothing left. A handler on several
            // views is still sent to each of them in this attack.
            var receivers = host.Get(FindReceivers).Where(each => !tried.Contains(each.Handler)).ToArray();
            tried.UnionWith(receivers.Select(each => each.Handler));
            sent += villain.Get(() => receivers.Sum(each => SendAllThatIsForbidden(each.View, each.Handler, bob)));

            // Calls keep their order, so all have been judged once this one has.
            var mark = tried.Count;
            // The mark is new whenever calls were sent, because tried has then grown. If an item
            // brings no new handler, the mark stays the same and there is nothing to wait for.
            villain.Do(() => Player.model!.Get<RpcView>().RPC(nameof(Player.tellAction), RpcTarget.Others, mark));
            host.Until(() => bodies[1].Get<Player>().action == mark);
        }
    }

    /// <summary>
    /// Values are drawn anew for each of the twelve rounds, so one handler meets many combinations.
    /// The proof is that the host still takes a chat line from a client that had no part in it.
    /// </summary>
    [Fact]
    public void What_a_client_may_send_does_no_harm_with_wild_values()
    {
        using var host = Peer.StartHost();
        var (bystander, villain) = (host.Join("Bob"), host.Join("Eve"));
        // Excuses the refusal of this one handler; a refusal of any other is not covered.
        host.Tolerate($"{RpcDelivery.Refusal} {nameof(SpawnProjectiles.createProjectile)}");
        Furnish(host);

        for (var round = 0; round < 12; round++)
        {
            villain.Do(() => SendAllThatIsAllowed(_ => true));
            villain.Step(0.3f);
        }

        bystander.Do(() => NetworkChat.sendChat("still here"));
        host.Until(() => NetworkChat.History[0].text == "still here");
    }

    [Fact]
    public void What_a_client_may_ask_of_a_held_item_does_no_harm_with_wild_values()
    {
        using var host = Peer.StartHost();
        var villain = host.Join("Eve");
        Furnish(host);

        // Enough immunity to outlive the artefact.
        host.Do(() => NetworkUserList.users.ForEach(user => user.model!.Get<Skills>().skills[^1].level = 99));
        foreach (var id in host.Get(OneItemOfEachClass))
        {
            host.Arm(villain, id);
            // IsSubclassOf is false for Useable itself, so handlers declared there are left to the
            // test above.
            for (var round = 0; round < 12; round++)
                villain.Do(() =>
                    SendAllThatIsAllowed(handler => handler.Method.DeclaringType!.IsSubclassOf(typeof(Useable)))
                );
            villain.Step(0.1f);
        }
    }

    /// <summary>
    /// Every handler outside the handshake gets one call, and the host's log must hold exactly one
    /// stopped call for each. It counts RpcHandler.All rather than Handlers, so an inherited
    /// handler counts once per entry.
    /// </summary>
    [Fact]
    public void Before_admission_nothing_but_the_handshake_counts()
    {
        using var host = Peer.StartHost();
        var stranger = host.Invite("Eve");
        host.Tolerate(RpcDelivery.Refusal);

        stranger.Do(() =>
        {
            // Drops the subscribers that would carry on with the normal join, so the stranger's
            // calls go out in its place.
            NetworkEvents.clear();
            NetworkEvents.onConnected += () =>
            {
                foreach (var handler in RpcHandler.All.Where(handler => handler.Allow != Allow.Handshake))
                    Send(RpcPool.Current!.View, handler, RpcTarget.MasterClient, RpcNetwork.LocalPlayer, Sample);
            };
        });
        // He has to be in the room for the calls to go out, and out of it again before the log is
        // counted.
        stranger.Connect(host.Address).Until(() => RpcNetwork.InRoom);
        stranger.Until(() => !RpcNetwork.InRoom);

        var stopped = host.LogLines.Count(line => line.StartsWith(RpcDelivery.Refusal) || line.StartsWith(NotFound));
        Assert.Equal(host.Get(() => RpcHandler.All.Count(handler => handler.Allow != Allow.Handshake)), stopped);
        Assert.Empty(stranger.Get(() => NetworkUserList.users));
    }

    /// <summary>Puts one of each thing that takes calls into the world, and gives the car.</summary>
    private static int Furnish(Peer host)
    {
        host.Spawn("civilianZombie_0", At(100f, 70f));
        host.Spawn("deer", At(-100f, -70f));
        host.SpawnHuman(Factions.Survivors, At(-100f, 70f), "6001|4012|5018|-1|1000|-1|-1|8011||1|1");
        host.Build(ItemIds.WoodenDoor, At(8f, 8f));
        host.Do(() => SpawnItems.spawnItem(ItemIds.Money, 1, At(4f, 4f)));
        // This is the view id of the car, which Impersonate later passes to RpcView.Find.
        return host.Park(At(-8f, 8f));
    }

    /// <summary>
    /// DistinctBy keeps the first row for each Held value, so two items with the same one are tried
    /// once. Rows without a Held value are skipped.
    /// </summary>
    private static int[] OneItemOfEachClass() =>
        [
            .. ItemSheet
                .Rows.Where(row => row.Value.Held is not null)
                .DistinctBy(row => row.Value.Held)
                .Select(row => row.Key),
        ];

    /// <summary>
    /// Uses the declaring type, so a handler inherited by several classes has one name in all of
    /// them. That makes it fit as a key for sorting, for removing duplicates and for comparing.
    /// </summary>
    private static string NameOf(RpcHandler handler) => $"{handler.Method.DeclaringType}.{handler.Method.Name}";

    /// <summary>
    /// Reads the state as one text, to be compared as a whole. Whatever is added here must stay
    /// still by itself while the first test runs, or the comparison fails without any call having
    /// got through.
    /// </summary>
    private static string Describe(Peer peer) =>
        peer.Get(() =>
            Json.Write(
                new
                {
                    Users = NetworkUserList.users.Select(user => $"{user.name} {user.reputation} {Place(user.model!)}"),
                    Limbs = Player.life.humanoid.limbs.Select(limb => limb.health),
                    Skills = Player.model!.Get<Skills>().skills.Select(skill => skill.level),
                    Grids = Kit.GridTexts(Kit.Mine),
                    Clothes = $"{Player.clothes.shirt} {Player.clothes.hat}",
                    Views = Scene.Current.FindAll<RpcView>().Count,
                    Creatures = CreatureSteps.Living().Select(creature => creature.health),
                    Cars = Scene
                        .Current.FindAll<Vehicle>()
                        .Select(car => $"{car.health} {car.headlights} {Place(car.Entity)}"),
                    Barricades = SpawnBarricades.All.Select(barricade => $"{barricade.health} {barricade.state}"),
                    Things = $"{SpawnItems.Lying.Count} {SpawnStructures.models.Count}",
                    Rules = $"{ServerSetting.map} {ServerSetting.mode} {ServerSetting.pvp} {Epoch.serverTime}",
                    NetworkChat.notification,
                }
            )
        );

    /// <summary>
    /// Rounding hides small movements: 7.8 and 8.1 both give 8. Adding zero turns a negative zero
    /// into a plain one, since -0.3 rounds to -0, which would print differently from 0.
    /// </summary>
    private static Vector3 Place(Entity thing) => Vector3.Round(thing.Transform.Position.Flat()) + Vector3.Zero;

    /// <summary>On the host: which views lead to which of the <see cref="Handlers"/>, as things stand.</summary>
    private static (int View, int Handler)[] FindReceivers() =>
        [
            .. from view in RpcNetwork.rpcViews.DistinctBy(view => (view.Entity.TemplatePath, view.Owner, view.SceneId))
            from handler in Handlers.Index()
            where Receiver(view, handler.Item) is { } found && NameOf(found) == NameOf(handler.Item)
            select (view.ViewID, handler.Index),
        ];

    /// <summary>
    /// Must run on the sender, because IsAllowed asks whether the view is his. Each forbidden
    /// target gets two calls, hence the doubled result: an AnyToMaster handler is sent twice to
    /// every target but MasterClient.
    /// </summary>
    private static int SendAllThatIsForbidden(int viewId, int handlerIndex, NetworkConnection victim)
    {
        var (view, handler) = (RpcView.Find(viewId)!, Handlers[handlerIndex]);
        var forbidden = Array.FindAll(Targets, target => !IsAllowed(handler.Allow, view, target));
        foreach (var target in forbidden)
        {
            // The first call has arguments of the right types, so it can't be stopped for those;
            // the second picks values without regard to the type.
            Send(view, handler, target, victim, Sample);
            Send(view, handler, target, victim, _ => Rng.Pick([-1, float.NaN, "../..", victim, .. Samples]));
        }
        return forbidden.Length * 2;
    }

    /// <summary>Calls that anyone may send, but not for another player or for the car that he drives.</summary>
    private static void Impersonate(NetworkConnection victim, int car)
    {
        // A player created this way would show in Describe as one more view.
        RpcNetwork.Instantiate("Prefabs/Game/player", Vector3.Zero, Quaternion.Identity).IsActive = false;
        RpcPool.Current!.View.RPCBridge(nameof(NetworkChat.askChat), RpcTarget.MasterClient, "forged", 0, victim);
        RpcPool.Current.View.RPCBridge(nameof(NetworkHandler.removeNetworkUser), RpcTarget.Others, victim);
        // The car was parked at (-8, 8), so a move to (50, 50) would change its place in Describe,
        // as the headlights would change theirs.
        RpcView.Find(car)!.RPC(nameof(Vehicle.updatePosition), RpcTarget.Others, At(50f, 50f), Quaternion.Identity);
        RpcView.Find(car)!.RPC(nameof(Vehicle.tellHeadlights), RpcTarget.Others, true);
        // Must stay last, because the test takes its arrival as the sign that the calls before it
        // have been judged.
        NetworkChat.sendChat("done");
    }

    /// <summary>But for the calls of the handshake, with which a client only has itself sent away.</summary>
    private static void SendAllThatIsAllowed(Func<RpcHandler, bool> isWanted)
    {
        // Built anew on each call, so that it holds the users and views of the moment. With real
        // ids among the values, a call can also hit something that exists.
        object[] wild =
        [
            -1,
            0,
            1,
            7,
            9000,
            int.MaxValue,
            int.MinValue,
            -1f,
            0f,
            1e30f,
            true,
            false,
            "",
            "0",
            "../..",
            "1_;:",
            "{}",
            Vector3.Zero,
            new Vector3(1e18f),
            default(Quaternion),
            new byte[] { 255, 1, 2 },
            new[] { "" },
            RpcNetwork.LocalPlayer,
            .. NetworkUserList.users.Select(user => user.id),
            .. RpcNetwork.rpcViews.Select(view => (object)view.ViewID),
            At(8f, 8f),
        ];
        // The copy keeps the loop going if a call adds or removes a view.
        foreach (var view in RpcNetwork.rpcViews.DistinctBy(view => (view.Entity.TemplatePath, view.Owner)).ToList())
        {
            foreach (var handler in RpcHandler.All.Where(isWanted).Where(handler => Receiver(view, handler) == handler))
            {
                // Prefers Others, which reaches more peers. An AnyToMaster handler falls back to
                // MasterClient; an OwnerToAll handler on another's view is allowed neither, so the
                // check below drops it.
                var target = IsAllowed(handler.Allow, view, RpcTarget.Others)
                    ? RpcTarget.Others
                    : RpcTarget.MasterClient;
                // Samples are added to the wild values so that Pick has a candidate for each type
                // that can travel.
                if (IsAllowed(handler.Allow, view, target) && handler.Method.DeclaringType != typeof(NetworkHandler))
                    Send(
                        view,
                        handler,
                        target,
                        default,
                        type => Rng.Pick([.. wild.Concat(Samples).Where(type.IsInstanceOfType)])
                    );
            }
        }
    }

    /// <summary>
    /// The search goes by method name alone, so it may find another class's handler of the same
    /// name, or null. Callers therefore compare the result with the handler they meant.
    /// </summary>
    private static RpcHandler? Receiver(RpcView view, RpcHandler handler) =>
        (
            IsBridged(view, handler)
                ? RpcBridge.FindHandler(handler.Method.Name)
                : RpcHandler.Find(view.Entity, handler.Method.Name)
        )?.Handler;

    /// <summary>
    /// A method on the pool view's own entity is called directly; other names sent through that
    /// view go by the bridge.
    /// </summary>
    private static bool IsBridged(RpcView view, RpcHandler handler) =>
        view == RpcPool.Current!.View && RpcHandler.Find(view.Entity, handler.Method.Name) is null;

    /// <summary>
    /// Judges from the sender's side, as IsMine is his. Under AnyToAll a buffered target is allowed
    /// just on his own view. Handshake has no case here and so counts as forbidden for every
    /// target. If this differs from the host's rules, the count of refusals in the first test is
    /// off.
    /// </summary>
    private static bool IsAllowed(Allow allow, RpcView view, RpcTarget target) =>
        allow switch
        {
            Allow.AnyToAll => target is RpcTarget.All or RpcTarget.Others or RpcTarget.AllViaServer
                || (view.IsMine && $"{target}".Contains("Buffered")),
            Allow.AnyToMaster => target == RpcTarget.MasterClient,
            Allow.OwnerToAll => view.IsMine,
            Allow.OwnerToMaster => view.IsMine && target == RpcTarget.MasterClient,
            _ => false,
        };

    /// <summary>
    /// Takes the first sample of that very type, so int gives 1 and long gives 2. First throws if
    /// there is none, so a new parameter type needs a new sample.
    /// </summary>
    private static object Sample(Type type) => Samples.First(type.IsInstanceOfType);

    private static void Send(
        RpcView view,
        RpcHandler handler,
        RpcTarget target,
        NetworkConnection to,
        Func<Type, object> valueFor
    )
    {
        // Parameters beyond ValueCount get no value from the sender.
        object[] values =
        [
            .. handler.Parameters.Take(handler.ValueCount).Select(parameter => valueFor(parameter.ParameterType)),
        ];
        view.SendToServer(new RpcCall(handler.Method.Name, target, to, IsBridged(view, handler)), values);
    }
}
