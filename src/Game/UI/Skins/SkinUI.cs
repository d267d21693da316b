using System.Globalization;

namespace Quorzel;

/// <summary>
/// The menu's turnable preview of one skinned weapon, opened from the inspectors. A press on the grip sphere and a drag
/// turn it; a press anywhere else ends it. Its object stands in front of the menu camera's viewpoint "viewCharacter".
/// </summary>
public sealed class SkinUI : Component
{
    public static readonly TextKey NoPreview = new("No preview for this skin.");

    public const string Viewpoint = "viewCharacter";

    /// <summary>The panels that the preview takes the place of, where the menu has them.</summary>
    private const string MenuPanel = "MainMenu";
    private const string BackgroundPanel = "main-bg";

    /// <summary>As far as a press on the grip sphere can be, in metres.</summary>
    private const float ReachMetres = 100f;

    public static SkinUI? instance { get; private set; }
    public static Entity? skinTemp { get; private set; }
    public static bool show { get; private set; }
    public static bool drag { get; private set; }

    /// <summary>The grip area.</summary>
    public SphereCollider? sphereCollider { get; set; }

    /// <summary>Lit at night, when the menu's scene is too dark to see the weapon.</summary>
    public Entity? lighting { get; set; }

    /// <summary>Degrees of turn for each pixel of drag, each second and each step of the look sensitivity.</summary>
    public float multiplier { get; set; } = 2.5f;

    public Vector2 lastPosition { get; private set; }

    /// <summary>Previews the item with the skin of that row; only guns and melee weapons have a preview.</summary>
    public static void ShowSkin(int id, SkinItem skin)
    {
        if (ItemType.getType(id) is not (ItemType.Gun or ItemType.Melee) || instance.OrNull() is not { } preview)
        {
            RegisterUI.openError(TranslationManager.Do(NoPreview), Icons.Error);
            return;
        }

        SetMenuShown(false);
        (show, drag) = (true, false);
        skinTemp.OrNull()?.Destroy();
        skinTemp = HeldItems.CreateModel(
            id,
            preview.Entity,
            id.ToString(CultureInfo.InvariantCulture),
            model => model.Find<ViewmodelSkin>()?.ignoreStart = true
        );
        if (skinTemp?.Find<ViewmodelSkin>() is { } skinner)
            skinner.Apply(skin.GetSkinData(), id);
        skinTemp?.Transform.LocalPosition = Vector3.Zero;
        preview.lighting?.IsActive = Sun.IsNight();
        preview.FaceViewpoint();
    }

    public static void HideSkin()
    {
        SetMenuShown(true);
        (show, drag) = (false, false);
        skinTemp.OrNull()?.Destroy();
        skinTemp = null;
        instance.OrNull()?.lighting?.IsActive = false;
    }

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            (instance, skinTemp, show, drag) = (null, null, false, false);
    }

    protected override void OnLateFrame()
    {
        if (!show)
            return;
        if (!skinTemp.Exists())
        {
            show = false;
            return;
        }

        var pointer = Mouse.Position;
        if (Keyboard.WentDown(Key.Mouse0))
            Grip(pointer);
        if (Keyboard.WentUp(Key.Mouse0))
            drag = false;
        if (drag)
            Turn(pointer - lastPosition);
        if (Keyboard.IsHeld(Key.Mouse0))
            lastPosition = pointer;
    }

    private void Grip(Vector2 pointer)
    {
        lastPosition = pointer;
        if (Camera.Main is not { } camera)
            return;

        var (origin, direction) = camera.RayThrough(pointer);
        var isOnGrip =
            Cast.Ray(origin, direction, ReachMetres, LayerMask.All, out var hit, triggers: true)
            && hit.Collider == sphereCollider;
        if (isOnGrip)
            drag = true;
        else
            HideSkin();
    }

    private void Turn(Vector2 moved)
    {
        var degreesPerPixel = Clock.RealDelta * InputSettings.mouseSensitivity * multiplier;
        Transform.LocalRotation *= Rotations.Euler(moved.Y * degreesPerPixel, 0f, -moved.X * degreesPerPixel);
    }

    /// <summary>Sends the menu camera to the preview, and turns the preview towards it.</summary>
    private void FaceViewpoint()
    {
        RegisterUI.GlideTo(Viewpoint);
        if (RegisterUI.lerpTo is { } view)
            Transform.Rotation = Rotations.Looking(view.Position - Transform.Position);
    }

    /// <summary>The camera's blur and the menu's background go while the weapon is shown.</summary>
    private static void SetMenuShown(bool isShown)
    {
        Camera.Main?.Entity.Find<ScreenBlur>()?.Enabled = isShown;
        foreach (var key in new[] { MenuPanel, BackgroundPanel })
        {
            if (ZizarovuManager.GetPanel(key) is not { } panel)
                continue;
            if (isShown)
                panel.Show();
            else
                panel.Hide();
        }
    }
}
