/*
 * Plays the on-screen controls with numbered fingers and checks what they do to walking, looking,
 * seats, chat and interaction. Tests that need the controls from the start pass
 * TouchSteps.WantTouch to the peer, while two others start without it and let a first touch bring
 * them up. A pressed finger stays down until the same number is lifted, which lets a test hold
 * several at once. Game state is read inside the peer after stepping it, so that the controls have
 * had frames in which to react. Lists of expected booleans follow the order of the button names
 * declared in the same test.
 */
using Quorzel.MobileController;
using Quorzel.Tests.Vehicles;
using static Quorzel.Tests.WorldSteps;

namespace Quorzel.Tests.UI;

public sealed class TouchControlsTests
{
    /// <summary>Half the ring's width, in pixels of a 1280×720 screen.</summary>
    private const float StickRadius = 88f;

    /// <summary>
    /// Pixel on which the walking thumb comes down. Stick values are measured from here, so a
    /// finger at this spot plus half of StickRadius reads as 0.5.
    /// </summary>
    private static readonly Vector2 OnStick = new(240, 460);
    private static readonly Vector2 OnLookPad = new(800, 300);

    /// <summary>
    /// Three fingers are down together here, to show that the stick, the look pad and a button keep
    /// their own finger and do not take over another's.
    /// </summary>
    [Fact]
    public void One_thumb_walks_while_the_other_looks_or_sprints_and_the_buttons_press_their_keys()
    {
        using var ann = Peer.StartSinglePlayer(TouchSteps.WantTouch);
        ann.Step(1f);
        var (start, yaw) = (ann.Position(), ann.Get(() => Look.yaw));

        // Three radii is 264 pixels up, far outside the ring, yet the stick reads exactly (0, 1):
        // its length is capped at 1. Screen Y grows downwards while stick Y grows forwards, hence
        // the minus sign.
        ann.Slide(1, OnStick, new Vector2(0, -3 * StickRadius));
        ann.Slide(2, OnLookPad, new Vector2(100, 0));
        Assert.Equal(new Vector2(0, 1), ann.Get(() => TouchInput.stick));
        Assert.True(ann.Get(() => Look.yaw) > yaw + 1f);
        var sprint = ann.Spot("Sprint_Touch");
        // Sprinting is checked while finger 1 still pushes the stick forwards, since the button is
        // pressed in the middle of a walk.
        ann.Input().PressFinger(3, sprint);
        ann.Step(0.5f);
        Assert.True(ann.Get(() => Movement.isSprinting));
        ann.Lift(3, sprint);
        // Half a radius is 44 pixels to the right, which gives 0.5. The earlier upward push leaves
        // no trace, because the value comes from where the finger is now and not from the sum of
        // its moves.
        ann.Input().MoveFinger(1, OnStick + new Vector2(StickRadius / 2, 0));
        ann.Step(1f);
        Assert.Equal(new Vector2(0.5f, 0), ann.Get(() => TouchInput.stick));
        Assert.True(Vector3.Distance(ann.Position(), start) > 1f);
        // Letting go must bring the stick back to zero, or the player would walk on with no finger
        // on the screen.
        ann.Lift(1, OnStick);
        ann.Lift(2, OnLookPad);
        Assert.Equal(Vector2.Zero, ann.Get(() => TouchInput.stick));

        ann.Tap("Crouch_Touch");
        Assert.Equal(Stance.Crouching, ann.Get(() => Stance.state));
        ann.Tap("Crouch_Touch");
        Assert.Equal(Stance.Standing, ann.Get(() => Stance.state));

        ann.Tap("Inventory_Touch");
        Assert.True(ann.Get(() => InventoryUI.state));
        // An open inventory hides Jump but has to keep its own button, as the second tap on it is
        // what closes the inventory again.
        Assert.False(ann.Ui().Shows("Jump_Touch"));
        ann.Tap("Inventory_Touch");
        Assert.False(ann.Get(() => InventoryUI.state));
    }

    [Fact]
    public void A_button_follows_its_action_to_the_key_the_player_bound_it_to()
    {
        using var ann = Peer.StartSinglePlayer(TouchSteps.WantTouch);
        // The key is rebound after the controls have started, so a button that had remembered the
        // key from its start would fail to crouch the player.
        ann.Do(() => InputSettings.crouchKey = Key.C);
        ann.Step(0.5f);

        ann.Tap("Crouch_Touch");
        Assert.Equal(Stance.Crouching, ann.Get(() => Stance.state));
    }

