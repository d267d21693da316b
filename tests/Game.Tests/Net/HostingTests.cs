/*
 * Checks how a host manages its players and how a client finds a game. One test runs a host
 * without a player from its console, one bans and unbans through the players list, and one feeds a
 * written server list to NetworkTools and searches it. The first two drive real peers through
 * their screens and read the result on the title screen of the player concerned.
 */
namespace Quorzel.Tests;

public class HostingTests
{
    [Fact]
    public void A_host_without_a_player_speaks_kicks_bans_and_ends_from_its_console()
    {
        using var host = Peer.StartHost(() => ServerSetting.dedicated = true);
        var (bob, cyd, dan) = (host.Join("Bob"), host.Join("Cyd"), host.Join("Dan"));

        host.Ui().Fill("Chat", "Behave");
        host.Click("Send");
        dan.Until(() => NetworkChat.History[0] is { text: "Behave", type: ChatType.Alert });

        // The list shifts between the choice and the ban.
        host.Click("Cyd");
        // Dan moves into the place that Cyd had, so a choice remembered by position would now ban
        // Dan.
        bob.Leave();
        host.Click("Ban");
        cyd.AwaitTitle(saying: "Host banning Cyd.");
        Assert.Equal("Cyd", Assert.Single(host.Get(() => NetworkBans.bans)).name);
        // The choice has gone with the banned player, so there is nobody left to kick.
        Assert.False(host.Ui().Shows("Kick"));

        bob.Enter(host);
        host.Click("Bob");
        host.Click("Kick");
        bob.AwaitTitle(saying: "Host kicking Bob.");

        // The log may already hold earlier saves, so ending the game is measured as exactly one
        // more.
        var saves = host.LogLines.Count(line => line == "Saving data...");
        host.Click("End");
        dan.AwaitTitle(saying: "Disconnected");
        Assert.Equal(saves + 1, host.AwaitTitle().LogLines.Count(line => line == "Saving data..."));

        // Having been a host without a player does not cost him his player elsewhere.
        host.Enter(dan.Host()).Body();
    }

    [Fact]
    public void The_players_list_bans_and_lifts_the_ban()
    {
        using var ann = Peer.StartHost();
        var bob = ann.Join("Bob");

        ann.Press(Key.P);
        ann.Click(Entry("Ann"));
        // The host's own entry offers no ban.
        Assert.Equal((true, false), (ann.Ui().Shows("Mute Ann"), ann.Ui().Shows("Bans_Button")));
        ann.Click(Entry("Bob"));
        ann.Click("Bans_Button");
        bob.AwaitTitle(saying: "Host banning Bob.");

        ann.Click("Bans_Tab_Button");
        ann.Click("Unban Bob");
        // Entering works just if the ban has really been lifted.
        bob.Enter(ann);
    }

    [Fact]
    public void The_list_of_servers_is_sorted_and_searched()
    {
        using var peer = new Peer().Launch(withScenes: false);
        var json = $$"""
            { "servers": [
              { "name": "Quiet Farm", "version": "{{Texts.VERSION_ID}}", "players": 0, "max": 4, "map": 1 },
              { "name": "Old", "version": "0.0.0" },
              null,
              { "name": "Locked", "version": "{{Texts.VERSION_ID}}", "passworded": true },
              { "name": "Arena", "version": "{{Texts.VERSION_ID}}", "players": 4, "max": 4, "pvp": true, "mode": 1, "save": true }
            ] }
            """;
        peer.Do(() =>
        {
            // An answer that is not JSON must not spoil the one that follows.
            NetworkTools.TakeServers("<html>");
            NetworkTools.TakeServers(json);
            NetworkTools.updateServers();
        });

        // The null entry and the other version are dropped, and the game with a password is hidden
        // until nopass is false.
        Assert.Equal("Arena, Quiet Farm", Found(new()));
        Assert.Equal("Locked", Found(new(nopass: false)));
        Assert.All<ServerFilter>(
            [new(mode: 1), new(save: 2), new(type: 1)],
            filter => Assert.Equal("Arena", Found(filter))
        );
        Assert.All<ServerFilter>(
            [new("FARM"), new(mode: 2), new(save: 1), new(players: 0), new(players: 1), new(map: 1)],
            filter => Assert.Equal("Quiet Farm", Found(filter))
        );

        string Found(ServerFilter filter) =>
            peer.Get(() =>
            {
                // Each search leaves its result in the shared cleared list, which is read at once.
                NetworkTools.search(filter);
                return string.Join(", ", NetworkTools.cleared.Select(server => server.name));
            });
    }

    /// <summary>
    /// The list shows names in gold, so a click has to look for the caption with its color markup.
    /// </summary>
    internal static string Entry(string name) => RichText.Colored(name, Colors.GOLD);
}
