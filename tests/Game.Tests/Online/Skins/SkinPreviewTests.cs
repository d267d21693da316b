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

        var grip = ann.Get(() => Camera.Main!.WorldToScreen(SkinUI.instance!.Transform.Position));
        var before = ann.Get(() => SkinUI.instance!.Transform.Rotation);
        Drag(new Vector2(grip.X, grip.Y), new Vector2(grip.X + 120f, grip.Y + 40f));
        Assert.NotEqual(before, ann.Get(() => SkinUI.instance!.Transform.Rotation));
        Assert.True(ann.Get(() => SkinUI.show));

        Drag(new Vector2(8f, 8f), new Vector2(8f, 8f));
        Assert.Equal((false, false), ann.Get(() => (SkinUI.show, SkinUI.skinTemp.Exists())));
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
        ann.Do(() => SkinUI.skinTemp!.Destroy());
        ann.Step(0.1f);

        Assert.False(ann.Get(() => SkinUI.show));
    }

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