    [Fact]
    public void A_held_button_gives_one_press_a_hold_on_every_frame_and_one_release_whatever_a_second_finger_does()
    {
        using var ann = Peer.StartSinglePlayer(TouchSteps.WantTouch);
        ann.Step(0.5f);
        // The spot belongs to LookAround_Touch, whose key is LeftControl; that is the key read
        // below, whatever the variable is called.
        var jump = ann.Spot("LookAround_Touch");

        // Finger 1 goes down and one frame later the key reads as both newly pressed and held.
        // Finger 2 then lands on the same button and leaves it, which must neither press the key
        // again nor release it. Lifting finger 1 gives the release.
        ann.Input().PressFinger(1, jump);
        ann.Step();
        var first = ann.Get(() => (InputBroker.GetKeyDown(Key.LeftControl), InputBroker.GetKey(Key.LeftControl)));
        ann.Input().PressFinger(2, jump);
        ann.Step();
        ann.Lift(2, jump);
        var held = ann.Get(() => (InputBroker.GetKeyDown(Key.LeftControl), InputBroker.GetKey(Key.LeftControl)));
        ann.Lift(1, jump);
        var after = ann.Get(() => (InputBroker.GetKeyUp(Key.LeftControl), InputBroker.GetKey(Key.LeftControl)));

        // The pairs are (down, held) for the first two readings and (up, held) for the last, so
        // the final (true, false) means released and no longer held.
        Assert.Equal([(true, true), (false, true), (true, false)], [first, held, after]);
    }

    [Fact]
    public void A_control_shows_only_when_it_means_something_and_all_show_while_the_layout_is_edited()
    {
        using var ann = Peer.StartSinglePlayer(TouchSteps.WantTouch);
        var car = ann.Park(At(0f, 6f));
        string[] rules = ["Reload_Touch", "Interact_Touch", "Seat1_Touch", "Jump_Touch", "Shoot_Touch", "Brake_Touch"];
        // Asks for the buttons in the order of the rules array, so position 2 in an expected list
        // is Seat1 and position 5 is Brake.
        bool[] Shown() => [.. rules.Select(ann.Ui().Shows)];

        // On foot with nothing in reach: Jump and Shoot alone of these six.
        Assert.Equal([false, false, false, true, true, false], Shown());
        // Stands 2.4 units to the side of the car. LookAt returns the prompt for what is looked
        // at, and Interact appears together with that prompt.
        ann.MoveTo(ann.PlaceOf(car) + new Vector3(-2.4f, 0.1f, 0f));
        Assert.Equal("Enter", ann.LookAt(ann.PlaceOf(car) + Vector3.Up));
        Assert.Equal([false, true, false, true, true, false], Shown());
        // With touch controls the prompt comes without its keyboard hint, as the button takes the
        // place of the key.
        Assert.False(ann.Ui().Shows("Hint_Key"));

        ann.Tap("Interact_Touch");
        ann.Step(0.5f);
        Assert.True(ann.Get(() => Movement.IsSeated));
        // The player now sits in the first seat, so Seat1 is hidden because it is taken, and Brake
        // shows because this seat drives.
        Assert.Equal([false, false, false, false, false, true], Shown());
        ann.Tap("Seat2_Touch");
        ann.Step(0.5f);
        // From the second seat the first one is free again and gets its button, while Brake goes
        // away with the driving seat.
        Assert.Equal([false, false, true, false, false, false], Shown());
        ann.Tap("Seat1_Touch");
        ann.Step(0.5f);
        Assert.Equal([false, false, false, false, false, true], Shown());

        var parked = ann.PlaceOf(car);
        // The same stick that walks the player drives the car from the first seat. One radius up
        // is full forward, held for three seconds.
        ann.Slide(1, OnStick, new Vector2(0, -StickRadius));
        ann.Step(3f);
        ann.Lift(1, OnStick);
        Assert.True(Vector3.Distance(ann.PlaceOf(car), parked) > 2f);
        // The way out is offered once the view has turned 80 degrees aside; Turn returns the
        // prompt, and Interact then acts on it.
        Assert.Equal("Exit", ann.Turn(-80f));
        ann.Tap("Interact_Touch");
        ann.Step(0.5f);
        Assert.False(ann.Get(() => Movement.IsSeated));
        // Levels the view again after the turn, so that the readings in edit mode start from a
        // known direction.
        ann.Do(() => (Look.yaw, Look.pitch) = (0f, 0f));

        ann.Do(() => ControllerManager.Instance!.EditMode(true));
        ann.Step();
        // Edit mode brings out Reload and Interact, which were hidden at the start of the test
        // when nothing called for them. Seat1 and Brake stay hidden here.
        Assert.Equal([true, true, false, true, true, false], Shown());
        // While the layout is edited a tap handles the button as an object and must not reach the
        // game as its key.
        ann.Tap("Jump_Touch");
        Assert.False(ann.Get(() => InputBroker.GetKey(Key.Space)));
        ann.Do(() => ControllerManager.Instance!.EditMode(false));
    }

