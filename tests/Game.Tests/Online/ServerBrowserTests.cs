/*
 * Opens the server browser as a guest and checks its rows, marks, filters, pings and joining. The
 * list is a JSON file that a test offers through the backend, built by List and Game, and the
 * browser fetches it on Refresh. Search only applies the filters to what was fetched, so a changed
 * filter shows after the next search. The helpers named Shown run inside the peer; Rows, Entries
 * and Marks call into it from the test.
 */
namespace Quorzel.Tests.Online;

/// <summary>The server browser, with its list from our own backend and games of ours on loopback.</summary>
public sealed class ServerBrowserTests : IDisposable
{
    private readonly LocalBackend backend = new();
    private readonly Peer ann = new();

    public void Dispose()
    {
        ann.Dispose();
        backend.Dispose();
    }

    /// <summary>
    /// The end of a row's text. The time differs from run to run and may be missing, so a number
    /// and a dash both pass.
    /// </summary>
    private const string PingOrNone = @" / Ping: (\d+|-)$";

    [Fact]
    public void The_browser_lists_the_backends_games_by_its_filters_pings_them_and_joins_one()
    {
        // Bob hosts a real game in Ann's group, and the port in his address goes into the list, so
        // that its first entry can be joined.
        var bob = new Peer("Bob", ann.Group).OpenTitle().Host();
        var port = int.Parse(bob.Address.Split(':')[1]);
        backend.Offer(
            "servers.json",
            List(
                Game("Birch Hollow", "127.0.0.1", port, players: 1),
                Game("Full House", "127.0.0.2", 7, players: 4, max: 4, dedicated: true, mode: GameMode.FactionWar),
                Game("Far Away", "far.invalid", 7, dedicated: true),
                Game("Locked", "127.0.0.3", 7, passworded: true),
                Game("Of Old", "127.0.0.4", 7, version: "0.0.1")
            )
        );
        var ui = OpenBrowser();

        ui.Click("Search_Button");
        // Nothing has been fetched yet. The message takes up a row of its own, without marks,
        // which is why Marks gives one empty text and not an empty array.
        Assert.Equal(["No servers found."], Entries());
        Assert.Equal([""], Marks());

        Refresh(ui);
        // The game with a password and the one of another version are left out. A game that is not
        // dedicated shows one place fewer than its maximum, 8 becoming 7, while the dedicated ones
        // show 4 and 8 as listed. The name far.invalid cannot be resolved, so its ping stays a
        // dash.
        Assert.Collection(
            Entries(),
            text => Assert.Matches("^   Birch Hollow / Max: 7 / Map: Testfield" + PingOrNone, text),
            text => Assert.Matches("^   Full House / Max: 4 / Map: Testfield" + PingOrNone, text),
            text => Assert.Equal("   Far Away / Max: 8 / Map: Testfield / Ping: -", text)
        );
        Assert.Equal(
            ["Normal_Icon Sync_Icon PVP_Icon", "Normal_Icon Sync_Icon PVP_Icon", "Normal_Icon Sync_Icon PVP_Icon"],
            Marks()
        );
        // Marks gives names alone, so the colour of the mark has to be looked at separately.
        Assert.True(ann.Get(() => ShownRows()[1].Child("Normal_Icon").Get<Picture>().Color == Colors.GOLD));

        ui.Click(Rows()[1]);
        Assert.Contains(ann.Get(() => Texts.ERROR_FULL), ui.Texts);

        ui.Click("Pass_Button");
        ui.Click("Search_Button");
        Assert.Equal(["   Locked / Max: 7 / Map: Testfield"], Entries().Select(WithoutPing));
        Assert.Equal(["Pass_Icon Normal_Icon Sync_Icon PVP_Icon"], Marks());
        ui.Click(Rows()[0]);
        Assert.Contains(ann.Get(() => Texts.ERROR_NEEDPASS), ui.Texts);

        // The clicks happen only when ToArray runs through this query, so it must be run through
        // exactly once. Five clicks go round to "Any mode", which leaves the next search
        // unrestricted by mode.
        var captions = Enumerable
            .Range(0, 5)
            .Select(_ =>
            {
                ui.Click("Normal_Button");
                return ui.Caption("Normal_Button");
            });
        Assert.Equal(["Survival", "Shooter", "Hardcore", "Faction war", "Any mode"], captions.ToArray());

        ui.Click("Pass_Button");
        ui.Click("Players_Button");
        Assert.Equal("Not full", ui.Caption("Players_Button"));
        ui.Click("Search_Button");
        Assert.Equal(
            ["   Birch Hollow / Max: 7 / Map: Testfield", "   Far Away / Max: 8 / Map: Testfield"],
            Entries().Select(WithoutPing)
        );

        ui.Click(Rows()[0]);
        ann.AwaitWorld();
        // Bob and Ann: the join is confirmed on the host's side.
        Assert.Equal(2, bob.Get(() => NetworkUserList.users.Count));

        ann.Leave();
        ui.Click("Play_Button");
        ui.Click("Servers_Button");
        Refresh(ui);
        // The game just left now carries the mark Last_Icon. There are two rows because the filter
        // for games that are not full is still set.
        Assert.Equal(["Last_Icon Normal_Icon Sync_Icon PVP_Icon", "Normal_Icon Sync_Icon PVP_Icon"], Marks());
    }

