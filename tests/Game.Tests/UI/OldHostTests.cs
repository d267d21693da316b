/*
 * Tests two pieces of interface that each test places on the title's canvas by hand. OpenForm
 * seeds the player's saved settings, builds the form, closes the title and opens the form, in that
 * order. The tests then press buttons through the interface or call the HostUI handlers inside the
 * peer, and compare the form's static fields with what StoredMode reads back from the save.
 */
using Quorzel.Saves;

namespace Quorzel.Tests.UI;

/// <summary>The old host form and the region selector, which no scene holds: each test puts them on the title's canvas.</summary>
public sealed class OldHostTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees another's peer or
    /// its static state.
    /// </summary>
    private readonly Peer ann = Peer.Start();

    public void Dispose() => ann.Dispose();

    [Fact]
    public void The_old_host_form_opens_at_the_first_mode_and_the_last_place_and_keeps_at_most_12_players()
    {
        var ui = OpenForm(storedMode: GameMode.Hardcore, isLocked: false);

        Assert.Equal((GameMode.Survival, -1), ann.Get(() => (HostUI.mode, HostUI.map)));
        Assert.Equal("Survival", ui.Caption("Host_Panel/Normal_Button"));
        // Typing 20 leaves 12 both in the box and in the field behind it, so the limit is applied
        // to the text as well as to the number.
        ui.Fill("Host_Panel/Players_InputField", "20");
        Assert.Equal(("12", 12), (ui.Caption("Host_Panel/Players_InputField"), ann.Get(() => HostUI.players)));

        ui.Click("Host_Panel/Normal_Button");
        ui.Click("Host_Panel/Normal_Button");
        Assert.Equal(
            ("Hardcore", false),
            (ui.Caption("Host_Panel/Normal_Button"), ui.Shows("Host_Panel/Loadout_List"))
        );
        Assert.Equal(GameMode.Hardcore, ann.Get(StoredMode));
    }

    [Fact]
    public void Once_a_game_has_been_started_a_new_one_takes_the_mode_stored_before_and_the_form_hides_its_choices()
    {
        var ui = OpenForm(storedMode: GameMode.FactionWar, isLocked: true);
        Assert.False(ui.Shows("Host_Panel/Map_List") || ui.Shows("Host_Panel/Settings_List"));

        // The handler moves the form's own mode on to Shooter, yet the saved one stays FactionWar.
        // Hosting must then follow the saved mode, which the last assertion reads from
        // ServerSetting.
        ann.Do(() => HostUI.usedMode(new GuiFrame()));
        Assert.Equal((GameMode.Shooter, GameMode.FactionWar), ann.Get(() => (HostUI.mode, StoredMode())));

        ann.Tolerate("Network Error");
        ann.Do(() => HostUI.usedHost(new GuiFrame()));
        Assert.Equal(GameMode.FactionWar, ann.Get(() => ServerSetting.mode));
    }

    [Fact]
    public void A_region_selector_with_no_regions_says_the_game_is_disconnected_and_takes_no_input()
    {
        ann.Do(() => Content.Instantiate("UI/RegionSelector", Canvas()).Name = "Regions");
        ann.Step(0.1f);

        Assert.Equal("You are disconnected!", ann.Ui().Caption("Regions"));
        var regions = ann.Ui().Find("Regions");
        Assert.False(ann.Get(() => regions.Get<Dropdown>().Interactable));
    }

    private InterfaceDriver OpenForm(int storedMode, bool isLocked)
    {
        ann.Do(() =>
        {
            // The mode is the first field of an underscore-separated text, passed through
            // Sneaky.sneak. It has to be stored before HostUI is built and opened below.
            SaveSystem.SetString(HostUI.PLAYER_MODE, Sneaky.sneak($"{storedMode}_1_0_"), "player");
            // Writing this key is the sole difference between the locked form and the open one.
            if (isLocked)
                SaveSystem.SetString("PlayerSettings_Logged", "", "player");
            Content.Instantiate("Panels/Host_Panel", Canvas());
            _ = new HostUI();
            TitleUI.close();
            HostUI.open();
        });
        ann.Step(0.5f);
        return ann.Ui();
    }

    /// <summary>Inside the peer: the title's own canvas, on which the screens stand.</summary>
    private static Entity Canvas() => ZizarovuManager.Require(MenuPanels.Play.Panel).Entity.Parent!;

    /// <summary>
    /// Undoes the steps of OpenForm in reverse: expose the saved text, split it at the underscores
    /// and parse the first field.
    /// </summary>
    private static int StoredMode() =>
        int.Parse(Packer.unpack(Sneaky.expose(SaveSystem.GetString(HostUI.PLAYER_MODE, "", "player")), '_')[0]);
}
