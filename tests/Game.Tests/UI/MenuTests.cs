/*
 * Drives the menus as a player does, by clicking widgets, filling fields and pressing keys, then
 * checks captions, visible panels and the settings behind them. Walk is the shared path: it clicks
 * widgets in turn and waits out the panel fade after each one. Several tests restart the peer to
 * see what was stored, and fetch settings with Get, which runs code inside the peer. Tests that
 * enter a game call AwaitWorld before looking at it.
 */
using System.Net;
using System.Net.Sockets;
using Quorzel.Saves;

namespace Quorzel.Tests.UI;

public class MenuTests
{
    [Fact]
    public void The_menus_lead_into_a_game_and_do_so_again_after_leaving_it()
    {
        using var ann = Peer.Start();
        ann.Do(() => TestMap.Install());
        // The second visit starts from whatever Leave left behind, so state that was not reset
        // shows up there.
        for (var visit = 0; visit < 2; visit++)
        {
            Walk(ann, "Play_Button", "Singleplayer_Button", "Testfield", "Singleplayer_Panel/Play_Button");
            // Loading must be seen to begin before the wait for the world.
            ann.Until(() => LoadingScreen.loading);
            ann.AwaitWorld();

            Assert.False(ann.Ui().Shows("Loading_Panel") || ann.Ui().Shows("Top_Panel"));
            Assert.Equal((GameMode.Shooter, 1), ann.Get(() => (ServerSetting.mode, ServerSetting.playerLimit)));
            ann.Leave();
        }
    }

    [Fact]
    public void The_next_game_is_set_up_as_the_last_was_even_after_a_restart_and_starts_with_nothing_said()
    {
        using var ann = Peer.Start();
        ann.Do(() => TestMap.Install());
        var ui = Walk(ann, "Play_Button", "Singleplayer_Button", "Testfield");
        // The button keeps its widget name while its caption follows the mode, so it is clicked
        // until the mode is Custom, whatever the starting mode was.
        while (ann.Get(() => ServerSetting.mode) != GameMode.Custom)
            Walk(ann, "Normal_Button");
        ui.Fill("Zombie_InputField", "0");
        ui.Fill("Human_InputField", ".25");
        Walk(ann, "Singleplayer_Panel/Play_Button");
        ann.AwaitWorld();
        // A line of chat is put in place first, so that the empty history in the next game proves
        // something.
        ann.Do(() => NetworkChat.sendAlert("Death Report - Lev (Bandits) killed by a zombie.", "Obituary", false));
        ann.Until(() => NetworkChat.History[0].text != "");

        ann.Leave();
        Walk(ann, "Play_Button", "Singleplayer_Button");
        // Only the zombie and human fields were filled in; the other two still show .5.
        Assert.Equal(
            (".5", "0", ".25", ".5"),
            (
                ui.Caption("Item_InputField"),
                ui.Caption("Zombie_InputField"),
                ui.Caption("Human_InputField"),
                ui.Caption("Animal_InputField")
            )
        );
        Walk(ann, "Singleplayer_Panel/Play_Button");
        ann.AwaitWorld();
        Assert.Equal((0f, 0.25f), ann.Get(() => (Loot.CustomZombieChance, Loot.CustomHumanChance)));
        Assert.All(ann.Get(() => NetworkChat.History.ToList()), line => Assert.Equal("", line.text));

        // Leaving and quitting ends the whole run, so the values checked next must come from
        // storage and not from memory.
        ann.Leave();
        ann.Quit();
        ann.OpenTitle();
        ui = Walk(ann, "Play_Button", "Singleplayer_Button");
        Assert.Equal(
            (GameMode.Custom, "0", ".25"),
            (ann.Get(() => ServerSetting.mode), ui.Caption("Zombie_InputField"), ui.Caption("Human_InputField"))
        );
        Walk(ann, "Singleplayer_Panel/Play_Button");
        ann.AwaitWorld();
        Assert.Equal((0f, 0.25f), ann.Get(() => (Loot.CustomZombieChance, Loot.CustomHumanChance)));
    }