    [Fact]
    public void A_late_ping_stays_with_its_own_game_a_failed_fetch_finds_no_servers_and_Back_leads_to_the_play_screen()
    {
        backend.Offer(
            "servers.json",
            List(Game("Birch Hollow", "127.0.0.1", 7), Game("Locked", "locked.invalid", 7, passworded: true))
        );
        var ui = OpenBrowser();
        ui.Click("Refresh_Button");
        // The helper Refresh would wait for the ping, but here the row must be caught as soon as
        // it appears.
        ann.UntilAnswered(() => ShownTexts() is [var only] && only.StartsWith("   Birch Hollow"));

        // Before the first ping can have come back, the list is searched again, and another game takes its place.
        ann.Do(() =>
        {
            ServersUI.usedNopass(new GuiFrame());
            ServersUI.usedSearch(new GuiFrame());
        });
        // Three seconds let the ping of the first game come back. Written into the wrong row, it
        // would replace the dash below.
        ann.Step(3f);
        Assert.Equal(["   Locked / Max: 7 / Map: Testfield / Ping: -"], Entries());

        backend.Stop();
        ui.Click("Refresh_Button");
        ann.UntilAnswered(() => ShownTexts() is ["No servers found."]);

        ui.Click("Servers_Panel/Back_Button");
        // OpenBrowser clicks this button on the play screen, so finding it shows where Back has
        // led.
        ui.Find("Servers_Button");
    }

    private void Refresh(InterfaceDriver ui)
    {
        ui.Click("Refresh_Button");
        // The message for an empty list has no ping, so this waits for real rows. At least one
        // game must pass the filters, or the wait runs into its time limit.
        ann.UntilAnswered(() => ShownTexts() is [_, ..] and var shown && shown.All(text => text.Contains("Ping")));
    }

    private InterfaceDriver OpenBrowser()
    {
        ann.LaunchWith(backend).AwaitLogin();
        ann.Click("GuestMode_Button");
        ann.AwaitTitle();
        // Puts the test map in place before a game is joined; the listed games name it as theirs.
        ann.Do(() => TestMap.Install());
        var ui = ann.Ui();
        ui.Click("Play_Button");
        ui.Click("Servers_Button");
        return ui;
    }

    private Entity[] Rows() => ann.Get(ShownRows);

    private string[] Entries() => ann.Get(ShownTexts);

    /// <summary>Inside the peer: the rows of the list, as the player sees them.</summary>
    private static Entity[] ShownRows() =>
        [.. ZizarovuManager.Require(MenuPanels.Servers.Panel).Object(MenuPanels.Servers.ServerContainer).Children];

    /// <summary>
    /// Runs inside the peer and takes the first label found below each entry, so the message for an
    /// empty list is read like a row.
    /// </summary>
    private static string[] ShownTexts() => [.. ShownRows().Select(entry => entry.FindBelow<Label>()!.Text)];

    /// <summary>The marks that each entry shows, by their names.</summary>
    private string[] Marks() =>
        ann.Get(() =>
            ShownRows()
                .Select(entry =>
                    string.Join(
                        ' ',
                        entry
                            .Children.Where(child => child.IsActive && child.Find<Picture>() is not null)
                            .Select(child => child.Name)
                    )
                )
                .ToArray()
        );

    /// <summary>
    /// A text without a ping comes back unchanged.
    /// </summary>
    private static string WithoutPing(string text) => text.Split(" / Ping: ")[0];

    private static string List(params string[] games) => $$"""{ "servers": [{{string.Join(", ", games)}}] }""";

    /// <summary>
    /// The defaults describe a game that the browser shows before any filter is touched, so a test
    /// names only what differs. Texts go into the JSON as they are and must not hold quotes or
    /// backslashes.
    /// </summary>
    private static string Game(
        string name,
        string ip,
        int port,
        int players = 0,
        int max = 8,
        bool dedicated = false,
        int mode = GameMode.Survival,
        bool passworded = false,
        string version = Texts.VERSION_ID
    ) =>
        $$"""
            { "name": "{{name}}", "ip": "{{ip}}", "port": {{port}}, "players": {{players}}, "max": {{max}},
              "dedicated": {{Bool(dedicated)}}, "mode": {{mode}}, "passworded": {{Bool(passworded)}},
              "version": "{{version}}", "mapName": "Testfield", "map": 1, "pvp": true }
            """;

    /// <summary>
    /// C# would write True and False, which JSON does not accept.
    /// </summary>
    private static string Bool(bool value) => value ? "true" : "false";
}
