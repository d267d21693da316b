/*
 * Keeps a model of the player in a studio of its own, films it with a camera and shows the
 * camera's texture in a panel. The constructor builds the studio and the widgets and must run
 * before any other member is used, since all of them share its static fields. Opening switches the
 * camera on and dresses the model, and outfit news dresses it again while it is open. A click is
 * turned into a ray into the studio, the limb it hits picks the kinds of clothing, and Touch then
 * puts on the dragged piece or takes one off.
 */
using Quorzel.Engine.Animation;

namespace Quorzel;

/// <summary>A live picture of the local player, beside the inventory. A click on it takes off the piece under the pointer.</summary>
public sealed class CharacterUI
{
    private const float StartingTurn = 0.05f;
    private const float FrontYaw = 20f;
    private const float RayLength = 8f;

    /// <summary>Far below the ground, where nothing else is.</summary>
    private static readonly Vector3 StudioPlace = new(0f, -24f, 0f);

    private static ZizarovuPanel box = null!;
    private static Picture view = null!;
    private static Entity inspect = null!;

    public CharacterUI()
    {
        box = ZizarovuManager.Require(HudPanels.Character.Panel);
        Listening.Start(typeof(CharacterUI));
        inspect = Content.Instantiate(Prefabs.Inspect, StudioPlace, Quaternion.Identity);
        view = box.Widget<Picture>(HudPanels.Character.CharacterView);
        view.Texture = Lens.Target;
        box.Bind(HudPanels.Character.CharacterButton, null, usedCharacter);

        // The name and the clan's tag are the player's own words, and go on the label as they were typed.
        box.Widget<Label>(HudPanels.Character.NameLabel).Text = NetworkUser.WithNickname(
            RichText.Escape(PlayerSettings.user),
            RichText.Escape(PlayerSettings.nickname),
            PlayerSettings.friendHash
        );
        var sliderRotation = box.Widget<Slider>(HudPanels.Character.RotationSlider);
        // Subscribed before the value is set, so that a change raised by the assignment below
        // already turns the model.
        sliderRotation.Changed += usedRotation;
        sliderRotation.Value = StartingTurn;

        box.visible = Lens.Entity.IsActive = state = false;
        updateItems();
    }

    public static bool state { get; private set; }

    private static Camera Lens => inspect.Child("camera").Get<Camera>();
    internal static Character Preview => inspect.Child("character").Get<Character>();

    public static void open()
    {
        // The flag has to be set before updateItems, which returns at once while it is false. The
        // camera is on only while the panel is open.
        state = Lens.Entity.IsActive = true;
        box.Open();
        // Without a user the icon is the one for a reputation of 0.
        box.ShowIcon(HudPanels.Character.RepImage, Reputation.getIcon(Player.clothes.User?.reputation ?? 0));
        updateItems();
    }

    public static void close()
    {
        state = Lens.Entity.IsActive = false;
        box.Hide();
    }

    /// <summary>Dresses the picture anew, while it can be seen.</summary>
    [Hears(typeof(OutfitView), nameof(OutfitView.onShown))]
    public static void updateItems()
    {
        // Outfit news can come while the panel is closed or its models are gone. What is skipped
        // here is made up for by open, which dresses the model again.
        if (!state || !inspect.Exists() || !Player.clothes.Exists())
            return;

        Player.clothes.Dress(Preview);
        // A long gun is shown with the handgun's clip, and every other action with its own
        // standing one.
        var action = PlayerAction.Holding(Player.clothes.item);
        Preview
            .Get<AnimationPlayer>()
            .Play(
                BodyClips.Find(
                    action == PlayerAction.LongGun ? PlayerAction.Handgun : action,
                    Stance.Standing,
                    moving: false
                )!
            );
    }

    public static void usedRotation(float value)
    {
        SettingsStore.SetFloat("igRot", value);
        // The whole slider is one full turn: 0.05 gives 20 - 18 = 2 degrees, 0.5 gives 20 - 180 =
        // -160.
        Preview.Transform.Euler = new Vector3(0f, FrontYaw - value * 360f, 0f);
    }

    public static void usedCharacter()
    {
        var area = view.Get<Box>().ScreenRect;
        // The pointer becomes a fraction of the picture and then a pixel of the camera. With the
        // corner at (100, 200), a size of (200, 400) and the pointer at (150, 300), the fraction
        // is (0.25, 0.25), a quarter of the camera's width and height.
        var (origin, direction) = Lens.RayThrough((Mouse.Position - area.Corner) / area.Size * Lens.PixelSize);
        if (Cast.Ray(origin, direction, RayLength, LayerMask.Of(Layers.Preview), out var hit))
            Touch(
                OwnerFinder.GetLimbPart(hit.Entity),
                isFront: Vector3.Dot(hit.Normal, Preview.Transform.Forward) > 0f
            );
        CellView.updateItems();
    }

    /// <summary>
    /// A dragged piece that fits the limb is put on. Otherwise an arm, a leg or the head loses its
    /// piece, while the torso loses one only if nothing is being dragged.
    /// </summary>
    private static void Touch(Limb limb, bool isFront)
    {
        var clothes = Player.clothes;
        // The first entry is also the piece that a click takes off an arm, a leg or the head, so
        // its place in the list matters.
        int[] fitting = limb switch
        {
            Limb.LeftLeg or Limb.RightLeg => [ItemType.Pants],
            Limb.LeftArm or Limb.RightArm => [ItemType.Shirt],
            Limb.Head => [ItemType.Hat],
            _ => [ItemType.Vest, ItemType.Backpack, ItemType.Shirt],
        };

        var dragged = Inventory.GetItem(CellView.dragging);
        if (fitting.Any(type => Outfit.IsOfType(dragged.id, type)))
            WearDragged(dragged);
        else if (limb != Limb.Torso)
            clothes.Change(fitting[0], ItemIds.None);
        else if (dragged.id == ItemIds.None)
            clothes.Change(OuterLayer(isFront), ItemIds.None);
    }

    /// <summary>
    /// The vest covers the shirt in front and the backpack covers it behind, so the shirt is
    /// reached only where its cover is missing.
    /// </summary>
    private static int OuterLayer(bool isFront) =>
        isFront && Player.clothes.vest != ItemIds.None ? ItemType.Vest
        : !isFront && Player.clothes.backpack != ItemIds.None ? ItemType.Backpack
        : ItemType.Shirt;

    private static void WearDragged(ClientItem piece)
    {
        // Read before the calls below, so that they all work on the same cell and piece; EndDrag
        // clears the dragged cell.
        var (cell, id, pieceState) = (CellView.dragging, piece.id, piece.state);
        // A piece that is in the player's hand is put away before it is worn.
        if (Equipment.equipped.ToVector() == cell.ToVector())
            Equipment.dequip();
        Player.inventory.sendUseItem(cell.x, cell.y);
        Player.clothes.Change(ItemType.getType(id), id, pieceState);
        CellView.EndDrag();
    }
}
