/*
 * Drives the map editor's shell through its widgets and keys: making and saving a map, leaving it,
 * flying the camera, and undoing terrain work. Each test starts its own peer, and most go straight
 * into a new tiny map with EditNewMap. Input is given through the peer and takes effect as frames
 * are stepped, after which the test reads captions or static editor state through Get. The waits
 * for the title or the editor stand between a click that changes the scene and the first look at
 * the new one.
 */
namespace Quorzel.Tests.Editor;

public class EditorShellTests
{
    private const string Map = "Meadow";
    private static readonly Vector3 Hill = new(20f, 0f, 20f);

    [Fact]
    public void A_new_map_needs_a_name_of_its_own_opens_in_the_editor_and_is_listed_once_saved()
    {
        using var ann = Peer.Start();
        ann.Do(() => TestMap.Install());
        var ui = ann.Walk("Play_Button", "Editor_Button");
        Assert.Contains("Map Editor", ui.Texts);
        Assert.Contains("press Create", ui.Caption("Map_Description_Text"));
        var play = ui.Find("Singleplayer_Panel/Play_Button");
        Assert.False(ann.Get(() => play.Get<Button>().Interactable));
        var maps = Path.Combine(ann.Folder, "maps");
        // Counted before the bad names are tried, so that a folder left behind by a refused name
        // changes the number.
        var folders = Directory.GetDirectories(maps).Length;

        // The first name has two characters and the last has 21. The others hold a path, a leading
        // or trailing dot, a leading space, or plain letters, and all must meet the same message.
        foreach (var name in new[] { "ab", "../x", ".hidden", "ends.", " padded", "testfield", new string('x', 21) })
        {
            ann.MakeMap(name, ELevelSize.TINY);
            Assert.Contains("plain name", ui.Caption("Info_Box"));
            // Lets the error run out, so that the message of one name cannot pass for the answer
            // to the next.
            ann.Step(RegisterUI.ERROR_TIMEOUT);
        }
        Assert.Equal(folders, Directory.GetDirectories(maps).Length);
        // From inside maps, "../x" leads to a folder beside it, which the count of folders in maps
        // would miss.
        Assert.False(Directory.Exists(Path.Combine(ann.Folder, "x")));

        ann.MakeMap(Map, ELevelSize.TINY);
        Assert.Equal(ann.Get(() => Texts.LABEL_MAP) + Map, ui.Caption("Map_Name_Text"));
        ui.Click("Singleplayer_Panel/Play_Button");
        ann.AwaitEditor();
        Assert.True(ui.Shows("Tools_Panel"));
        Assert.Equal(Map, ui.Caption("Map_Text"));
        Assert.Equal((true, false), ann.Get(() => (EditorSpawnUI.active, EditorTerrainUI.active)));

        // The map already has files before it is saved, so the test looks for growth in their
        // number and not for their mere presence.
        var files = Directory.GetFiles(Path.Combine(maps, Map)).Length;
        ann.Walk("Save_Button");
        Assert.True(Directory.GetFiles(Path.Combine(maps, Map)).Length > files);

        ann.Walk("Exit_Button");
        ann.AwaitTitle();
        ann.Walk("Play_Button", "Singleplayer_Button");
        Assert.True(ui.Shows(Map));

        // Chosen among more maps than the editor lists, it is still the one that the editor offers.
        ann.Walk(Map, "Singleplayer_Panel/Back_Button", "Editor_Button");
        Assert.Equal(ann.Get(() => Texts.LABEL_MAP) + Map, ui.Caption("Map_Name_Text"));
        Assert.True(ann.Get(() => ui.Find("Singleplayer_Panel/Play_Button").Get<Button>().Interactable));
    }

    [Fact]
    public void Leaving_with_changes_unsaved_asks_first_and_keeps_them_only_when_saved()
    {
        using var ann = Peer.Start();
        ann.EditNewMap(Map);
        var ui = ann.Ui();
        var flat = ann.Get(() => Ground.height(Hill));

        ann.Do(() => LevelObjects.CreateObject("Level/nodes/loot", Hill));
        ann.Press(Key.Escape);
        ann.Step(ZizarovuPanel.FadeSeconds);
        Assert.Contains(Map, ui.Caption("Leave_Panel/Text"));
        ann.Walk("Stay_Button");
        Assert.False(ui.Shows("Leave_Panel"));
        Assert.True(ann.Get(() => Level.IsEditor));

        ann.Walk("Exit_Button", "Discard_Button");
        ann.AwaitTitle();
        ann.Walk("Play_Button", "Editor_Button", Map, "Singleplayer_Panel/Play_Button");
        ann.AwaitEditor();
        // The loot created before leaving must be missing after the map is opened again, which
        // shows that Discard wrote nothing of it.
        Assert.Equal(0, ann.Get(() => Level.Branch("items/spawns").Children.Count));

        // No height is registered around this change, yet leaving must still ask about it: the
        // SaveLeave button is reached through that question.
        ann.Do(() => RaiseHill());
        ann.Walk("Exit_Button", "SaveLeave_Button");
        ann.AwaitTitle();
        ann.Walk("Play_Button", "Editor_Button", Map, "Singleplayer_Panel/Play_Button");
        ann.AwaitEditor();
        Assert.True(ann.Get(() => Ground.height(Hill)) > flat);

        // Nothing has changed since the map was opened, so Exit must lead to the title with no
        // question in between.
        ann.Walk("Exit_Button");
        ann.AwaitTitle();
    }