    [Fact]
    public void Lying_unconscious_or_dead_the_player_is_offered_only_what_still_works_and_the_menu_opens_over_death()
    {
        using var ann = Peer.StartSinglePlayer(TouchSteps.WantTouch);
        string[] buttons =
        [
            "Jump_Touch",
            "Shoot_Touch",
            "Inventory_Touch",
            "Chat_Touch",
            "Global_Touch",
            "Pause_Touch",
        ];
        bool[] Shown() => [.. buttons.Select(ann.Ui().Shows)];
        ann.Step(0.5f);
        Assert.Equal([true, true, true, true, true, true], Shown());

        // Unconsciousness takes away what needs a body that moves, including the look pad, and
        // leaves chat and the menu. Undoing it has to bring the full set back.
        ann.Do(() => Player.life.askUnconscious(true));
        ann.Step(0.5f);
        Assert.Equal([false, false, false, true, true, true], Shown());
        Assert.False(ann.Ui().Shows(LookPad.Name));
        ann.Do(() => Player.life.askUnconscious(false));
        ann.Step(0.5f);
        Assert.Equal([true, true, true, true, true, true], Shown());

        ann.Do(() => Player.life.die());
        // Death is waited for rather than assumed, and the half second after it gives the
        // interface time to follow.
        ann.Until(() => Player.life.dead);
        ann.Step(0.5f);
        Assert.Equal([false, false, false, false, false, true], Shown());
        Assert.True(ann.Ui().Shows("Respawn_Button"));
        // The menu and the respawn button share the screen in turns: opening the menu hides
        // Respawn, and closing it brings Respawn back because the player is still dead.
        ann.Tap("Pause_Touch");
        ann.Step(0.5f);
        Assert.True(ann.Get(() => PauseUI.state));
        Assert.False(ann.Ui().Shows("Respawn_Button"));
        ann.Tap("Pause_Touch");
        ann.Step(0.5f);
        Assert.True(ann.Ui().Shows("Respawn_Button"));
    }

    [Fact]
    public void Each_seat_that_a_car_has_and_nobody_sits_in_has_a_button_that_moves_the_player_there()
    {
        using var ann = Peer.StartSinglePlayer(TouchSteps.WantTouch);
        // Two vehicles with different numbers of seats, the van with six and the other with four,
        // show that the buttons follow the vehicle and not a fixed list.
        var (van, car) = (ann.Park(At(0f, 6f), "van_0"), ann.Park(At(8f, 6f)));
        string[] seats = ["Seat1_Touch", "Seat2_Touch", "Seat3_Touch", "Seat4_Touch", "Seat5_Touch", "Seat6_Touch"];
        bool[] Shown() => [.. seats.Select(ann.Ui().Shows)];

        // A new array is all false: on foot no seat has a button.
        Assert.Equal(new bool[6], Shown());
        ann.Board(van);
        ann.Step(0.5f);
        Assert.Equal([false, true, true, true, true, true], Shown());
        ann.Tap("Seat6_Touch");
        ann.Step(0.5f);
        // Buttons count from 1 and seats from 0, so Seat6_Touch leads to the seat named 5 and
        // Seat4_Touch to the seat named 3.
        Assert.Equal("5", ann.Get(() => Movement.seat!.Name));
        Assert.Equal([true, true, true, true, true, false], Shown());
        ann.Tap("Seat4_Touch");
        ann.Step(0.5f);
        Assert.Equal("3", ann.Get(() => Movement.seat!.Name));

        // The player must be out of the van before boarding the car, and the wait gives the
        // ejection time to be answered.
        ann.Do(() => Player.Local!.vehicle!.ejectAll());
        ann.Step(AnswerSeconds);
        ann.Board(car);
        ann.Step(0.5f);
        // Seat 1 is taken, seats 2 to 4 are free, and the car has no fifth or sixth seat.
        Assert.Equal([false, true, true, true, false, false], Shown());
    }

