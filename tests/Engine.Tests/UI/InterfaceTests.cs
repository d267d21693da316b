/*
 * Tests layout, pointer, keyboard and text handling on one form, built anew for every test in a
 * TestStage. The constructor instantiates the form, makes its buttons write their names into
 * clicks, and runs a frame so that boxes have their places before a test reads them. Input goes
 * through InterfaceDriver, which runs frames until it is handled, or straight to InputSystem,
 * after which the test runs the frame itself.
 */
namespace Quorzel.Engine.Tests.UI;

public sealed class InterfaceTests : IDisposable
{
    /// <summary>
    /// The name row stands both for a child of window and for the template that a, b and c are
    /// based on; field is the base of name and secret. The button behind lies under the window and
    /// catches clicks that nothing in front of it takes.
    /// </summary>
    private const string Panels = """
        form:
          components: { Canvas: {} }
          children:
            behind: { components: { Button: {} } }
            window:
              components:
                Box: { anchor: Center, size: [400, 0] }
                Picture: { blocksPointer: true }
                CanvasGroup:
                ColumnLayout: { padding: 10, spacing: 10 }
              children:
                row:
                  components: { Box: { size: [0, 40] }, RowLayout: { spacing: 20 } }
                  children:
                    ok: { components: { Box: { size: [60, 20] }, Button: {} } }
                    slider: { components: { Box: { grow: 1 }, Slider: { max: 10, step: 1 } } }
                    name: { base: field }
                    secret: { base: field, components: { TextField: { isPassword: true } } }
                text: { components: { Label: { wraps: true, size: 20, lineHeight: 1, text: word } } }
                list:
                  components: { Box: { size: [0, 100], clips: true }, ScrollView: { content: rows } }
                  children:
                    rows:
                      components: { Box: { anchor: TopEdge }, GridLayout: { cell: [0, 80], columns: 1 } }
                      children: { a: { base: row }, b: { base: row }, c: { base: row } }
        row: { components: { Button: {} } }
        field:
          components: { Box: { grow: 1 }, TextField: { label: text, maxLength: 12 } }
          children: { text: { components: { Label: {} } } }
        """;

    private readonly TestStage test = new(("panels/form.yaml", Panels));
    private readonly InterfaceDriver player;
    private readonly List<string> clicks = [];
    private readonly Entity window;

    public InterfaceTests()
    {
        player = new InterfaceDriver(test.Stage, () => test.Run());
        var form = Content.Instantiate("form");
        foreach (var button in form.AllBelow<Button>())
            button.Clicked += () => clicks.Add(button.Entity.Name);
        window = form.Child("window");
        test.Run();
    }

    private InputSystem Input => test.Stage.Get<InputSystem>();
    private Label Text => window.Child("text").Get<Label>();
    private TextField Name => window.Child("row/name").Get<TextField>();

    public void Dispose() => test.Dispose();

    [Fact]
    public void A_window_fits_its_content_and_scales_with_the_screen()
    {
        // On a screen of 1280 by 720 the height is 10 + 40 + 10 + 20 + 10 + 100 + 10 = 200, and
        // centring gives (1280 - 400) / 2 = 440 and (720 - 200) / 2 = 260.
        Assert.Equal(new Rect(440, 260, 400, 200), window.Get<Box>().Rect);
        Assert.Equal(new Rect(450, 280, 60, 20), BoxOf("row/ok").Rect);
        // The row is 380 wide inside the padding; less 60 for ok and three gaps of 20, 260 is left
        // for the three children that grow.
        Assert.Equal(260f / 3, BoxOf("row/slider").Rect.Width, 0.01f);

        // Wrapping has to break the ten words at spaces and the 25 letters, which have none,
        // inside the word, for four lines in all.
        Text.Text = string.Join(' ', Enumerable.Repeat("word", 10)) + "\n" + new string('W', 25);
        Input.ScreenSize = (3840, 1440);
        test.Run();

        Assert.Equal(4 * 20, Text.Box.Rect.Height);
        // Three more lines make the window 260 high. The scale is 2, from 1440 / 720 and not 3840
        // / 1280, hence 800 by 520.
        Assert.Equal(new Rect(1520, 460, 800, 520), window.Get<Box>().ScreenRect);
    }

    [Fact]
    public void Only_a_press_and_a_release_on_the_topmost_usable_button_click()
    {
        var ok = BoxOf("row/ok").ScreenRect.Center;
        // None of these may click: another mouse button, a release away from the press, a press on
        // the window's own picture, which shields the button behind, and a locked mouse.
        player.ClickAt(ok, Key.Mouse1);
        player.Drag(ok, Vector2.One);
        player.ClickAt(Text.Box.ScreenRect.Center);
        Mouse.IsLocked = true;
        player.ClickAt(ok);
        Mouse.IsLocked = false;
        Assert.Empty(clicks);

        player.ClickAt(ok);
        // A group that is not interactable still blocks the pointer, so this click reaches nobody.
        // Once it stops blocking, the same spot belongs to the button behind.
        window.Get<CanvasGroup>().Interactable = false;
        test.Run();
        player.ClickAt(ok);
        window.Get<CanvasGroup>().BlocksPointer = false;
        test.Run();
        player.ClickAt(ok);

        Assert.Equal(["ok", "behind"], clicks);
    }

