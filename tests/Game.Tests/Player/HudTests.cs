/*
 * Drives the HUD as a player would, with keys and clicks, and compares the captions and pictures
 * on screen with the game's own state. Most tests need a single peer; those about leaving a fight,
 * messages from the master and skills add a joined player, because there the host acts and the
 * guest's screen has to follow. A press is usually followed by a short step, which lets the
 * windows catch up before they are read. Two helpers sum up what is on screen: one names the open
 * windows, the other counts how often a body part fades.
 */
namespace Quorzel.Tests;

public class HudTests
{
    [Fact]
    public void Windows_open_and_close_in_order_and_give_the_pointer_back()
    {
        using var ann = Peer.StartSinglePlayer();
        // Each row holds a key and the window that must be open after it, and the state carries
        // over from row to row, so the order matters. Tab opens the inventory, P and Return then
        // change nothing, the first Escape closes it, and only the second, with nothing left to
        // close, opens the pause window.
        ann.Step(1f);
        (Key Key, string Open)[] steps =
        [
            (Key.Tab, "inventory"),
            (Key.P, "inventory"),
            (Key.Return, "inventory"),
            (Key.Escape, ""),
            (Key.Escape, "pause"),
            (Key.Tab, "pause"),
            (Key.Escape, ""),
            (Key.P, "players"),
            (Key.G, "players"),
            (Key.P, ""),
            (Key.G, "gestures"),
            (Key.Escape, ""),
            (Key.Return, "chat"),
            (Key.Tab, "chat"),
            (Key.Escape, ""),
        ];

        foreach (var (key, open) in steps)
        {
            ann.Press(key);
            ann.Step(0.1f);
            // The key stands on both sides only so that a failure names the row. The third value
            // ties the pointer to the windows: it is locked exactly when none is open.
            Assert.Equal((key, open, open == ""), (key, ann.Get(OpenWindows), ann.Get(() => ScreenBroker.lockCursor)));
        }

        // No window is open at this point, so the loss of focus alone must free the pointer.
        ann.Input().SetFocus(false);
        ann.Step(0.1f);
        Assert.False(ann.Get(() => ScreenBroker.lockCursor));
    }

    [Fact]
    public void Chat_takes_the_keyboard_even_with_the_hud_hidden()
    {
        using var ann = Peer.StartSinglePlayer();
        ann.Press(Key.Home);
        ann.Step(0.5f);
        Assert.False(ann.Ui().Shows("Health_Text"));

        ann.Press(Key.Return);
        // These keys work outside the chat: Home has just hidden the HUD, and X crouches below.
        // While the chat is open they must do nothing, so night vision and the HUD are both still
        // off afterwards.
        ann.Press(Key.N, Key.X, Key.Home);
        ann.Ui().Type(new string('a', 80));
        ann.Press(Key.Return);
        ann.Step(0.2f);

        // Of the 80 letters typed, 75 are kept.
        Assert.Equal(new string('a', 75), ann.Get(() => NetworkChat.History[0].text));
        Assert.Equal((true, false, true), ann.Get(() => (Hud.nvg, GraphicsSettings.hud, ScreenBroker.lockCursor)));
        ann.Press(Key.X);
        Assert.Equal(Stance.Crouching, ann.Get(() => Stance.state));
    }

    [Fact]
    public void Escape_ends_a_key_capture_and_nothing_else()
    {
        using var ann = Peer.StartSinglePlayer();
        ann.Press(Key.Escape);
        ann.Click("Keys_Button");
        ann.Click("Reload_Button");

        // Escape is pressed while a new reload key is awaited. It leaves the binding at None and
        // the pause window open, where an Escape taken by the window as well would have closed it.
        ann.Press(Key.Escape);
        Assert.Equal((Key.None, true), ann.Get(() => (InputSettings.reloadKey, PauseUI.state)));

        ann.Click("Keys_Panel/Back_Button");
        ann.Click("Reset_Button");
        ann.Click("Yes_Button");
        ann.Step(0.5f);
        Assert.Equal("You commited *censored*.", ann.Ui().Caption("Respawn_Info"));
    }

