/*
 * Follows an edited touch layout through the whole game: changed in the keys screen, saved, read
 * again after a restart and reset to the shipped one. Placement captures where Jump stands and how
 * large it is, and the tests compare such captures over time. Steps of ApplySeconds come before
 * them wherever the controls have just started, as an earlier reading would show a layout not yet
 * applied.
 */
using System.IO;
using Quorzel.MobileController;

namespace Quorzel.Tests.UI;

public sealed class TouchLayoutTests
{
    /// <summary>The layout is applied this long after the controls start.</summary>
    private const float ApplySeconds = 1.2f;

    private static readonly Vector2 NewPlace = new(640, 520);

    [Fact]
    public void A_button_moved_and_resized_in_the_keys_screen_stays_so_after_a_restart_until_the_default_is_brought_back()
    {
        using var ann = Peer.StartSinglePlayer(TouchSteps.WantTouch);
        ann.Step(ApplySeconds);
        var shipped = Placement(ann);

        OpenKeys(ann);
        Assert.True(ann.Get(() => ControllerManager.editMode));
        // The tap picks the button that the sliders below will resize.
        ann.Tap("Jump_Touch");
        // Slide takes a distance and not a target, so the button's present spot is subtracted to
        // make the finger end on NewPlace.
        ann.Slide(1, ann.Spot("Jump_Touch"), NewPlace - ann.Spot("Jump_Touch"));
        ann.Lift(1, NewPlace);
        ann.Ui().Slide("ResizeSlider", 2f / 3f);
        ann.Ui().Slide("Alpha_Slider", 0.5f);
        ann.Step();
        var file = Path.Combine(ann.Folder, SaveSystem.FileName);
        // A directory in the file's place makes the first save fail. Once it is removed the same
        // button must succeed, which shows that the edit survived the failure.
        Directory.CreateDirectory(file);
        ann.Tolerate("could not be saved");
        ann.Click("Save_Layout_Button");
        Assert.StartsWith("The layout could not be saved", ann.Ui().Caption("Layout_Status"));
        Directory.Delete(file);
        ann.Click("Save_Layout_Button");
        Assert.Equal("Layout saved.", ann.Ui().Caption("Layout_Status"));
        ann.Click("Back_Button");
        Assert.False(ann.Get(() => ControllerManager.editMode));
        ann.Tap("Pause_Touch");
        var edited = Placement(ann);
        Assert.Equal(NewPlace, edited.Centre);
        // Two thirds along the size slider stands for a scale of 1.5; halfway along the other one
        // gives the opacity of 0.6 that is read after the restart.
        Assert.Equal(1.5f, edited.Scale, 0.05f);

        ann.Restart();
        ann.Step(ApplySeconds);
        Assert.Equal(edited, Placement(ann));
        Assert.Equal(0.6f, ann.Get(() => ControllerManager.Instance!.Get<CanvasGroup>().Alpha), 0.05f);

        OpenKeys(ann);
        ann.Click("Reset_Layout_Button");
        ann.Step();
        Assert.Equal(shipped, Placement(ann));
        // Resetting also removes the saved file, or the edited layout would return at the next
        // start.
        Assert.False(File.Exists(Path.Combine(ann.Folder, SaveSystem.FileName)));

        // The keys screen is still open here, so leaving the game has to end edit mode by itself.
        ann.Do(() => NetworkTools.Leave());
        ann.AwaitTitle();
        Assert.False(ann.Get(() => ControllerManager.editMode));
    }

    [Fact]
    public void A_damaged_layout_file_is_kept_aside_and_the_game_starts_with_the_shipped_layout()
    {
        var ann = new Peer();
        // Written before the peer opens the title, so the game meets the damaged file on its first
        // load.
        File.WriteAllText(Path.Combine(ann.Folder, SaveSystem.FileName), "scribbled over");
        using var _ = ann;
        ann.OpenTitle().Host(TouchSteps.WantTouch, players: 1);
        ann.Step(ApplySeconds);

        Assert.True(ann.Ui().Shows("Jump_Touch"));
        Assert.True(File.Exists(Path.Combine(ann.Folder, SaveSystem.FileName + ".unreadable")));
    }

    private static void OpenKeys(Peer ann)
    {
        ann.Tap("Pause_Touch");
        ann.Click("Keys_Button");
        ann.Step(0.3f);
    }

    private static (Vector2 Centre, float Scale) Placement(Peer ann)
    {
        var jump = ann.Ui().Find("Jump_Touch").Get<Box>();
        return (jump.ScreenRect.Center, jump.Scale);
    }
}