    [Fact]
    public void The_camera_flies_only_while_the_right_button_is_held_and_as_far_at_any_frame_rate()
    {
        using var ann = Peer.Start();
        ann.EditNewMap(Map);
        // Speeds are given in metres per step of StepSeconds, so one second of flight covers
        // Metres / step: 2 metres in steps of 0.1 seconds would make 20.
        var speed = ann.Get(() => EditorCameraNumbers.Current.Speeds[0]);
        var step = ann.Get(() => EditorCameraNumbers.Current.StepSeconds);
        var start = ann.Eye();

        ann.Input().MoveMouse(new Vector2(300f, 200f));
        ann.Hold(1f, Key.W, Key.E);
        // Compares position and view direction together, so neither the mouse movement nor the
        // held keys may have had an effect.
        Assert.Equal(start, ann.Eye());

        // The same second is cut into 30 frames and then into 120. Both must cover the same
        // distance, within a tenth.
        foreach (var frameSeconds in new[] { 1f / 30f, 1f / 120f })
        {
            // Read anew in each round, because the second flight begins where the first one ended.
            var (from, forward) = ann.Eye();
            ann.Input().Press(Key.Mouse1);
            ann.Input().Press(Key.W);
            ann.Step(1f, frameSeconds);
            ann.Input().Release(Key.W);
            ann.Input().Release(Key.Mouse1);
            ann.Step();

            var moved = ann.Eye().Position - from;
            Assert.Equal(speed.Metres / step, moved.Length(), 0.1f * speed.Metres / step);
            // A dot product above 0.99 keeps the flight within about eight degrees of the view
            // direction.
            Assert.True(Vector3.Dot(Vector3.Normalize(moved), forward) > 0.99f);
        }

        ann.Input().Press(Key.Mouse1);
        ann.Input().MoveMouse(new Vector2(100f, 0f));
        ann.Step();
        ann.Input().Release(Key.Mouse1);
        ann.Step();
        Assert.NotEqual(start.Forward, ann.Eye().Forward);
    }

    [Fact]
    public void The_speed_button_the_middle_button_and_the_wheel_share_one_speed()
    {
        using var ann = Peer.Start();
        ann.EditNewMap(Map);
        var ui = ann.Ui();
        var speeds = ann.Get(() => EditorCameraNumbers.Current.Speeds);

        // The button goes through the list in order and comes round: with three speeds the
        // captions are those of entries 1, 2 and 0. The loop thus ends on entry 0, and the middle
        // button then moves on to entry 1.
        for (var click = 1; click <= speeds.Length; click++)
        {
            ann.Walk("Speed_Button");
            Assert.Equal(speeds[click % speeds.Length].Label, ui.Caption("Speed_Button"));
        }
        ann.Press(Key.Mouse2);
        Assert.Equal(speeds[1].Label, ui.Caption("Speed_Button"));
        Assert.Equal(speeds[1].Metres, ann.Get(() => EditorCamera.speed));

        ann.Ui().MoveTo(new Vector2(640f, 400f));
        var fastest = speeds.MaxBy(each => each.Metres)!;
        // One notch for each speed is more than enough to reach the fastest from any other, so the
        // wheel must also stop there and not wrap round.
        for (var notch = 0; notch < speeds.Length; notch++)
        {
            ann.Input().TurnWheel(1f);
            ann.Step();
        }
        Assert.Equal(fastest.Label, ui.Caption("Speed_Button"));
        ann.Input().TurnWheel(-1f);
        ann.Step();
        // The wheel goes by metres and not by place in the list. Sorted upwards without the last,
        // speeds of 5, 20 and 10 leave 10 as the one just below the fastest.
        Assert.Equal(speeds.OrderBy(each => each.Metres).SkipLast(1).Last().Metres, ann.Get(() => EditorCamera.speed));
    }

    [Fact]
    public void Undo_follows_the_open_panel_and_the_terrain_mode()
    {
        using var ann = Peer.Start();
        ann.EditNewMap(Map);
        var flat = ann.Get(() => Ground.height(Hill));
        ann.Do(() =>
        {
            // Registering before and after the change records both heights, which are the two
            // states that undo and redo move between below.
            LevelGround.registerHeight();
            RaiseHill();
            LevelGround.registerHeight();
        });
        var raised = ann.Get(() => Ground.height(Hill));

        // The object panel is open here, so the keys must leave the terrain's history alone and
        // the hill stays raised.
        ann.Press(Key.LeftControl, Key.Z);
        Assert.Equal(raised, ann.Get(() => Ground.height(Hill)));

        ann.Walk("Terrain_Button");
        Assert.Equal((false, true), ann.Get(() => (EditorSpawnUI.active, EditorTerrainUI.active)));
        ann.Walk("Undo_Button");
        Assert.Equal(flat, ann.Get(() => Ground.height(Hill)));
        ann.Input().Press(Key.LeftControl);
        ann.Press(Key.Y);
        ann.Input().Release(Key.LeftControl);
        Assert.Equal(raised, ann.Get(() => Ground.height(Hill)));

        ann.Walk("Spawn_Button");
        Assert.Equal((true, false), ann.Get(() => (EditorSpawnUI.active, EditorTerrainUI.active)));
    }

    /// <summary>
    /// Applies the brush 30 times in a row, as if held for that many frames. It registers no
    /// height, so a caller that wants to undo the hill must do so around it.
    /// </summary>
    private static void RaiseHill()
    {
        for (var frame = 0; frame < 30; frame++)
            LevelGround.adjust(Hill, 20, 1f, false);
    }
}
