/*
 * Drives the terrain editor's panel as a user would, with a simulated pointer, clicks and stepped
 * frames, and then checks ground heights, paint, brushes and saved files. Each test gets its own
 * editor peer from OpenPanel, works the ground through Stroke or sets the panel's values directly,
 * and reads the outcome back. The game's static state is read and written inside the peer's Do and
 * Get calls. Heights are taken before a stroke, since the tests judge by the difference.
 */
using static Quorzel.Tests.LevelSteps;

namespace Quorzel.Tests;

public class TerrainPanelTests
{
    /// <summary>
    /// The camera looks straight down from here, so the pointer in the middle of the screen meets
    /// the ground right below the eye, at x = eyeX and z = 0. The tests measure heights at that
    /// point.
    /// </summary>
    private const float EyeMetres = 200f;
    /// <summary>
    /// Both frame rates hold the button equally long: 15 frames at 1/30 s, or 60 frames at 1/120 s.
    /// </summary>
    private const float HeldSeconds = 0.5f;

    /// <summary>The pointer rests in the middle of the screen, which the panel on the left leaves free.</summary>
    private static Vector2 Middle => new(640f, 360f);

    /// <param name="strength">Null for the one that the panel starts with.</param>
    [Theory]
    [InlineData(EPaintMode.ADJUST_UP, null)]
    [InlineData(EPaintMode.FLATTEN, 0.02f)]
    public void A_stroke_works_the_ground_as_fast_at_any_frame_rate_and_undo_and_redo_step_through_it(
        EPaintMode operation,
        float? strength
    )
    {
        using var editor = OpenPanel();
        editor.Do(() =>
        {
            (EditorTerrainUI.brushMode, EditorTerrainUI.brushHeight) = (operation, 0.2f);
            // A null strength assigns the current value to itself, which keeps the one that the
            // panel started with.
            EditorTerrainUI.brushStrength = strength ?? EditorTerrainUI.brushStrength;
        });
        var start = editor.Get(() => Ground.height(Vector3.Zero));

        Stroke(editor, frameSeconds: 1f / 30f);
        var slow = editor.Get(() => Ground.height(Vector3.Zero)) - start;
        // The second stroke must start from the same ground as the first, or the two rises could
        // not be compared. One undo has to take back the whole stroke.
        editor.Do(LevelGround.undoHeight);
        Assert.Equal(start, editor.Get(() => Ground.height(Vector3.Zero)));
        Stroke(editor, frameSeconds: 1f / 120f);
        var fast = editor.Get(() => Ground.height(Vector3.Zero)) - start;
        editor.Do(LevelGround.undoHeight);
        // Read before the redo, which would otherwise hide whether the undo had worked.
        var undone = editor.Get(() => Ground.height(Vector3.Zero));
        editor.Do(LevelGround.redoHeight);

        // Without this floor, two strokes that did nothing would pass the comparison below. The
        // tolerance there is a share of the rise: at 10 m, the faster frame rate may give 9.5 to
        // 10.5 m.
        Assert.True(slow > 5f, $"The ground rose by {slow} m only.");
        Assert.Equal(slow, fast, slow * 0.05f);
        Assert.Equal(start, undone);
        Assert.Equal(start + fast, editor.Get(() => Ground.height(Vector3.Zero)), 0.01f);
    }

    [Fact]
    public void Far_land_takes_the_strokes_and_the_paint_and_leaves_the_main_terrain_as_it_was()
    {
        using var editor = OpenPanel(eyeX: 400f);
        var beyond = new Vector3(400f, 0f, 0f);
        // Item1 is the far land's height under the stroke, Item2 the main terrain's at the origin,
        // which must stay exactly the same.
        var before = editor.Get(() => (LevelGround.data2!.HeightUnder(beyond), Ground.height(Vector3.Zero)));
        // The far land's cells are four times as wide, so the smallest brushes cover none of them.
        editor.Do(() => EditorTerrainUI.brushSize = 20);

        // The caption carries the present state, so this click turns the far land on and the
        // caption then reads True.
        editor.Click("Far land: False");
        Stroke(editor);
        editor.Click("Paint");
        editor.Click("sand");
        Stroke(editor);

        Assert.True(editor.Get(() => EditorTerrainUI.map2));
        Assert.True(editor.Ui().Shows("Far land: True"));
        Assert.True(editor.Get(() => LevelGround.data2!.HeightUnder(beyond)) > before.Item1 + 1f);
        Assert.Equal(before.Item2, editor.Get(() => Ground.height(Vector3.Zero)));
        // A slot holds an index into PACK, so the texture's name is turned into that index before
        // the two are compared.
        var sand = editor.Get(() => Array.FindIndex(LevelGround.PACK, each => each.Name == "sand"));
        Assert.Equal(
            sand,
            editor.Get(() =>
            {
                var far = LevelGround.data2!;
                var slot = far.DominantSlot(LevelGround.getAlphamap2_X(beyond), LevelGround.getAlphamap2_Y(beyond));
                return LevelGround.groundLayers.groundLayers[slot];
            })
        );
    }