    [Fact]
    public void The_home_tab_leads_back_from_every_screen_and_none_shows_a_raw_key()
    {
        using var ann = Peer.Start();
        string[][] ways =
        [
            ["Play_Button", "Host_Button"],
            ["Play_Button", "Connect_Button"],
            ["Configure_Button", "Keys_Button"],
            ["Configure_Button", "Settings_Button"],
            ["Configure_Button", "Graphics_Button"],
            ["Configure_Button", "Language_Button"],
            ["Mods_Button"],
            ["Credits_Button", "Credits_Panel/Back_Button"],
        ];
        foreach (var way in ways)
        {
            Walk(ann, way);
            // Both marks belong to raw text keys, so finding one means that a caption was never
            // translated.
            Assert.DoesNotContain(ann.Ui().Texts, text => text.Contains("<t>") || text.Contains("LABEL_"));
            Walk(ann, "Title_Button");

            // The list is exact and sorted by key, so a panel that stays open behind the title
            // fails as well. Panels outside the menu root are left out.
            Assert.Equal(
                ["Register_Panel", "Title_Panel", "Top_Panel"],
                ann.Get(() =>
                    ZizarovuManager
                        .panels.Where(panel => panel.IsShown && panel.Entity.Root.Name == "menu")
                        .Select(panel => panel.GetKey())
                        .Order()
                        .ToArray()
                )
            );
        }
    }

    [Fact]
    public void Save_slots_need_plain_new_names_and_the_first_one_stays()
    {
        using var ann = Peer.Start();
        var ui = Walk(ann, "Play_Button");
        // Only the first "abc" and "ABC" get in. The second "abc" is a duplicate, while names that
        // differ just in case count as different. The stored list is joined with "|", so "a|bc"
        // would split into two names.
        foreach (var name in new[] { "ab", "a-b", "a|bc", "", new string('x', 17), "abc", "abc", "ABC" })
        {
            ui.Fill("CreateSave_Name", name);
            ui.Click("CreateSave_Button");
        }
        Assert.Equal("initial|abc|ABC", ann.Get(() => SettingsStore.GetString("SavesList")));

        Walk(ann, "Save_Dropdown", "abc", "Play_Panel/Back_Button", "Play_Button");
        Assert.Equal("abc", ui.Caption("Save_Dropdown"));

        // Two clicks remove the two added slots. The third meets the initial one, which stays and
        // brings up the message.
        Walk(ann, "RemoveSave_Button", "RemoveSave_Button", "RemoveSave_Button");
        Assert.Equal("initial", ann.Get(() => SettingsStore.GetString("SavesList")));
        Assert.True(ui.Shows("Info_Box"));
        ann.Step(RegisterUI.ERROR_TIMEOUT);
        Assert.False(ui.Shows("Info_Box"));
    }

    [Fact]
    public void Bad_numbers_and_addresses_start_nothing()
    {
        using var ann = Peer.Start();
        var ui = Walk(ann, "Play_Button", "Host_Button");
        // 100 is cut to 64 and 0 raised to 1, while "x" falls back to 8. An empty field stays
        // empty, so that a player can clear it before typing.
        foreach (var (typed, shown) in new[] { ("100", "64"), ("0", "1"), ("x", "8"), ("", ""), ("12", "12") })
        {
            ui.Fill("Players_InputField", typed);
            Assert.Equal(shown, ui.Caption("Players_InputField"));
        }

        // 70000 lies above 65535, the highest port number, and the message has to name that limit.
        ui.Fill("Port_InputField", "70000");
        ui.Click("Singleplayer_Panel/Play_Button");
        Assert.Contains("65535", ui.Caption("Info_Box"));

        Walk(ann, "Singleplayer_Panel/Back_Button", "Connect_Button");
        ui.Fill("IP_InputField", "localhost");
        ui.Press(Key.Return);
        ann.Step(0.5f);
        // An address without a port is turned down with a message, and the form stays open for
        // another try.
        Assert.Contains("port", ui.Caption("Info_Box"));
        Assert.True(ui.Shows("Connect_Panel"));
    }

    [Fact]
    public void One_player_hosts_and_another_joins_through_the_forms()
    {
        using var ann = Peer.Start();
        ann.Do(() => TestMap.Install());
        // Clicking the PVP button once turns it off, which bob must then see as false in his own
        // settings after joining.
        Walk(ann, "Play_Button", "Host_Button", "Testfield", "PVP_Button").Fill("Password_InputField", "sesame");
        ann.Click("Singleplayer_Panel/Play_Button");
        var bob = ann.AwaitWorld().Invite();

        var ui = Walk(bob, "Play_Button", "Connect_Button");
        ui.Fill("IP_InputField", ann.Address);
        ui.Fill("Password_InputField", "sesame");
        ui.Click("Connect_Panel/Connect_Button");

        Assert.False(bob.AwaitWorld().Get(() => ServerSetting.pvp));
        // Bob quits before his files are read, so anything written on the way out is searched for
        // the password too.
        bob.Quit();
        Assert.All(Directory.GetFiles(bob.Folder), file => Assert.DoesNotContain("sesame", File.ReadAllText(file)));
    }

