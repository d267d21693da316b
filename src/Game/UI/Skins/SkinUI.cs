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

    /// <summary>As far as a press on the grip sphere can be, in metres.</summary>
    private const float ReachMetres = 100f;

    /// <summary>
    /// How much of the view's height the weapon's bounding sphere fills, so that it stays whole however it is turned.
    /// </summary>
    private const float ViewShare = 0.8f;

    /// <summary>The models point along their forward axis, which faces the viewpoint; turned by this, they show their side.</summary>
    private const float SideOnDegrees = 90f;

    /// <summary>The menu's panels that were open when the preview took their place.</summary>
    private static readonly List<ZizarovuPanel> covered = [];
    private static bool wasBlurred;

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

        if (!show)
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
        if (skinTemp is not null)
            preview.Frame(skinTemp);
    }

    public static void HideSkin()
    {
        if (show)
            SetMenuShown(true);
        (show, drag) = (false, false);
        skinTemp.OrNull()?.Destroy();
        skinTemp = null;
        instance.OrNull()?.lighting?.IsActive = false;
    }

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (instance != this)
            return;

        (instance, skinTemp, show, drag) = (null, null, false, false);
        covered.Clear();
    }

    protected override void OnLateFrame()
    {
        if (!show)
            return;
        if (!skinTemp.Exists())
        {
            HideSkin();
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

    /// <summary>
    /// Turns the model side-on, centres it on the grip and scales it to fill most of the view from the viewpoint: the
    /// models are made for a hand in front of the eye, pointing away from it, at sizes and offsets of their own.
    /// </summary>
    private void Frame(Entity model)
    {
        model.Transform.LocalRotation = Rotations.Euler(0f, SideOnDegrees, 0f) * model.Transform.LocalRotation;
        var bounds = BoundsAround(model);
        if (bounds.IsEmpty || RegisterUI.lerpTo is not { } view || Camera.Main is not { } camera)
            return;

        var radius = bounds.Size.Length() / 2f;
        var distance = Vector3.Distance(view.Position, Transform.Position);
        var scale = camera.HalfHeightAt(distance) * ViewShare / radius;
        model.Transform.LocalScale *= scale;
        model.Transform.LocalPosition = (model.Transform.LocalPosition - bounds.Center) * scale;
    }

    /// <summary>The box round the model's drawn meshes, in this object's own axes.</summary>
    private Bounds BoundsAround(Entity model)
    {
        if (!Matrix4x4.Invert(Transform.Matrix, out var toLocal))
            return Bounds.Empty;

        return model
            .AllBelow<MeshRenderer>()
            .Where(renderer => renderer.Enabled && renderer.Entity.IsActiveInHierarchy && renderer.Mesh is not null)
            .Aggregate(
                Bounds.Empty,
                (all, renderer) => all.Including(renderer.Mesh!.Bounds.Transformed(renderer.Matrix * toLocal))
            );
    }

    /// <summary>
    /// The menu's open panels and the camera's blur go while the weapon is shown, and come back as they were: the
    /// preview opens from the character menu, which has no blur, as well as from the market.
    /// </summary>
    private static void SetMenuShown(bool isShown)
    {
        var blur = Camera.Main?.Entity.Find<ScreenBlur>();
        if (isShown)
        {
            blur?.Enabled = wasBlurred;
            foreach (var panel in covered.Where(panel => panel.Exists()))
                panel.Show();
            covered.Clear();
            return;
        }

        wasBlurred = blur?.Enabled ?? false;
        blur?.Enabled = false;
        covered.AddRange(ZizarovuManager.panels.Where(panel => panel.IsShown));
        foreach (var panel in covered)
            panel.Hide();
    }
}