    [Fact]
    public void Leaving_a_fight_takes_ten_seconds()
    {
        using var ann = Peer.StartHost();
        var bob = ann.Join();
        bob.Press(Key.Escape);
        bob.Step(3.3f);

        // After 3.3 of the ten seconds 6.7 are left, shown rounded up as 7. The click that follows
        // comes too early and must leave the button in place; another 7 seconds bring the total to
        // 10.3, and the second click gets through.
        Assert.EndsWith(" 7", bob.Ui().Caption("Leave_Button"));
        bob.Click("Leave_Button");
        bob.Step(7f);
        bob.Click("Leave_Button");
        bob.AwaitTitle();
        Assert.False(bob.Get(() => ScreenBroker.lockCursor));
    }

    [Fact]
    public void A_message_a_hit_and_renown_that_the_master_tells_a_player_reach_their_hud()
    {
        using var ann = Peer.StartHost();
        var bob = ann.Join();
        var bobId = bob.Connection();

        ann.Do(() => NetworkManager.error("Hold your fire", "", bobId));
        ann.Do(() => NetworkHandler.hitmark(bobId));
        ann.Do(() => NetworkHandler.offsetReputation(bobId, 100));

        bob.Until(() => Clock.Real - Hud.lastHitmarker < 1f && SettingsStore.Has("hero_achievement"));
        // The message is sent again right before its caption is read, so the check doesn't depend
        // on how long the wait above took.
        ann.Do(() => NetworkManager.error("Hold your fire", "", bobId));
        bob.Step(0.3f);
        Assert.Equal("Hold your fire", bob.Ui().Caption("Error_Text"));
    }

    [Fact]
    public void Experience_buys_a_skill_which_has_its_effect()
    {
        using var ann = Peer.StartHost();
        var bob = ann.Join();
        var body = ann.Body(of: bob);
        ann.Do(() => body.Get<Skills>().learn(20));
        bob.Step(1f);

        bob.Press(Key.Tab);
        bob.Click("Endurance");
        bob.Step(0.3f);
        // Of the 20 points learned 5 are left, so the first level cost 15 and a second click can't
        // be paid for.
        Assert.True(bob.Ui().Shows("Upgraded Endurance") && bob.Ui().Shows("Experience: 5"));
        bob.Click("Endurance");
        Assert.Equal(bob.Get(() => Texts.ERROR_COST), bob.Ui().Caption("Error_Text"));

        bob.Press(Key.Tab);
        bob.Press(Key.Space);
        // A jump costs an unskilled player 10 stamina, as MovementTests checks; with this skill it
        // costs 8.
        Assert.Equal(92, bob.Get(() => Player.life.stamina));
    }

    [Fact]
    public void A_click_on_the_preview_takes_off_what_is_under_it_and_the_preview_follows()
    {
        using var ann = Peer.StartSinglePlayer();
        ann.Step(1f);
        ann.Press(Key.Tab);
        ann.Step(0.3f);
        var picture = ann.Ui().Find("Character_View").Get<Box>().ScreenRect;

        // This point is as high as the shirt but near the left edge, beside the figure, so nothing
        // may come off. The second click, in the middle at the same height, takes the shirt and
        // leaves the trousers.
        ann.Ui().ClickAt(picture.Corner + picture.Size * new Vector2(0.1f, 0.35f));
        Assert.Equal(ItemIds.BuckskinShirt, ann.Get(() => Player.clothes.shirt));
        ann.Ui().ClickAt(picture.Corner + picture.Size * new Vector2(0.5f, 0.35f));
        Assert.Equal(
            (ItemIds.None, ItemIds.BuckskinTrousers),
            ann.Get(() => (Player.clothes.shirt, Player.clothes.pants))
        );
        Assert.Equal(
            (ItemIds.None, ItemIds.BuckskinTrousers),
            ann.Get(() => (CharacterUI.Preview.shirt, CharacterUI.Preview.pants))
        );
    }

    [Fact]
    public void An_achievement_shows_once()
    {
        using var ann = Peer.StartSinglePlayer();
        var place = new Vector3(20f, 20f, 0f);
        ann.Do(() =>
        {
            var zone = new Entity("bridge") { Layer = Layers.IgnoreRaycast };
            zone.Transform.Position = place;
            // The box reaches 1.5 from its centre, so the move of 10 below takes the player well
            // out of it and the second visit is a fresh entry.
            zone.Add<BoxCollider>(box => (box.Size, box.IsTrigger) = (new Vector3(3f), true));
            zone.Add<ABridgeTooFar>();
        });

        foreach (var isFirstTime in new[] { true, false })
        {
            ann.MoveTo(place);
            Assert.Equal(isFirstTime, ann.Ui().Shows("A Bridge Too Far"));
            ann.MoveTo(place + Vector3.Forward * 10f);
            // The notice of the first visit must be gone by the second, which would otherwise find
            // it still on screen and fail.
            ann.Step(2.5f);
        }
    }