    [Fact]
    public void The_title_welcomes_a_new_player_and_welcomes_them_back_after_a_restart()
    {
        using var ann = Peer.Start();
        var (welcome, welcomeBack) = ann.Get(() => (Texts.LABEL_WELCOME, Texts.LABEL_WELCOME_BACK));
        ann.Until(() => ZizarovuManager.Require("Title_Panel").IsShown);
        Assert.Equal(welcome, ann.Ui().Caption("Info_Box"));

        ann.Restart();

        ann.Until(() => ZizarovuManager.Require("Title_Panel").IsShown);
        Assert.Equal(welcomeBack, ann.Ui().Caption("Info_Box"));
    }

    [Fact]
    public void A_game_that_cannot_start_ends_in_a_message_and_a_usable_title()
    {
        // Port 0 lets the system pick a free port, and this socket then holds it. It is declared
        // before the peer and so disposed after it, which keeps the port taken throughout the
        // test.
        using var taken = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var address = (IPEndPoint)taken.Client.LocalEndPoint!;
        using var ann = Peer.Start();
        // The game is made to listen on the occupied address, so starting it must fail.
        ann.Stage.Get<NetSession>().ListenAddress = _ => address;

        Walk(ann, "Play_Button", "Singleplayer_Button", "Singleplayer_Panel/Play_Button");
        Assert.Contains("in use", ann.Ui().Caption("Info_Box"));

        // The socket at this address never answers, so the attempt has to end by itself, back at
        // the title and without the "Connecting..." text left over.
        Walk(ann, "Play_Button", "Connect_Button").Fill("IP_InputField", $"{address}");
        ann.Click("Connect_Panel/Connect_Button");
        ann.Until(() => ZizarovuManager.Require("Title_Panel").IsShown);
        Assert.NotEqual("Connecting...", ann.Ui().Caption("Info_Box"));
    }

    [Fact]
    public void The_mode_is_remembered_unless_hardcore_and_a_reset_takes_two_clicks()
    {
        using var ann = Peer.Start();
        var ui = Walk(ann, "Play_Button", "Singleplayer_Button");
        ui.Click("Normal_Button");
        Assert.False(ui.Shows("Loadout_List"));
        Walk(ann, "Normal_Button", "Normal_Button");
        Assert.Equal(".5", ui.Caption("Zombie_InputField"));
        Walk(ann, "Normal_Button", "Normal_Button", "Normal_Button");
        ann.Restart();

        // A stored structure entry for the first map gives the reset button something to clear.
        ann.Do(() =>
            SaveSystem.SetString($"structures_{MapsLoader.levels[0].id}_1", "x", $"{MapsLoader.levels[0].id}")
        );
        ui = Walk(ann, "Play_Button", "Singleplayer_Button", "Reset_Button");
        Assert.Equal("Shooter", ui.Caption("Normal_Button"));
        // The first click changes nothing yet: the save still exists and the loadout list stays
        // hidden. The second click clears it, which swaps the button for the list.
        Assert.True(ann.Get(SingleplayerUI.SaveExists));
        Assert.False(ui.Shows("Loadout_List"));

        ui.Click("Reset_Button");
        Assert.True(ui.Shows("Loadout_List") && !ui.Shows("Reset_Button"));
    }