    [Fact]
    public void A_click_on_the_panel_works_no_ground_and_leaves_the_undo_history_alone()
    {
        using var editor = OpenPanel();
        var start = editor.Get(() => Ground.height(Vector3.Zero));
        Stroke(editor);
        var raised = editor.Get(() => Ground.height(Vector3.Zero));

        // The stroke above left one step to undo. If this click reached the ground or added a step
        // of its own, the single undo below would not bring back the starting height.
        editor.Click("Raise");
        editor.Input().MovePointer(Middle);
        editor.Step();
        editor.Do(LevelGround.undoHeight);

        Assert.True(raised > start);
        Assert.Equal(start, editor.Get(() => Ground.height(Vector3.Zero)));
    }

    [Fact]
    public void Each_mode_builds_its_controls_and_shows_its_brush()
    {
        using var editor = OpenPanel(seaMetres: 130.4f);
        var ui = editor.Ui();

        // The sea level of 130.4 arrives as 100, and the 12.4 set further down as 12: it is capped
        // at 100 and loses its fraction.
        Assert.Equal(100f, editor.Get(() => Ocean.level));
        Assert.All(
            ["Water", "Mapify", "Strength", "Height", "Raise", "Lower", "Smooth", "Flatten"],
            text => Assert.True(ui.Shows(text), text)
        );
        Assert.Equal((true, false), Brushes(editor));

        // The slider's two ends give the limits of the brush size, 255 and 2.
        ui.Slide("Size_Slider", 1f);
        Assert.Equal(255, editor.Get(() => EditorTerrainUI.brushSize));
        ui.Slide("Size_Slider", 0f);
        Assert.Equal(2, editor.Get(() => EditorTerrainUI.brushSize));

        editor.Do(() => Level.seaLevel = 12.4f);
        ui.Click("Details");
        Assert.Equal((false, false), Brushes(editor));
        Assert.True(ui.Shows("Density"));
        ui.Click("Paint");
        Assert.Equal((false, true), Brushes(editor));
        Assert.Equal(12f, editor.Get(() => Ocean.level));

        // Whether the ring for heights and the ring for paint are active, in that order; mode
        // Details shows neither.
        static (bool, bool) Brushes(Peer editor) =>
            editor.Get(() =>
                (
                    Scene.Current.FindAll<BrushRing>().Any(ring => ring.Entity.Name == "Brush" && ring.Entity.IsActive),
                    Scene.Current.FindAll<BrushRing>().Any(ring => ring.Entity.Name == "Paint" && ring.Entity.IsActive)
                )
            );
    }

    /// <summary>
    /// Slot 6 starts with texture 6, so the first three inputs must leave it alone, and only 7,
    /// which names another existing texture, changes it.
    /// </summary>
    [Theory]
    [InlineData("", 6)]
    [InlineData("x", 6)]
    [InlineData("999", 6)]
    [InlineData("7", 7)]
    public void A_slot_takes_only_a_texture_that_there_is(string typed, int texture)
    {
        using var editor = OpenPanel();
        editor.Click("Paint");

        editor.Do(() =>
            Scene.Current.FindAll<TextField>().Where(field => field.Placeholder?.Text == "Slot ID").ElementAt(6).Text =
                typed
        );

        Assert.Equal(texture, editor.Get(() => LevelGround.groundLayers.groundLayers[6]));
    }

    [Fact]
    public void Mapify_draws_the_map_picture_into_the_map_folder()
    {
        using var editor = OpenPanel();

        editor.Click("Mapify");

        Assert.True(File.Exists(editor.MapFile("Map.png", NewMapName)));
        Assert.True(editor.Ui().Shows("Mapify: saved"));
    }

    /// <summary>A new map in the editor, seen from straight above, with the terrain panel open in mode Heights.</summary>
    private static Peer OpenPanel(float eyeX = 0f, float? seaMetres = null)
    {
        var editor = EditNewMap();
        editor.Do(() =>
        {
            // Set before the panel is initialized and opened, so that the panel starts with this
            // level.
            if (seaMetres is { } metres)
                Level.seaLevel = metres;
            var eye = new Entity("editor");
            eye.Transform.Position = new Vector3(eyeX, EyeMetres, 0f);
            eye.Transform.Euler = new Vector3(90f, 0f, 0f);
            eye.Add<Camera>(camera => camera.IsMain = true);
            var panel = eye.Add<EditorTerrainUI>();
            panel.Initialize();
            panel.Open();
        });
        // Lets the panel's fade run its length before a test clicks on it.
        editor.Step(ZizarovuPanel.FadeSeconds);
        return editor;
    }

    /// <summary>Holds the left button for a while with the pointer in the middle of the screen.</summary>
    private static void Stroke(Peer editor, float frameSeconds = PeerGroup.FrameSeconds)
    {
        // The pointer gets a frame to arrive before the button goes down, and the release gets a
        // frame to end the stroke. Only the hold between them runs at the given frame length.
        editor.Input().MovePointer(Middle);
        editor.Step();
        editor.Input().Press(Key.Mouse0);
        editor.Step(HeldSeconds, frameSeconds);
        editor.Input().Release(Key.Mouse0);
        editor.Step();
    }
}