    [Fact]
    public void The_chat_buttons_open_the_line_for_everyone_those_nearby_or_the_clan_which_shows_only_in_one()
    {
        using var ann = Peer.StartSinglePlayer(TouchSteps.WantTouch);
        ann.Step(0.5f);
        // Taps the button and reports the chat mode, or null if no line opened. The tap on
        // Chat_Touch afterwards closes the line, so the next call starts from a closed one.
        int? OpenedFor(string button)
        {
            ann.Tap(button);
            var mode = ann.Get(() => NetworkChat.chatting ? NetworkChat.mode : (int?)null);
            ann.Tap("Chat_Touch");
            return mode;
        }

        Assert.False(ann.Ui().Shows("Clan_Touch"));
        Assert.Equal([ChatType.Local, ChatType.Global], new[] { "Local_Touch", "Global_Touch" }.Select(OpenedFor));
        Assert.False(ann.Get(() => NetworkChat.chatting));

        // A clan name is what brings out the third button. The step afterwards gives the controls
        // a frame to notice it.
        ann.Do(() => PlayerSettings.friend = "Wolves");
        ann.Step();
        Assert.True(ann.Ui().Shows("Clan_Touch"));
        Assert.Equal(ChatType.Clan, OpenedFor("Clan_Touch"));
    }

    [Fact]
    public void In_a_raid_the_button_of_everyones_chat_held_down_keeps_the_time_left_on_screen_until_it_is_let_go()
    {
        // The mode is set in the same setup call as the touch controls, so it is in place before
        // play begins.
        using var ann = Peer.StartSinglePlayer(() =>
        {
            ServerSetting.mode = GameMode.Hardcore;
            TouchSteps.WantTouch();
        });
        ann.Step(0.5f);
        // The position is taken while the buttons are still up, as the idle wait that follows is
        // long enough to fade them.
        var button = ann.Spot("Global_Touch");
        ann.Step(5.5f);
        Assert.False(ann.Get(() => RaidCountdown.IsShown));

        ann.Input().PressFinger(4, button);
        // Eight seconds is longer than the 5.5 after which the countdown was found gone, so what
        // keeps it on screen here is the finger.
        ann.Step(8f);
        Assert.True(ann.Get(() => RaidCountdown.IsShown));
        // Accepts 24 or 25 before the colon, as the exact second depends on how long the steps
        // above took.
        Assert.Matches("^2[45]:[0-9]+$", ann.Ui().Caption("Error_Text"));
        ann.Lift(4, button);
        ann.Step(5.5f);

        // Checks the key as well as the countdown, for a J left pressed after the finger is gone
        // would keep the time on screen.
        Assert.False(ann.Get(() => RaidCountdown.IsShown || InputBroker.GetKey(Key.J)));
    }

    [Fact]
    public void With_tap_to_interact_a_tap_uses_a_dropped_item_within_reach_or_what_the_player_looks_at_and_the_key_does_not()
    {
        using var ann = Peer.StartSinglePlayer(TouchSteps.WantTouch);
        var car = ann.Park(At(0f, 6f));
        // From here on a tap on the view interacts and the Interact button is withdrawn, even
        // though the car offers Enter.
        ann.Do(() => ControllerManager.Instance!.SetInteract(true));
        ann.MoveTo(ann.PlaceOf(car) + new Vector3(-2.4f, 0.1f, 0f));
        Assert.Equal("Enter", ann.LookAt(ann.PlaceOf(car) + Vector3.Up));
        Assert.False(ann.Ui().Shows("Interact_Touch"));

        // The ordinary use key is tried first and must do nothing, so that the tap after it is
        // known to be what seats the player.
        ann.Use();
        Assert.False(ann.Get(() => Movement.IsSeated));
        // The centre of the screen is where the player looks, so this tap means the car in view.
        TapAt(ann, ann.Get(() => Screen.Size / 2f));
        Assert.True(ann.Get(() => Movement.IsSeated));
        ann.Do(() => Player.Local!.vehicle!.ejectAll());
        ann.Step(AnswerSeconds);

        var feet = ann.Position();
        // Turns the view sideways and down so that the item, dropped 1.2 units along X from the
        // feet, comes onto the screen.
        ann.Do(() => (Look.yaw, Look.pitch) = (90f, 40f));
        ann.Do(() => SpawnItems.dropItem(ItemIds.Bandage, feet + new Vector3(1.2f, 0.2f, -0.4f)));
        ann.Step(1f);
        // Takes the item nearest to the feet, as the world may hold others.
        var lying = ann.Get(() =>
            Scene.Current.FindAll<Item>().MinBy(item => Vector3.Distance(item.Transform.Position, feet))!.Entity
        );
        // Projects the item's place in the world to a pixel, so the finger lands on the item
        // itself wherever it came to rest.
        TapAt(ann, ann.Get(() => Camera.Main!.WorldToScreen(lying.Transform.Position).AsVector2()));
        ann.Step(AnswerSeconds);
        Assert.NotNull(ann.Get(() => Player.playerInventory.SearchItem(slot => slot.id == ItemIds.Bandage)));
    }

