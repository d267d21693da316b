/*
 * Checks what happens when players join a host: that they come to share one world, that a
 * returning player gets his state back, and that whoever is turned away reads why. Peers run a
 * real session with each other, and most checks compare what one peer sees with what another has.
 * Protect sets the password on the host, and Names lists the users as one peer knows them. The
 * last tests cover a port in use and a line that delays and loses packets.
 */
using System.Net;
using System.Net.Sockets;

namespace Quorzel.Tests;

public class JoiningTests
{
    private const string Password = "swordfish";

    [Fact]
    public void Three_players_share_one_world_and_one_who_leaves_is_kept_for_his_return()
    {
        using var ann = Peer.StartHost(() => Protect());
        var bob = ann.Join("Bob", Password);
        bob.Hold(2f, Key.W);
        // A minute passes before Cyd joins, so he must take over a clock and a sky that have moved
        // on.
        ann.Step(60f, frameSeconds: 0.25f);
        // Cyd starts with his own clock set wrong, 5000 ahead. The checks below pass if joining
        // replaces it with the host's.
        var cyd = ann.Join(
            "Cyd",
            Password,
            () => (Epoch.serverTime, ServerSetting.time) = (Epoch.serverTime + 5000, 900)
        );
        cyd.Step(6f, frameSeconds: 0.25f);
        var place = bob.Body().Transform.Position;

        foreach (var peer in new[] { ann, bob, cyd })
        {
            Assert.Equal(["Ann", "Bob", "Cyd"], Names(peer));
            Assert.InRange(Vector3.Distance(peer.Body(of: bob).Transform.Position, place), 0f, 0.5f);
            Assert.Equal(ann.Get(() => Sun.day), peer.Get(() => Sun.day), tolerance: 0.001f);
            Assert.Equal(
                ann.Get(() => Sun.tool!.cloudsQuad.Clearness),
                peer.Get(() => Sun.tool!.cloudsQuad.Clearness),
                tolerance: 0.02f
            );
            Assert.InRange(peer.Get(Epoch.getSeconds) - ann.Get(Epoch.getSeconds), -1, 1);
        }
        Assert.DoesNotContain(ann.LogLines, line => line.Contains(ann.Get(() => ServerSetting.password)));

        // Both are taken while Bob is still there; after he leaves, they could not be looked up.
        var (seen, bobId) = (cyd.Body(of: bob), bob.Connection());
        ann.Do(() => NetworkHandler.offsetReputation(bobId, -15));
        var body = ann.Body(of: bob);
        ann.Do(() => body.Get<PlayerInventory>().TryAddItem(ItemIds.Money, 7));
        // The total is read back from the host, as Bob may have had some before the 7 were added.
        var money = ann.Get(() => body.Get<PlayerInventory>().GetAllItemsAmount(ItemIds.Money));
        bob.Leave();
        cyd.Until(() => !seen.Exists() && NetworkUserList.users.Count == 2);

        bob.Enter(ann, Password);
        Assert.InRange(Vector3.Distance(bob.Body().Transform.Position.Flat(), place.Flat()), 0f, 0.5f);
        // Without the check for 7, a failed gift would pass as 0 equal to 0.
        bob.Until(() => money >= 7 && Player.playerInventory.GetAllItemsAmount(ItemIds.Money) == money);
        // Bob has joined anew and therefore stands last in the list.
        Assert.Equal(-15, cyd.Get(() => NetworkUserList.users[^1].reputation));
    }

    [Fact]
    public void Another_player_is_seen_to_walk_crouch_and_crawl_without_fits_and_starts()
    {
        using var ann = Peer.StartHost();
        var bob = ann.Join("Bob");
        // Watches through Cyd, who is not the host, so the movement has come by way of Ann.
        var seen = ann.Join("Cyd").Body(of: bob).Transform;
        bob.MoveTo(WorldSteps.At(10f, 10f));

        foreach (var key in new[] { Key.W, Key.X, Key.Z })
        {
            // W is not released, so the later keys change the way Bob moves while he goes on.
            bob.Input().Press(key);
            bob.Step(2f);
            // ToList is needed because Stride moves the game on; a lazy query would walk again for
            // each average. At an average of 0.1 a frame, strides from 0.05 to 0.16 pass. A frame
            // without movement fails, and so does one that makes up for two.
            var strides = Enumerable.Range(0, 60).Select(_ => Stride()).ToList();
            Assert.All(strides, stride => Assert.InRange(stride / strides.Average(), 0.5f, 1.6f));
        }

        float Stride()
        {
            var before = seen.Position;
            bob.Step();
            return Vector3.Distance(before, seen.Position);
        }
    }

    /// <summary>
    /// Distances are told in tens: (-30, -31) is 43.1 away and gives 40, (3, 78) is 78.1 away and
    /// gives 80. Being 3 off to the east still counts as north.
    /// </summary>
    [Theory]
    [InlineData(120f, 0f, "120 m east")]
    [InlineData(-30f, -31f, "40 m south-west")]
    [InlineData(3f, 78f, "80 m north")]
    public void The_players_list_tells_how_far_and_which_way_each_other_player_is(float east, float north, string told)
    {
        using var ann = Peer.StartHost();
        var bob = ann.Join("Bob");
        ann.MoveTo(WorldSteps.At(0f, 0f));
        bob.MoveTo(WorldSteps.At(east, north));
        ann.Step(1f);

        ann.Press(ann.Get(() => InputSettings.playersKey));
        ann.Step(ZizarovuPanel.FadeSeconds);

        Assert.Contains(told, ann.Ui().Texts);
    }

