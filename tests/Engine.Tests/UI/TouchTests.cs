/*
 * Tests how fingers are shared out between touch controls and the mouse. The form has a TouchLog
 * at either side and a button between them, and each test queues finger events on InputSystem,
 * runs frames and compares what the logs, the click count or the pointer state report. A finger
 * that lands on a TouchLog stays with it, while one that lands elsewhere acts as the mouse.
 */
namespace Quorzel.Engine.Tests.UI;

public sealed class TouchTests : IDisposable
{
    private const string Panels = """
        thumbs:
          components: { Canvas: {} }
          children:
            left: { components: { Box: { anchor: TopLeft, size: [400, 720] }, TouchLog: {} } }
            right: { components: { Box: { anchor: TopRight, size: [400, 720] }, TouchLog: {} } }
            ok: { components: { Box: { anchor: Center, size: [200, 100] }, Button: {} } }
        """;

    /// <summary>
    /// On a screen of 1280 by 720 left spans x from 0 to 400, right from 880 to 1280, and the
    /// button from 540 to 740, so these points lie well inside.
    /// </summary>
    private static readonly Vector2 OnLeft = new(100, 300);
    private static readonly Vector2 OnRight = new(1180, 300);
    private static readonly Vector2 OnButton = new(640, 360);

    private readonly TestStage test = new(("panels/thumbs.yaml", Panels));
    private readonly TouchLog left;
    private readonly TouchLog right;
    private int clicks;

    public TouchTests()
    {
        var thumbs = Content.Instantiate("thumbs");
        (left, right) = (thumbs.Child("left").Get<TouchLog>(), thumbs.Child("right").Get<TouchLog>());
        thumbs.Child("ok").Get<Button>().Clicked += () => clicks++;
        test.Run();
    }

    private InputSystem Input => test.Stage.Get<InputSystem>();

    public void Dispose() => test.Dispose();

    [Fact]
    public void Two_thumbs_hold_two_controls_at_once_and_each_keeps_its_finger_wherever_it_slides()
    {
        Input.PressFinger(1, OnLeft);
        Input.PressFinger(2, OnRight);
        Input.MoveFinger(1, OnLeft + new Vector2(30, 0));
        // Finger 2 moves from (1180, 300) to (640, 360), hence the drag by <-540, 60>. It is over
        // the button by then, but right still gets its drag and its release, and no click results.
        Input.MoveFinger(2, OnButton);
        test.Run();
        test.Run();
        Input.LiftFinger(1, OnLeft + new Vector2(30, 0));
        Input.LiftFinger(2, OnButton);
        test.Run();

        Assert.Equal(["down 1 at <100, 300>", "drag 1 by <30, 0>", "up 1", "exit 1"], left.Seen);
        // Finger 2 left the control before it was lifted, so exit precedes up; finger 1 was lifted
        // inside, so its exit comes last.
        Assert.Equal(["down 2 at <1180, 300>", "drag 2 by <-540, 60>", "exit 2", "up 2"], right.Seen);
        Assert.Equal(0, clicks);
        Assert.False(Keyboard.IsHeld(Key.Mouse0));
    }

    [Fact]
    public void A_finger_that_lands_on_no_touch_control_is_the_mouse_and_taps_a_button()
    {
        Input.PressFinger(7, OnButton);
        Input.LiftFinger(7, OnButton);

        // Both events are queued before a frame runs, yet the press and the release have to show
        // in separate frames, or code that polls the keys would miss the tap.
        Assert.Equal(
            ["down", "up"],
            Frames(
                2,
                () =>
                    Keyboard.WentDown(Key.Mouse0) ? "down"
                    : Keyboard.WentUp(Key.Mouse0) ? "up"
                    : ""
            )
        );
        Assert.Equal(1, clicks);
        Assert.Equal(OnButton, Mouse.Position);
        Assert.Empty(left.Seen);
    }

    [Fact]
    public void A_lifted_finger_leaves_what_it_tapped_unhovered_until_something_points_again()
    {
        Input.PressFinger(7, OnButton);
        Input.LiftFinger(7, OnButton);

        // The button stays hovered through the frame of the release, which the click needs, and is
        // let go in the next.
        Assert.Equal(["ok", "ok", ""], Frames(3, () => CanvasSystem.Current.UnderPointer?.Name ?? ""));
        Assert.Equal(1, clicks);

        // The position is the same as before; a new pointer event alone has to bring the hover
        // back.
        Input.MovePointer(OnButton);
        test.Run();
        Assert.Equal("ok", CanvasSystem.Current.UnderPointer?.Name);
    }

    [Fact]
    public void A_tap_within_one_frame_is_seen_down_and_then_up_and_the_screen_counts_as_touched_meanwhile()
    {
        // A touch screen counts as available only after the first touch.
        Assert.False(TouchScreen.IsAvailable);
        Input.PressFinger(3, OnLeft);
        Input.LiftFinger(3, OnLeft);

        Assert.Equal(["touched", ""], Frames(2, () => TouchScreen.IsTouched ? "touched" : ""));
        Assert.Equal(["down 3 at <100, 300>", "up 3", "exit 3"], left.Seen);
        Assert.True(TouchScreen.IsAvailable);
    }

    [Fact]
    public void A_finger_that_slides_across_a_control_enters_and_leaves_it()
    {
        Input.PressFinger(4, OnButton);
        test.Run();
        Input.MoveFinger(4, OnRight);
        test.Run();
        Input.MoveFinger(4, OnButton);
        test.Run();

        // The finger landed on the button, so right sees it pass but gets no down, drag or up.
        Assert.Equal(["enter 4", "exit 4"], right.Seen);
    }

    /// <summary>
    /// Runs a frame before each reading. The spread carries out the lazy query at once, so all
    /// frames have run when this returns.
    /// </summary>
    private string[] Frames(int count, Func<string> seen) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(_ =>
                {
                    test.Run();
                    return seen();
                }),
        ];
}

/// <summary>Writes down what fingers do to it.</summary>
public sealed class TouchLog : TouchTarget
{
    public List<string> Seen { get; } = [];

    protected internal override void OnFingerDown(Finger finger) => Seen.Add($"down {finger.Id} at {finger.Position}");

    protected internal override void OnFingerDrag(Finger finger) => Seen.Add($"drag {finger.Id} by {finger.Movement}");

    protected internal override void OnFingerUp(Finger finger) => Seen.Add($"up {finger.Id}");

    protected internal override void OnFingerEnter(Finger finger)
    {
        // A finger that lands also enters; leaving that entry out keeps down as the first line of
        // a landing.
        if (!finger.WentDown)
            Seen.Add($"enter {finger.Id}");
    }

    protected internal override void OnFingerExit(Finger finger) => Seen.Add($"exit {finger.Id}");
}
