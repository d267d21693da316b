/*
 * Tries out devices that show or tell a place: the pda's map, the paper map, binoculars and the
 * artefact detector. Each scenario hands its device over with Arm, then reads the model in hand,
 * the camera or the sounds around the player. Widget, PixelOf and IsAt look at the held model, so
 * they are called inside Get while the device is out.
 */
using static Quorzel.Tests.WorldSteps;

namespace Quorzel.Tests;

public class DeviceTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_pda_marks_places_where_its_picture_has_them_and_takes_clicks_until_escape(bool isLeftHanded)
    {
        using var ann = Peer.StartSinglePlayer(() => PlayerSettings.arm = isLeftHanded);
        var (here, there) = (At(60f, -30f), At(-40f, 20f));
        ann.MoveTo(here);
        ann.Arm(ann, ItemIds.Pda);
        ann.Do(() =>
        {
            var target = new Entity("target") { Transform = { Position = there } };
            MarkersManager.ShowMarker("shown", target, "Textures/Icons/go", "Ford", MarkerType.Point);
            // Follows the same target as the first marker and differs in its empty text and its
            // type, and must get no point on the map.
            MarkersManager.ShowMarker("hidden", target, "Textures/Icons/go", "", MarkerType.Marker);
        });
        ann.Press(Key.Mouse1);
        ann.Ui().MoveTo(Vector2.One);
        ann.Step(1f);
        var side = ann.Get(() => Widget("Map_Picture").Size.X);

        // The button sits on a device in the hand, so its pixel is worked out anew before each
        // click.
        for (var clicks = 0; clicks < 4; clicks++)
            ann.Ui().ClickAt(ann.Get(() => PixelOf(Widget("Plus_Button"))));
        ann.Step(0.1f);

        Assert.True(ann.Get(() => PixelOf(Widget("Plus_Button")).X > Screen.Width / 2f), "The screen is mirrored.");
        // The four clicks together must widen the picture by 8/6, for example from 600 to 800.
        Assert.Equal(side * 8f / 6f, ann.Get(() => Widget("Map_Picture").Rect.Width), 0.1f);
        Assert.True(
            ann.Get(() =>
                IsAt(Widget("Player_Mark"), here) && IsAt(MarkersManager.markers[0].pointUI!.Get<Box>(), there)
            )
        );
        Assert.Null(ann.Get(() => MarkersManager.markers[1].pointUI));

        ann.Press(Key.Escape);
        ann.Step(0.1f);
        // Escape must close the pda and lock the cursor again without also opening the pause menu.
        Assert.Equal((false, false, true), ann.Get(() => (pda.opened, PauseUI.state, ScreenBroker.lockCursor)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_paper_map_follows_the_player_and_binoculars_show_ten_degrees(bool asGuest)
    {
        using var ann = Peer.StartHost(() => GameSettings.fov = 100);
        var user = asGuest ? ann.Join(setUp: () => GameSettings.fov = 100) : ann;
        ann.Arm(user, ItemIds.PaperMap);
        user.MoveTo(At(100f, -50f));
        var dot = user.Get(() => Equipment.model!.Child("model/player").Transform.LocalPosition);
        Assert.True(dot.X > 0f);
        // The player stands at (100, -50), and 100 / -50 is -2. The ratio alone would also accept
        // a dot mirrored on both axes, hence the check of the sign before it.
        Assert.Equal(-2f, dot.X / dot.Y, 0.01f);

        ann.Arm(user, ItemIds.Binoculars);
        user.Input().Press(Key.Mouse1);
        user.Step(2f);
        Assert.Equal(10f, user.Get(() => Look.m_Camera.FieldOfView), 0.5f);

        // The right button is still held down here, so putting the binoculars away must by itself
        // bring the wide view back.
        user.Do(Equipment.dequip);
        user.Step(2f);
        Assert.Equal(100f, user.Get(() => Look.m_Camera.FieldOfView), 0.5f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_detector_beeps_by_the_distance_and_is_not_used_up(bool asGuest)
    {
        using var ann = Peer.StartHost();
        var user = asGuest ? ann.Join() : ann;
        ann.Do(() => SpawnItems.spawnItem(ItemIds.StormKnot, 1, At(0f, 30f)));
        ann.Arm(user, ItemIds.ArtefactDetector);

        // The artefact lies at z = 30, so the three places are 25, 15 and 5 units from it.
        Assert.Equal(0, BeepsFrom(At(0f, 5f)));
        Assert.InRange(BeepsFrom(At(0f, 15f)), 2, 3);
        Assert.InRange(BeepsFrom(At(0f, 25f)), 6, 10);

        user.UseHeld();
        Assert.Equal(
            (ItemIds.ArtefactDetector, 1),
            user.Get(() => (Equipment.id, SpawnProjectiles.model!.Child("models").Children.Count))
        );

        int BeepsFrom(Vector3 place)
        {
            HashSet<SoundSource> beeps = [];
            user.MoveTo(place);
            var beep = user.Get(() => Content.Get<SoundClip>("Sounds/Detector/beep"));
            var sounds = user.Get(() => NetworkSounds.model!);
            for (var frame = 0; frame < 200; frame++)
            {
                user.Step();
                // A source is met again in frame after frame while it exists; the set counts it
                // once.
                beeps.UnionWith(sounds.AllBelow<SoundSource>().Where(source => source.Clip == beep));
            }
            return beeps.Count;
        }
    }

    private static Box Widget(string name) => Equipment.model!.Subtree().First(part => part.Name == name).Get<Box>();

    private static Vector2 PixelOf(Box box)
    {
        // The widget is drawn on a canvas in the world, so its centre goes from canvas pixels to
        // the world and from there through the player's view to the screen.
        var toWorld = box.Entity.FindAbove<WorldCanvas>()!.PixelsToWorld(Quaternion.Identity);
        var seen = Look.view.WorldToScreen(Vector3.Transform(new Vector3(box.ScreenRect.Center, 0f), toWorld));
        return new Vector2(seen.X, seen.Y);
    }

    /// <summary>Asks the camera that takes the map's picture.</summary>
    private static bool IsAt(Box mark, Vector3 place)
    {
        var (picture, mapper) = (Widget("Map_Picture").Rect, MapPicture.CreateCamera().Get<Camera>());
        // With the picture's present size as its target, the camera answers in the picture's own
        // pixels, so the comparison holds at any zoom.
        mapper.TargetSize = picture.Size;
        var expected = mapper.WorldToScreen(place);
        return Vector2.Distance(mark.Rect.Center - picture.Corner, new Vector2(expected.X, expected.Y)) < 1f;
    }
}