    [Fact]
    public void Whoever_is_turned_away_reads_the_reason_on_the_title_screen()
    {
        // With two places, Bob takes the last free one, so the limit doesn't stop him until it is
        // lowered to 1.
        using var ann = Peer.StartHost(() => Protect(), players: 2);
        var bob = ann.Invite("Bob");
        var (annId, bobId) = (ann.Get(() => PlayerSettings.id), bob.Get(() => PlayerSettings.id));

        Expect("Kicking Bob for incorrect password.", password: "haddock");
        Expect("Kicking Bob for multiple logins.", () => PlayerSettings.id = annId);
        Expect("Kicking Bob for invalid join data.", () => PlayerSettings.id = "../../settings");
        Expect("Version Mismatch", () => ServerSetting.version = "0.0.0");
        Expect("No such map found", () => MapsLoader.levels.Single(map => map.id == TestMap.Id).id = -5);
        // Bob changes and saves the ground in his own copy, so its hash no longer matches Ann's.
        // This is not undone, and the reasons expected after it must come up all the same.
        bob.Open()
            .Do(() =>
            {
                LevelGround.flatten(new Vector3(100f, 0f, 100f), 4, 0.5f, 1f, false);
                LevelGround.save();
            });
        bob.Leave();
        Expect("Incorrect terrain hash!");
        ann.Do(() => ServerSetting.playerLimit = 1);
        Expect("Kicking Bob for joining a full server.");

        // The name contains a colon and a semicolon, and the ban must still hold after it has been
        // through a restart.
        ann.Do(() => NetworkBans.ban("B:o;b", bobId));
        ann.Restart();
        Expect("Kicking Bob for attempting to rejoin.");

        // The socket is bound but nothing answers from it, so Bob runs into the timeout.
        using var silence = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        bob.Connect($"{silence.Client.LocalEndPoint}").AwaitTitle(saying: "Disconnected due to timeout.");
        bob.Connect("no port").AwaitTitle(saying: "Disconnected due to unknown error.");

        void Expect(string reason, Action? spoil = null, string password = Password)
        {
            if (spoil is not null)
                bob.Do(spoil);
            bob.Connect(ann.Address, password).AwaitTitle(saying: reason);
            // Waits longer than ERROR_TIMEOUT, to show that the reason stays on the screen.
            bob.Step(RegisterUI.ERROR_TIMEOUT + 1f);
            Assert.True(bob.Ui().Shows("Info_Box"));
            Assert.Contains(reason, bob.Ui().Caption("Info_Box"));
            // Ann must have dropped Bob before the next try, or he could be refused for a reason
            // left over from this one.
            ann.Until(() => NetworkUserList.users.Count == 1);
            // Undoes what spoil may have changed; the map line does nothing unless a map has the
            // id -5.
            bob.Do(() =>
            {
                (PlayerSettings.id, ServerSetting.version) = (bobId, Texts.VERSION_ID);
                MapsLoader.levels.Find(map => map.id == -5)?.id = TestMap.Id;
            });
        }
    }

    [Fact]
    public void A_port_in_use_fails_a_shared_game_and_a_lone_player_takes_another_on_loopback()
    {
        using var ann = Peer.Start();
        using var taken = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var port = ((IPEndPoint)taken.Client.LocalEndPoint!).Port;
        var asked = new List<IPEndPoint>();
        // Notes each address the session wants to listen on and hands it back unchanged.
        ann.Stage.Get<NetSession>().ListenAddress = address =>
        {
            asked.Add(address);
            return address;
        };

        ann.Do(() => NetworkTools.host(2, $"{port}", "", false, ""));
        ann.AwaitTitle(saying: $"Port {port} is already in use.");

        // Forgets the addresses of the shared game, so that the check below judges those of the
        // lone player.
        asked.Clear();
        ann.Do(() => (ServerSetting.map, ServerSetting.mode) = (TestMap.Install(), GameMode.Survival));
        ann.Do(() => NetworkTools.host(1, $"{port}", "", false, ""));
        ann.AwaitWorld();
        Assert.All(asked, address => Assert.Equal(IPAddress.Loopback, address.Address));
        Assert.NotEqual(port, ann.Get(() => NetSession.Current.Port));
    }

    [Fact]
    public void A_slow_line_that_loses_packets_still_carries_a_game()
    {
        using var ann = Peer.StartHost();
        var bob = ann.Invite("Bob");
        using var line = new BadLine(ann, delaySeconds: 0.15f, lostShare: 0.05f);

        // Bob connects to the line instead of to Ann, so his traffic goes through the delay and
        // the loss.
        bob.Connect(line.Address).AwaitWorld();
        bob.Hold(3f, Key.W);
        bob.Step(1f);

        var (place, seen) = (bob.Body().Transform.Position, ann.Body(of: bob));
        // Waits for the position to catch up, as delayed or lost packets may leave Ann's view
        // behind for a while.
        ann.Until(() => Vector3.Distance(seen.Transform.Position, place) < 0.5f);
    }

    private static void Protect() => (ServerSetting.passworded, ServerSetting.password) = (true, Password);

    private static List<string> Names(Peer peer) => peer.Get(() => NetworkUserList.users.ConvertAll(user => user.name));
}