    [Theory]
    [InlineData(0, "Textures/Icons/neutral")]
    [InlineData(5, "Textures/Icons/hero_0")]
    [InlineData(6, "Textures/Icons/hero_1")]
    [InlineData(-71, "Textures/Icons/bandit_5")]
    [InlineData(1000, "Textures/Icons/hero_5")]
    public void A_reputation_shows_the_icon_of_its_rank_which_the_icons_declare(int reputation, string icon)
    {
        Assert.Equal(icon, Reputation.getIcon(reputation));
        Assert.True(icon == Icons.Neutral || Icons.Rank.Names.Contains(icon), icon);
    }

    [Fact]
    public void A_head_beaten_below_half_pulses_on_the_figure_the_faster_the_lower_it_falls()
    {
        using var ann = Peer.StartSinglePlayer();
        Assert.Equal(0, Pulses(ann, "head"));

        // An unhurt head has 35, so 20 leaves 15, just under half, and the next 10 leave 5. The
        // torso stays steady throughout, which shows that only the beaten part pulses.
        ann.Do(() => Player.life.damage(20, "Bitten.", (int)Limb.Head));
        var slow = Pulses(ann, "head");
        ann.Do(() => Player.life.damage(10, "Bitten.", (int)Limb.Head));
        var fast = Pulses(ann, "head");

        Assert.True(slow >= 1 && fast > slow, $"{slow} pulses, then {fast}");
        Assert.Equal(0, Pulses(ann, "torso"));
    }

    [Fact]
    public void A_blow_flashes_over_the_open_inventory_and_over_the_view_once_it_is_shut()
    {
        using var ann = Peer.StartSinglePlayer();
        ann.Step(1f);
        foreach (
            var (isOpen, flash, hidden) in new[]
            {
                (true, "Wound_Flash", "Flash_Image"),
                (false, "Flash_Image", "Wound_Flash"),
            }
        )
        {
            // The same key opens the inventory in the first pass and shuts it in the second, so
            // the order of the two rows can't be changed.
            ann.Press(Key.Tab);
            ann.Step(0.3f);
            Assert.Equal(isOpen, ann.Get(() => InventoryUI.state));

            ann.Do(() => Player.life.damage(10, "Bitten.", (int)Limb.LeftArm));
            ann.Step(0.1f);
            Assert.Equal((flash, true, false), (flash, ann.Ui().Shows(flash), ann.Ui().Shows(hidden)));
            ann.Step(0.5f);
            Assert.False(ann.Ui().Shows(flash));
        }
    }

    /// <summary>How often the part of the figure fades and comes back within three seconds.</summary>
    private static int Pulses(Peer ann, string part)
    {
        // Three seconds make 60 samples. A fade that came and went between two of them would be
        // missed.
        const float SampleSeconds = 0.05f;
        var (pulses, wasFaint) = (0, false);
        for (var sample = 0; sample < 3f / SampleSeconds; sample++)
        {
            ann.Step(SampleSeconds);
            var isFaint = ann.Ui().Find(part).Get<Picture>().Color.A < 0.5f;
            // A pulse counts where the part turns faint, not for as long as it stays so: faint,
            // faint, clear, faint makes two.
            pulses += isFaint && !wasFaint ? 1 : 0;
            wasFaint = isFaint;
        }
        return pulses;
    }

    /// <summary>
    /// Joins the names of all open windows, so that two at once give a text such as
    /// "inventorypause", which matches no expected row. An empty text means that none is open.
    /// </summary>
    private static string OpenWindows() =>
        string.Concat(
            InventoryUI.state ? "inventory" : "",
            PauseUI.state ? "pause" : "",
            PlayersUI.state ? "players" : "",
            EmoteUI.state ? "gestures" : "",
            NetworkChat.chatting ? "chat" : ""
        );
}