    [Fact]
    public void A_list_hides_what_lies_outside_it_and_scrolls_no_further_than_its_end()
    {
        // Row c starts 160 below the top of a list 100 high, so its centre is clipped away and the
        // click lands on the button behind.
        player.ClickAt(BoxOf("list/rows/c").ScreenRect.Center);
        player.Hover("a");
        // The rows are 240 high, so scrolling has to stop at 140, where c covers the centre of the
        // list.
        Input.TurnWheel(-50);
        test.Run();
        player.ClickAt(BoxOf("list").ScreenRect.Center);

        Assert.Equal(["behind", "c"], clicks);
        Assert.Equal(BoxOf("list").Rect.Bottom, BoxOf("list/rows/c").Rect.Bottom);
    }

    [Fact]
    public void A_slider_follows_a_drag_beyond_its_end()
    {
        var slider = window.Child("row/slider").Get<Slider>();
        // A share of 0.32 on a range of 10 is 3.2, which the step of 1 rounds to 3.
        player.Slide("slider", 0.32f);
        Assert.Equal(3f, slider.Value);

        player.Drag(slider.Box.ScreenRect.Center, new Vector2(1279, 0));
        Assert.Equal(10f, slider.Value);
    }

    [Fact]
    public void A_field_edits_whole_characters_within_its_limit()
    {
        // The emoji is two chars long, yet one Backspace has to remove it whole and leave "one ".
        player.Fill("name", "one 😀");
        player.Press(Key.Backspace);
        player.Type("two");
        player.Press(Key.LeftControl, Key.LeftShift, Key.Left);
        player.Press(Key.LeftControl, Key.X);
        player.Press(Key.Home);
        player.Press(Key.LeftControl, Key.V);
        Assert.Equal("twoone ", Name.Text);

        // The field holds 7 of its 12 chars. The line break is dropped, "<b>." makes 11, and the
        // emoji would need two more, so it is left out rather than halved.
        Device.Current.Clipboard.Text = "\n<b>.😀";
        player.Press(Key.LeftControl, Key.V);
        Assert.Equal("two<b>.one ", Name.Text);
    }

    [Fact]
    public void A_password_is_neither_shown_nor_copied()
    {
        player.Click("name");
        // Tab moves the focus from name to the next field, secret.
        player.Press(Key.Tab);
        player.Type("hush");
        player.Press(Key.LeftControl, Key.A);
        player.Press(Key.LeftControl, Key.C);

        Assert.True(player.Shows("••••"));
        Assert.Equal("", Device.Current.Clipboard.Text);
    }

    [Fact]
    public void The_keyboard_goes_back_to_the_game_when_a_field_is_left_or_hidden()
    {
        var ended = 0;
        Name.EditEnded += _ => ended++;
        // Hiding the window has to come last, since the driver finds only visible widgets and
        // could not click name again.
        Action[] waysOut = [() => player.Press(Key.Escape), () => player.Click("ok"), () => window.IsActive = false];
        foreach (var leave in waysOut)
        {
            player.Click("name");
            Assert.True(Keyboard.IsTyping);
            leave();
            test.Run();
            Assert.False(Keyboard.IsTyping);
        }
        Assert.Equal(3, ended);
    }

    /// <summary>
    /// Widths stand in for the visible text; null means that the text has to show unchanged. In the
    /// third case the zero-width space keeps the tag from being recognised and adds no width
    /// itself.
    /// </summary>
    [Theory]
    [InlineData("<color=#ff0000>a<u>b</color>c</u>", "abc")]
    [InlineData("a <3 </b> <size=x> <>", null)]
    [InlineData("<\u200Bb>a", "<b>a")]
    public void Only_known_tags_vanish(string rich, string? shown) =>
        Assert.Equal(WidthOf(shown ?? rich, isRich: false), WidthOf(rich, isRich: true), 0.01f);

    [Fact]
    public void A_link_is_found_under_the_pointer()
    {
        Text.Text = "<link=\"https://a.example/?b=c\">our <b>page</b></link> and a long way further on";
        test.Run();
        var line = Text.Box.ScreenRect;

        // The link ends before the middle of the line, so 50 from the left hits it and the centre
        // does not. The text comes back without its inner tags.
        Assert.Equal(("https://a.example/?b=c", "our page"), Text.LinkAt(line.Center with { X = line.X + 50 }));
        Assert.Null(Text.LinkAt(line.Center));
    }

    [Fact]
    public void Text_that_overfills_the_atlas_is_still_drawn_whole()
    {
        (Text.Text, Text.Size, Text.Shrinks, Text.Wraps) = ("ABCDEFGHIJKLMNOPQRSTUVWXYZ", 100, false, false);
        Input.ScreenSize = (3840, 2160);
        Text.Enabled = false;
        // Corners drawn by the rest of the form are counted first and subtracted, leaving four for
        // each of the 26 letters.
        var without = DrawnCorners();
        Text.Enabled = true;

        Assert.Equal(26 * 4, DrawnCorners() - without);

        int DrawnCorners()
        {
            // A frame has to pass before the change to Enabled or to the text shows in what is
            // drawn.
            test.Run();
            return CanvasSystem.Current.DrawScreen().Corners.Length;
        }
    }

    private Box BoxOf(string path) => window.Child(path).Get<Box>();

    private static float WidthOf(string text, bool isRich) => new Label { Text = text, IsRich = isRich }.WantedWidth();
}
