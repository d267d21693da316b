namespace Quorzel.Tests;

/// <summary>The ways into a game and out of it. They go past the menus, which have tests of their own.</summary>
public static class GameSteps
{
    private const string AnyPort = "25565";

    private static bool IsAtTitle =>
        Scene.Current.Name == "menu" && Level.root is null && ServerSetting.cycle != -1 && !RpcNetwork.InRoom;

    private static bool IsPlaying =>
        InteractionInterface.initialized && (ServerSetting.dedicated || Player.clothes.OrNull()?.loaded == true);

    /// <summary>Starts the program and goes on as a guest, under the peer's name.</summary>
    public static Peer OpenTitle(this Peer peer)
    {
        var name = peer.Name;
        peer.Launch().Until(() => Scene.Current.Name == "login");
        peer.Step();
        peer.Do(() => LoginData.Instance!.ContinueAsGuest());
        peer.Until(() => IsAtTitle);
        peer.Step();
        peer.Do(() => PlayerSettings.user = name);
        return peer;
    }

    /// <summary>From the title screen: hosts a survival game on the test map, and waits until it is being played.</summary>
    public static Peer Host(this Peer peer, Action? setUp = null, int players = 8)
    {
        peer.Entrance = () => peer.Host(setUp, players);
        peer.Do(() => (ServerSetting.map, ServerSetting.mode) = (TestMap.Install(), GameMode.Survival));
        if (setUp is not null)
            peer.Do(setUp);
        peer.Do(() => NetworkTools.host(players, AnyPort, "", false, ""));
        return peer.AwaitWorld();
    }

    /// <summary>One more peer on the same clock, at its title screen, with the test map installed.</summary>
    public static Peer Invite(this Peer host, string name = "Bob")
    {
        var guest = new Peer(name, host.Group).OpenTitle();
        guest.Do(() => TestMap.Install());
        return guest;
    }

    /// <summary>One more peer, which has joined this host and is playing.</summary>
    /// <param name="setUp">Runs inside it just before it connects.</param>
    public static Peer Join(this Peer host, string name = "Bob", string password = "", Action? setUp = null)
    {
        var guest = host.Invite(name);
        if (setUp is not null)
            guest.Do(setUp);
        return guest.Enter(host, password);
    }

    /// <summary>From the title screen: joins a host, and waits until the game is being played.</summary>
    public static Peer Enter(this Peer guest, Peer host, string password = "")
    {
        guest.Entrance = () => guest.Enter(host, password);
        guest.Do(() => TestMap.Install());
        return guest.Connect(host.Address, password).AwaitWorld();
    }

    /// <summary>Begins to connect, and does not wait.</summary>
    public static Peer Connect(this Peer guest, string address, string password = "")
    {
        guest.Do(() => NetworkTools.connectIP(address, 0, password));
        return guest;
    }

    /// <summary>Waits for the peer's own player, and then until all have caught up with it.</summary>
    public static Peer AwaitWorld(this Peer peer)
    {
        peer.Until(() => IsPlaying);
        peer.Step(0.5f);
        return peer;
    }

    /// <summary>Waits until the peer has been sent back to a fresh title screen.</summary>
    /// <param name="saying">A text that has to be on it.</param>
    public static Peer AwaitTitle(this Peer peer, string? saying = null)
    {
        peer.Until(() => IsAtTitle && NetSession.Current.State == ConnectionState.Stopped);
        peer.Step(0.1f);
        if (saying is not null)
            peer.Ui().Find(saying);
        return peer;
    }

    /// <summary>Leaves the game as the pause menu does.</summary>
    public static Peer Leave(this Peer peer)
    {
        peer.Do(NetworkTools.LeaveAsChosen);
        return peer.AwaitTitle();
    }

    /// <summary>The connection by which every peer knows this one.</summary>
    public static NetworkConnection Connection(this Peer peer) => peer.Get(() => RpcNetwork.LocalPlayer);

    /// <summary>This peer's copy of a player's object: its own, unless another peer is named.</summary>
    public static Entity Body(this Peer peer, Peer? of = null)
    {
        var owner = (of ?? peer).Connection();
        peer.Until(() => NetworkUserList.getModelFromPlayer(owner) != null);
        return peer.Get(() => NetworkUserList.getModelFromPlayer(owner)!);
    }

    /// <summary>Has the host kill a player, who comes back at once as a new character.</summary>
    public static void KillAndRespawn(this Peer host, Peer victim)
    {
        var player = victim.Connection();
        host.Do(() => NetworkUserList.getModelFromPlayer(player)!.Get<Life>().die());
        victim.Until(() => Player.life.dead);
        victim.Do(() => Player.life.respawn(false));
        victim.Until(() => !Player.life.dead);
        host.Step(0.3f);
    }

    /// <summary>Has the host put this peer's player somewhere else, and waits until all know.</summary>
    public static void MoveTo(this Peer peer, Vector3 position, float yaw = 0f)
    {
        var host = peer.Group.Peers.Find(each => each.IsRunning && each.Get(() => RpcNetwork.IsMasterClient))!;
        var body = host.Body(of: peer);
        host.Do(() => body.Get<Player>().Teleport(position, Rotations.Euler(0f, yaw, 0f)));
        peer.Step(0.2f);
    }
}
