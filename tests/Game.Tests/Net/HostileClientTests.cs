namespace Quorzel.Tests;

/// <summary>A client that sends what the game never would. It goes by the real list of handlers.</summary>
public class HostileClientTests
{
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

    [Fact]
    public void What_only_the_master_or_another_owner_may_send_is_never_run_or_relayed()
    {
        using var host = Peer.StartHost();
        var (victim, villain) = (host.Join("Bob"), host.Join("Eve"));
        var (bob, body) = (victim.Connection(), victim.Body());
        var before = Describe(host) + Describe(victim);
        host.Tolerate(RpcDelivery.Refusal);

        var sent = villain.Get(() => SendAllThatIsForbidden(bob));
        villain.Do(() =>
        {
            RpcNetwork.Instantiate("Prefabs/Game/player", Vector3.Zero, Quaternion.Identity).IsActive = false;
            RpcPool.Current!.View.RPCBridge(nameof(NetworkChat.askChat), RpcTarget.MasterClient, "forged", 0, bob);
            RpcPool.Current.View.RPCBridge(nameof(NetworkHandler.removeNetworkUser), RpcTarget.Others, bob);
            NetworkChat.sendChat("done");
        });
        victim.Until(() => NetworkChat.History[0].text == "done");

        // Whatever was relayed would have been refused by the victim too, whose log tolerates no refusal.
        var stopped = host.LogLines.Count(line => line.StartsWith(RpcDelivery.Refusal) || line.StartsWith(NotFound));
        Assert.Equal(sent + 2, stopped);
        Assert.Equal(before, Describe(host) + Describe(victim));
        Assert.Equal("", victim.Get(() => NetworkChat.History[1].text));
        Assert.True(body.Exists());
    }

    [Fact]
    public void What_a_client_may_send_does_no_harm_with_wild_values()
    {
        using var host = Peer.StartHost();
        var (bystander, villain) = (host.Join("Bob"), host.Join("Eve"));
        host.Tolerate($"{RpcDelivery.Refusal} {nameof(SpawnProjectiles.createProjectile)}");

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
        var oneOfEachClass = host.Get(() =>
            ItemSheet
                .Rows.Where(row => row.Value.Held is not null)
                .DistinctBy(row => row.Value.Held)
                .Select(row => row.Key)
                .ToArray()
        );

        // Enough immunity to outlive the artefact.
        host.Do(() => NetworkUserList.users.ForEach(user => user.model!.Get<Skills>().skills[^1].level = 99));
        foreach (var id in oneOfEachClass)
        {
            host.Arm(villain, id);
            for (var round = 0; round < 12; round++)
                villain.Do(() =>
                    SendAllThatIsAllowed(handler => handler.Method.DeclaringType!.IsSubclassOf(typeof(Useable)))
                );
            villain.Step(0.1f);
        }
    }

    [Fact]
    public void Before_admission_nothing_but_the_handshake_counts()
    {
        using var host = Peer.StartHost();
        var stranger = host.Invite("Eve");
        host.Tolerate(RpcDelivery.Refusal);

        stranger.Do(() =>
        {
            NetworkEvents.clear();
            NetworkEvents.onConnected += () =>
            {
                foreach (var handler in RpcHandler.All.Where(handler => handler.Allow != Allow.Handshake))
                    Send(RpcPool.Current!.View, handler, RpcTarget.MasterClient, RpcNetwork.LocalPlayer, Sample);
            };
        });
        stranger.Connect(host.Address).Until(() => RpcNetwork.InRoom);
        stranger.Until(() => !RpcNetwork.InRoom);

        var stopped = host.LogLines.Count(line => line.StartsWith(RpcDelivery.Refusal) || line.StartsWith(NotFound));
        Assert.Equal(host.Get(() => RpcHandler.All.Count(handler => handler.Allow != Allow.Handshake)), stopped);
        Assert.Empty(stranger.Get(() => NetworkUserList.users));
    }

    private static string Describe(Peer peer) =>
        peer.Get(() =>
            Json.Write(
                new
                {
                    Users = NetworkUserList.users.Select(user =>
                        $"{user.name} {user.reputation} {user.model?.Transform.Position.Flat()}"
                    ),
                    Player.life.dead,
                    Clothes = $"{Player.clothes.shirt} {Player.clothes.hat}",
                    Things = Scene.Current.FindAll<RpcView>().Count,
                    Rules = $"{ServerSetting.map} {ServerSetting.mode} {ServerSetting.pvp} {Epoch.serverTime}",
                    NetworkChat.notification,
                }
            )
        );

    private static int SendAllThatIsForbidden(NetworkConnection victim)
    {
        var forbidden = (
            from view in RpcNetwork.rpcViews.DistinctBy(view => (view.Entity.TemplatePath, view.Owner))
            from handler in RpcHandler.All.DistinctBy(handler => (handler.Method.DeclaringType, handler.Method.Name))
            let receiver = Receiver(view, handler)
            where receiver is null ? view.SceneId != 0 : receiver.Method.DeclaringType == handler.Method.DeclaringType
            from target in Targets
            where !IsAllowed(handler.Allow, view, target)
            select (view, handler, target)
        ).ToList();

        foreach (var (view, handler, target) in forbidden)
        {
            Send(view, handler, target, victim, Sample);
            Send(view, handler, target, victim, _ => Rng.Pick([-1, float.NaN, "../..", victim, .. Samples]));
        }
        return forbidden.Count * 2;
    }

    /// <summary>But for the calls of the handshake, with which a client only has itself sent away.</summary>
    private static void SendAllThatIsAllowed(Func<RpcHandler, bool> isWanted)
    {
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
        ];
        foreach (var view in RpcNetwork.rpcViews.DistinctBy(view => (view.Entity.TemplatePath, view.Owner)).ToList())
        {
            foreach (var handler in RpcHandler.All.Where(isWanted).Where(handler => Receiver(view, handler) == handler))
            {
                var target = IsAllowed(handler.Allow, view, RpcTarget.Others)
                    ? RpcTarget.Others
                    : RpcTarget.MasterClient;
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

    private static RpcHandler? Receiver(RpcView view, RpcHandler handler) =>
        (
            view.SceneId == 0
                ? RpcHandler.Find(view.Entity, handler.Method.Name)
                : RpcBridge.FindHandler(handler.Method.Name)
        )?.Handler;

    private static bool IsAllowed(Allow allow, RpcView view, RpcTarget target) =>
        allow switch
        {
            Allow.AnyToAll => view.IsMine || !$"{target}".Contains("Buffered"),
            Allow.AnyToMaster => target == RpcTarget.MasterClient,
            Allow.OwnerToAll => view.IsMine,
            Allow.OwnerToMaster => view.IsMine && target == RpcTarget.MasterClient,
            _ => false,
        };

    private static object Sample(Type type) => Samples.First(type.IsInstanceOfType);

    private static void Send(
        RpcView view,
        RpcHandler handler,
        RpcTarget target,
        NetworkConnection to,
        Func<Type, object> valueFor
    )
    {
        object[] values =
        [
            .. handler.Parameters.Take(handler.ValueCount).Select(parameter => valueFor(parameter.ParameterType)),
        ];
        var (texts, types) = (RpcArguments.ObjectsToStringArray(values), RpcArguments.ObjectsToTypesArray(values));
        view.SendToServer(new RpcCall(handler.Method.Name, target, to, texts, types, IsBridged: view.SceneId != 0));
    }
}
