/*
 * Drives the weapon preview of SkinUI in a single peer: ShowSkin puts a skinned copy of the weapon
 * before the camera, and pointer input then turns it or ends the preview. The tests call ShowSkin,
 * step the peer, and read SkinUI's static state, where show tells whether a preview runs, instance
 * is what a drag turns, and skinTemp is the model. Whether a press beside the weapon or the loss
 * of the model ends it, show must fall back to false.
 */
namespace Quorzel.Tests.Online.Skins;

public sealed class SkinPreviewTests : IDisposable
{
    private const int Rifle = 7009;
    private const int RedRifle = 8;
    private const int RgbCase = 18;

    private readonly Peer ann = Peer.Start();

    public void Dispose() => ann.Dispose();

    [Fact]
    public void The_preview_shows_the_skinned_weapon_without_its_gun_and_a_drag_on_it_turns_it_and_a_press_beside_it_ends_it()
    {
        ann.Do(() => SkinUI.ShowSkin(Rifle, SkinsStat.skinItems[RedRifle]));
        ann.Step();

        var (name, isGun, isRed) = ann.Get(() =>
            (
                SkinUI.skinTemp!.Name,
                SkinUI.skinTemp.Find<Gun>() is not null,
                SkinUI.skinTemp.Child("model").Get<MeshRenderer>().Material?.Texture
                    == Content.Get<Texture>("Textures/Skins/red/texture_7009")
            )
        );
        Assert.Equal(("7009", false, true), (name, isGun, isRed));

        // The drag has to start on the weapon, so its world position is turned into a screen
        // position; a press elsewhere would end the preview instead.
        var grip = ann.Get(() => Camera.Main!.WorldToScreen(SkinUI.instance!.Transform.Position));
        var before = ann.Get(() => SkinUI.instance!.Transform.Rotation);
        Drag(new Vector2(grip.X, grip.Y), new Vector2(grip.X + 120f, grip.Y + 40f));
        Assert.NotEqual(before, ann.Get(() => SkinUI.instance!.Transform.Rotation));
        Assert.True(ann.Get(() => SkinUI.show));

        // A drag of no length is a plain press, here near a corner of the screen and away from the
        // weapon.
        Drag(new Vector2(8f, 8f), new Vector2(8f, 8f));
        Assert.Equal((false, false), ann.Get(() => (SkinUI.show, SkinUI.skinTemp.Exists())));
    }

    [Fact]
    public void The_weapon_fills_the_view_whole_on_the_grip_and_the_menu_steps_aside_until_it_ends()
    {
        var open = ann.Get(ShownPanels);
        // An empty list would let the comparison at the end pass without proving that the panels
        // came back.
        Assert.NotEmpty(open);

        ann.Do(() => SkinUI.ShowSkin(Rifle, SkinsStat.skinItems[RedRifle]));
        ann.Step();

        var (offGrip, radius, halfView) = ann.Get(() =>
        {
            var grip = SkinUI.instance!.Transform.Position;
            var drawn = SkinUI
                .skinTemp!.AllBelow<MeshRenderer>()
                .Where(renderer => renderer.Entity.IsActiveInHierarchy && renderer.Mesh is not null)
                .Aggregate(Bounds.Empty, (all, renderer) => all.Including(renderer.WorldBounds));
            // Size is judged against half the height that the camera sees at the weapon's
            // distance, with half the diagonal of the joined bounds as the radius.
            var depth = Vector3.Distance(RegisterUI.lerpTo!.Position, grip);
            return (Vector3.Distance(drawn.Center, grip), drawn.Size.Length() / 2f, Camera.Main!.HalfHeightAt(depth));
        });
        Assert.InRange(offGrip, 0f, 0.1f * halfView);
        Assert.InRange(radius, 0.5f * halfView, 1.1f * halfView);
        Assert.Empty(ann.Get(ShownPanels));

        Drag(new Vector2(8f, 8f), new Vector2(8f, 8f));
        ann.Step(0.5f);
        Assert.Equal(open, ann.Get(ShownPanels));
    }

    [Fact]
    public void A_case_has_no_preview()
    {
        ann.Do(() => SkinUI.ShowSkin(19000, SkinsStat.skinItems[RgbCase]));

        Assert.True(ann.Ui().Shows("No preview for this skin."));
        Assert.False(ann.Get(() => SkinUI.show));
    }

    [Fact]
    public void The_preview_ends_by_itself_when_its_model_is_gone()
    {
        ann.Do(() => SkinUI.ShowSkin(Rifle, SkinsStat.skinItems[RedRifle]));
        ann.Step();
        // Destroys the model behind the preview's back; the next steps must notice it without a
        // press.
        ann.Do(() => SkinUI.skinTemp!.Destroy());
        ann.Step(0.1f);

        Assert.False(ann.Get(() => SkinUI.show));
    }

    private static string[] ShownPanels() =>
        [.. ZizarovuManager.panels.Where(panel => panel.IsShown).Select(panel => panel.GetKey())];

    /// <summary>
    /// Each change of input gets a step of its own, so that a frame sees the pointer in place
    /// before the press, and the move while the key is held.
    /// </summary>
    private void Drag(Vector2 from, Vector2 to)
    {
        var input = ann.Input();
        input.MovePointer(from);
        ann.Step();
        input.Press(Key.Mouse0);
        ann.Step();
        input.MovePointer(to);
        ann.Step(0.1f);
        input.Release(Key.Mouse0);
        ann.Step();
    }
}
