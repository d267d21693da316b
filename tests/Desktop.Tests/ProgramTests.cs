/*
 * Runs the game as a separate process and judges it by its exit code, printed lines, screenshots
 * and saved files. RunningGame starts and watches the process, Desk supplies the display and
 * input, and Guide finds widgets for the one test that plays. The display is declared before the
 * game in each test, since disposal runs in reverse and the game must end first.
 */
namespace Quorzel.Desktop.Tests;

public sealed class ProgramTests
{
    [Fact]
    public void Help_lists_the_options_even_without_a_display()
    {
        using var game = new RunningGame(desk: null, "--help");

        Assert.Equal(0, game.AwaitExit());
        Assert.All(["--data", "--verbose"], option => Assert.Contains(game.Output, line => line.Contains(option)));
    }

    [Fact]
    public void Without_a_display_it_says_so_in_one_line()
    {
        using var game = new RunningGame(desk: null);

        Assert.NotEqual(0, game.AwaitExit());
        // Output mixes standard output and standard error, so Assert.Single allows one line in
        // both together. AwaitExit has already waited for the last of it.
        Assert.Contains("needs a display", Assert.Single(game.Output));
    }

    [Theory]
    [InlineData("INT")]
    [InlineData("TERM")]
    public void The_window_can_be_resized_and_a_signal_ends_the_game_in_order(string signal)
    {
        using var desk = new Desk();
        using var game = new RunningGame(desk);
        Assert.True(game.Screenshot() is { Width: 1280, Height: 720 });

        desk.Do($"windowmove {game.Window} 0 0 windowsize --sync {game.Window} 1500 850");
        // The last pixel is the bottom right corner. The --sync before it waits for the resize, so
        // this is the corner of the larger window and turns from black only once the game draws
        // there.
        game.Await("a picture in its new corner", () => game.Screenshot().Pixels[^1] != Color.Black.Pack());
        game.Signal(signal);

        // A process killed by the signal itself would report 130 for INT or 143 for TERM, so 0
        // means that the game ended by its own path.
        Assert.Equal(0, game.AwaitExit());
    }

    /// <summary>As a crashed window manager would leave it; Xlib alone would end the program at once, unsaved.</summary>
    [Fact]
    public void A_window_destroyed_from_outside_ends_the_game_in_order()
    {
        using var desk = new Desk();
        using var game = new RunningGame(desk);

        // In xdotool windowclose destroys the window, whereas Desk.Close only asks the game to
        // close.
        desk.Do($"windowclose {game.Window}");

        Assert.Equal(0, game.AwaitExit());
        Assert.Contains(game.Output, line => line.Contains("The window was destroyed from outside"));
    }

    /// <summary>In the build for players, started as on a machine with no .NET; a run has room for only one guide.</summary>
    [Fact]
    public void A_guest_clicks_into_the_world_and_walks_and_closing_the_window_saves()
    {
        using var release = new UnpackedRelease();
        using var desk = new Desk();
        using var game = RunningGame.WithoutSdk(desk, release.Executable);
        using var guide = new Guide(desk, game);
        // The game.Window argument is evaluated first and waits for the window to appear, so the
        // search by class runs when there is one to find.
        Assert.Contains(game.Window, desk.Do("search --class ^Duskvane$").Split('\n'));
        // Keys go to the focused window, which the walk below relies on. The pointer is parked in
        // the corner so that it highlights no widget that the guide compares.
        desk.Do($"windowfocus {game.Window} mousemove --window {game.Window} 1 1");
        Array.ForEach(
            ["GuestMode_Button", "Play_Button", "Singleplayer_Button", "Singleplayer_Panel/Play_Button"],
            guide.Click
        );
        guide.Await("health");
        // Both must be taken before the walk, as they are what the later picture and save are
        // compared with.
        var (standing, saved) = (game.Screenshot(), game.SavedPosition());

        desk.Do("keydown w");
        // At 1280 by 720 the lowest third is 307,200 pixels, so more than 153,600 must have
        // changed.
        game.Await("other ground", () => ChangedShareOfGround(standing, game.Screenshot()) > 0.5f);
        desk.Do("sleep 1 keyup w");
        desk.Close(game.Window);

        Assert.Equal(0, game.AwaitExit());
        Assert.NotEqual(saved, game.SavedPosition());
        Assert.DoesNotContain(game.Output, line => line.Contains("Error:") || line.Contains("Warning:"));
    }

    /// <summary>Clouds move by themselves, so only the lowest third counts.</summary>
    private static float ChangedShareOfGround(Texture before, Texture after) =>
        before
            .Pixels.Zip(after.Pixels)
            .TakeLast(before.Pixels.Length / 3)
            .Average(pair => pair.First == pair.Second ? 0f : 1f);
}