    [Fact]
    public void Options_act_at_once_on_the_world_too_and_survive_a_restart()
    {
        using var ann = Peer.Start();
        var ui = Walk(ann, "Configure_Button", "Settings_Button", "Music_Button");
        // The middle of the slider gives 80 degrees; its lower end gives 60, as the pause menu
        // test shows.
        ui.Slide("FOV_Slider", 0.5f);
        ui.Slide("Volume_Slider", 0.29f);
        Assert.Equal(["Field of view: 80°", "Volume: 29%"], [ui.Caption("FOV_Slider"), ui.Caption("Volume_Slider")]);
        Walk(ann, "Settings_Panel/Back_Button", "Graphics_Button", "Bloom_Button");
        // The ornament is made while quality is low, so its renderer must go off within the short
        // step. Turning shadows on raises the quality and must bring it back without a reload.
        var ornament = ann.Get(() =>
        {
            var entity = new Entity("ornament");
            entity.Add<MeshRenderer>();
            entity.Add<HideIfLowGraphics>();
            return entity;
        });
        ann.Step(0.1f);
        Assert.False(ann.Get(() => ornament.Get<MeshRenderer>().Enabled));
        Walk(ann, "Shadows_Button");
        Assert.True(ann.Get(() => ornament.Get<MeshRenderer>().Enabled));
        ui.Slide("Resolution_Slider", 0f);
        AssertInEffect();

        ann.Restart();
        AssertInEffect();

        // The same checks run before and after the restart. Camera, mixer and display are looked
        // up anew each time, because those of the earlier run are gone.
        void AssertInEffect() =>
            ann.Do(() =>
            {
                Assert.Equal((80f, 0.29f), (Camera.Main!.FieldOfView, Mixer.Current.MasterVolume));
                Assert.Equal((1, 0.25f), (Display.Current.QualityLevel, Display.Current.RenderScale));
                Assert.True(Camera.Main.Get<Bloom>().Enabled && !Camera.Main.Get<SoundSource>().IsPlaying);
            });
    }

    [Fact]
    public void A_key_is_bound_only_while_its_action_waits_on_the_open_screen()
    {
        using var ann = Peer.Start();
        // Clicking Jump while Crouch still waits for a key drops that wait: Crouch shows X again
        // and only Jump shows a question mark.
        var ui = Walk(ann, "Configure_Button", "Keys_Button", "Crouch_Button", "Jump_Button");
        Assert.Equal(["Crouch: X", "Jump: ?"], [ui.Caption("Crouch_Button"), ui.Caption("Jump_Button")]);
        ui.Press(Key.Q);
        // Escape clears a binding, so prone ends as None.
        Walk(ann, "Prone_Button").Press(Key.Escape);
        // A mouse click counts as a key while an action waits, so reload becomes Mouse0.
        Walk(ann, "Reload_Button").ClickAt(new Vector2(5, 700));
        // Leaving the screen ends the wait. The U that follows binds nothing, and sprint keeps
        // LeftShift.
        Walk(ann, "Sprint_Button", "Keys_Panel/Back_Button").Press(Key.U);
        ann.Restart();

        Assert.Equal(
            [Key.Q, Key.X, Key.None, Key.Mouse0, Key.LeftShift],
            ann.Get(() =>
                new[]
                {
                    InputSettings.jumpKey,
                    InputSettings.crouchKey,
                    InputSettings.proneKey,
                    InputSettings.reloadKey,
                    InputSettings.sprintKey,
                }
            )
        );
    }

    [Fact]
    public void The_pause_menu_opens_the_same_options_and_gets_them_back()
    {
        using var ann = Peer.StartSinglePlayer();
        ann.Press(Key.Escape);
        Walk(ann, "Settings_Button").Slide("FOV_Slider", 0f);
        // Tab is taken as the new jump key here, although in play it also closes the inventory.
        Walk(ann, "Settings_Panel/Back_Button", "Keys_Button", "Jump_Button").Press(Key.Tab);
        Walk(ann, "Keys_Panel/Back_Button", "Graphics_Button", "SSAO_Button", "Graphics_Panel/Back_Button");

        // Going back from the last options screen must lead to the pause menu, whose Settings
        // button is visible again.
        Assert.True(ann.Ui().Shows("Settings_Button"));
        Assert.Equal(Key.Tab, ann.Get(() => InputSettings.jumpKey));
        Assert.Equal(60f, ann.Get(() => Camera.Main!.FieldOfView), 0.5f);
        Assert.True(ann.Get(() => Camera.Main!.Get<AmbientOcclusion>().Enabled));
    }

    /// <summary>
    /// Clicks the widgets in order and returns the driver, so a caller can go on to fill or press
    /// something. A path such as "Connect_Panel/Connect_Button" picks the button within that panel
    /// where the bare name is not unique.
    /// </summary>
    private static InterfaceDriver Walk(Peer peer, params string[] widgets)
    {
        foreach (var widget in widgets)
        {
            peer.Click(widget);
            // The wait is slightly longer than a fade, so the next click meets a panel that has
            // finished opening.
            peer.Step(ZizarovuPanel.FadeSeconds + 0.05f);
        }
        return peer.Ui();
    }
}
