/*
 * Works the map editor with fingers alone: flying and turning the camera, then placing, copying
 * and picking objects. Touch is switched on before the editor opens, and a second test opens it
 * without touch to show that the controls are then absent. Each finger has its own number, which
 * its press and lift must share, so that several can be down together. Gizmo and Records read
 * static editor state and are called inside Get.
 */
using Quorzel.Engine.Editing;
using Quorzel.MobileController;

namespace Quorzel.Tests.Editor;

public class EditorTouchTests
{
    private const string Map = "Fingers";

    /// <summary>Half the stick's ring, in pixels of a 1280×720 screen.</summary>
    private const float StickRadius = 88f;

    [Fact]
    public void One_thumb_flies_the_camera_while_the_other_turns_it_and_taps_place_pick_and_add_to_the_pick()
    {
        using var ann = Peer.Start();
        ann.Do(TouchSteps.WantTouch);
        ann.EditNewMap(Map);
        var ui = ann.Ui();
        Assert.Equal(ann.Get(() => TranslationManager.Do(TextKeys.EditorTouchHint)), ui.Caption("Hint_Text"));
        var (start, forward) = ann.Eye();
        var (stick, pad) = (ann.Spot("Joystick Touch Pad"), ann.Spot(LookPad.Name));

        // Screen y grows downwards, so the negative value pushes the stick up. Three radii make
        // 264 pixels, well past the edge of the ring.
        var (ahead, aside) = (new Vector2(0f, -3f * StickRadius), new Vector2(120f, 0f));
        ann.Slide(1, stick, ahead);
        ann.Slide(2, pad, aside);
        ann.Step(1f);
        ann.Lift(1, stick + ahead);
        ann.Lift(2, pad + aside);
        var (flown, turned) = ann.Eye();
        // The flight is held against the view after the turn, so the stick must steer by where the
        // camera now looks.
        Assert.True(Vector3.Dot(Vector3.Normalize(flown - start), turned) > 0.99f);
        Assert.True(Vector3.Distance(flown, start) > 10f);
        // Below 0.999 the view has turned by more than about two and a half degrees.
        Assert.True(Vector3.Dot(turned, forward) < 0.999f);
        Assert.False(ann.Get(() => Mouse.IsLocked));

        var up = ann.Spot("Up_Touch");
        ann.Input().PressFinger(3, up);
        ann.Step(0.5f);
        ann.Lift(3, up);
        Assert.True(ann.Eye().Position.Y > flown.Y + 5f);

        ann.Tap("Nodes");
        ui.Fill("Search_Input", "Spawner");
        ann.Step();
        ann.Tap("playerSpawner");
        TapAt(ann, Screen(ann) / 2f + new Vector2(0f, 40f));
        Assert.Equal("playerSpawner", ann.Get(() => Gizmo().MainTarget?.Name));
        ann.Tap("Duplicate_Button");
        Assert.Equal(2, ann.Get(() => Records().Count));

        ann.Tap("Hierarchy/playerSpawner");
        var add = ann.Spot("AddPick_Touch");
        // The finger stays on the button while another taps the second row, so that the tap adds
        // to the pick. Lifting it earlier would make that an ordinary tap.
        ann.Input().PressFinger(4, add);
        ann.Step();
        ann.Tap("Hierarchy/playerSpawner(Copy)", finger: 5);
        ann.Lift(4, add);
        Assert.Equal(2, ann.Get(() => Gizmo().Targets.Count));
    }

    [Fact]
    public void Without_touch_the_editor_makes_none_of_its_touch_controls()
    {
        using var ann = Peer.Start();
        ann.EditNewMap(Map);

        Assert.False(ann.Get(() => TouchInput.exists || ControllerManager.Instance is not null));
        Assert.False(ann.Ui().Shows("Up_Touch"));
        Assert.Equal(ann.Get(() => TranslationManager.Do(TextKeys.EditorFlyHint)), ann.Ui().Caption("Hint_Text"));
    }

    private static Vector2 Screen(Peer peer) => peer.Get(() => Engine.Input.Screen.Size);

    /// <summary>
    /// The step between press and lift gives the touch a frame of its own in which it is down.
    /// </summary>
    private static void TapAt(Peer peer, Vector2 pixel)
    {
        peer.Input().PressFinger(9, pixel);
        peer.Step();
        peer.Lift(9, pixel);
    }

    private static TransformGizmo Gizmo() => EditorUI.editorSpawnUI.gizmo;

    private static List<SceneObject> Records() => LevelObjects.levelObjects[(int)ObjectCategory.nodes].sceneObjects;
}
