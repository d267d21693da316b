/*
 * Feeds raw key, pointer and focus events to a stage's input system, then ticks the stage and
 * checks what the static Keyboard and Mouse report for that frame. NextFrameOf does the ticking,
 * so calling it moves time on and its order among the Feed calls matters.
 */
namespace Quorzel.Engine.Tests.Input;

public sealed class InputTests : IDisposable
{
    private readonly Stage stage = new(new StageOptions());

    private InputSystem Feed => stage.Get<InputSystem>();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Two_taps_between_frames_are_both_seen()
    {
        Feed.Tap(Key.F);
        Feed.Tap(Key.F);

        // The query is lazy: the five ticks run only as Assert.Equal enumerates it. Two taps
        // spread over four frames, and the fifth reports nothing.
        var seen = Enumerable.Range(0, 5).Select(_ => NextFrameOf(Key.F));

        Assert.Equal(["down held", "up", "down held", "up", ""], seen);
    }

    [Fact]
    public void A_click_is_seen_where_it_was_made()
    {
        Feed.MovePointer(new Vector2(10, 10));
        Feed.Press(Key.Mouse0);
        Feed.MovePointer(new Vector2(500, 500));

        Assert.Equal("down held", NextFrameOf(Key.Mouse0));
        Assert.Equal(new Vector2(10, 10), Mouse.Position);
    }

    [Fact]
    public void A_repeat_is_no_new_press_and_losing_the_focus_releases()
    {
        Feed.Press(Key.W);
        NextFrameOf(Key.W);

        Feed.Press(Key.W);
        Assert.Equal("held", NextFrameOf(Key.W));
        Assert.Single(Keyboard.Strokes);

        Feed.SetFocus(false);
        Assert.Equal("up", NextFrameOf(Key.W));
    }

    private string NextFrameOf(Key key)
    {
        stage.Tick(0.02f);
        return (Keyboard.WentDown(key) ? "down " : "")
            + (Keyboard.IsHeld(key) ? "held" : "")
            + (Keyboard.WentUp(key) ? "up" : "");
    }
}