    [Fact]
    public void The_settings_offer_tap_to_interact_once_the_screen_has_been_touched_and_the_switch_turns_it_on()
    {
        // Started without WantTouch, so the settings must not offer the choice until a finger has
        // been used.
        using var ann = Peer.StartSinglePlayer();
        ann.Step(0.5f);
        ann.Press(Key.Escape);
        ann.Click("Settings_Button");
        ann.Step(0.3f);
        Assert.False(ann.Ui().Shows("Settings_Panel/Interact_Button"));
        ann.Click("Settings_Panel/Back_Button");
        ann.Press(Key.Escape);

        // One touch on an empty part of the screen is enough to create the controls, after which
        // the menu can be opened by its touch button.
        ann.Input().PressFinger(5, OnLookPad);
        ann.Lift(5, OnLookPad);
        ann.Step(0.2f);
        ann.Tap("Pause_Touch");
        ann.Click("Settings_Button");
        ann.Step(0.3f);
        Assert.Equal("Interact: button", ann.Ui().Caption("Settings_Panel/Interact_Button"));
        // The click has to change both the caption and the mode that the controls obey.
        ann.Click("Settings_Panel/Interact_Button");
        Assert.Equal("Interact: tap the screen", ann.Ui().Caption("Settings_Panel/Interact_Button"));
        Assert.True(ann.Get(() => ControllerManager.Instance!.InteractMode));
    }

    [Fact]
    public void Left_alone_for_five_seconds_the_buttons_fade_and_a_touch_anywhere_brings_them_back()
    {
        using var ann = Peer.StartSinglePlayer(TouchSteps.WantTouch);
        ann.Step(1f);
        Assert.True(ann.Ui().Shows("Jump_Touch"));

        // Just over the five seconds of the fade, with no finger on the screen in the meantime.
        ann.Step(5.5f);
        Assert.False(ann.Ui().Shows("Jump_Touch"));
        ann.Input().PressFinger(3, OnLookPad);
        // A single frame suffices: the buttons return at once and do not wait for the finger to
        // lift.
        ann.Step();
        Assert.True(ann.Ui().Shows("Jump_Touch"));
        ann.Lift(3, OnLookPad);
    }

    [Fact]
    public void The_controls_cap_the_frame_rate_and_leave_a_lower_one_alone()
    {
        using var ann = Peer.Start();
        // Sets a frame rate, lets a LimitFrameRate of 90 act for one frame, and returns the rate
        // that remains. The entity is destroyed before the reading, so the cap outlasts it and
        // does not disturb the next case.
        int Capped(int before)
        {
            var cap = ann.Get(() =>
            {
                Display.Current.TargetFrameRate = before;
                return new Entity("cap").Add<LimitFrameRate>(each => each.limitFrameRate = 90).Entity;
            });
            ann.Step();
            ann.Do(() => cap.Destroy());
            return ann.Get(() => Display.Current.TargetFrameRate);
        }

        // 144 comes down to 90 and 30 stays, while 0 is not taken for a lower rate and becomes 90
        // too.
        Assert.Equal([90, 30, 90], new[] { 0, 30, 144 }.Select(Capped));
    }

    [Fact]
    public void Without_touch_nothing_of_the_controls_exists_until_the_screen_is_touched()
    {
        using var ann = Peer.StartSinglePlayer();
        ann.Step(0.5f);
        // Both the manager and the flag are checked before the touch, so the controls are shown to
        // be missing and not just hidden.
        Assert.False(ann.Get(() => ControllerManager.Instance is not null || TouchInput.exists));
        Assert.False(ann.Ui().Shows("Jump_Touch"));

        ann.Input().PressFinger(5, OnLookPad);
        ann.Lift(5, OnLookPad);
        ann.Step(0.2f);
        Assert.True(ann.Ui().Shows("Jump_Touch"));
    }

    /// <summary>A quick tap of the look pad, where no button lies.</summary>
    private static void TapAt(Peer peer, Vector2 pixel)
    {
        // Down for one frame, then up, which keeps it a tap and not a hold. The wait afterwards
        // leaves time for an interaction to be answered, so callers can check its result directly.
        peer.Input().PressFinger(7, pixel);
        peer.Step();
        peer.Lift(7, pixel);
        peer.Step(AnswerSeconds);
    }
}
