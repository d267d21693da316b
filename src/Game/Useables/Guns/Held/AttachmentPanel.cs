/*
 * Lets the player change what is fitted to the held gun. The constructor makes a pin for each
 * mount that the gun's model has, Open fills them, and FollowPoints keeps them beside the gun
 * while it moves. Pressing a button sends a request through HeldGun and closes the panel; the
 * fittings change only once the new state arrives. While attaching is true, HeldGun.IsReady is
 * false, so the gun can neither shoot nor reload.
 */
namespace Quorzel;

/// <summary>A button pinned to each of the gun's mounts, which empties it, and beside it whatever could go there.</summary>
internal sealed class AttachmentPanel
{
    private const int ClicksToClose = 2;
    private const float PixelsBelowPoint = 20f;

    private readonly HeldGun gun;
    private readonly ZizarovuPanel panel = ZizarovuManager.Require(ThingPanels.Attachment.Panel);
    private readonly List<Pin> pins = [];
    /// <summary>
    /// Mouse releases since the panel opened. Hide sets it back to 0, so the first release leaves
    /// the panel open and the second closes it.
    /// </summary>
    private int m_ClickCountAttachment;

    public AttachmentPanel(HeldGun gun, Entity model)
    {
        this.gun = gun;
        AddPin(GunMount.Magazine, "Magazine", Texts.LABEL_MAGAZINE);
        AddPin(GunMount.Tactical, "Tactical", Texts.LABEL_TACTICAL);
        AddPin(GunMount.Barrel, "Barrel", Texts.LABEL_BARREL);
        AddPin(GunMount.Sight, "Sight", Texts.LABEL_SIGHT);

        void AddPin(GunMount mount, string key, string label)
        {
            var (box, button) = (panel.Widget<Box>($"{key}_Pin"), panel.Widget<Button>($"{key}_Button"));
            // Leaves this gun's handler as the only one, so that one press sends one request.
            button.ClearListeners();
            button.Clicked += () => usedAttach(mount, Point2.NONE);
            var point = mount.PointOn(model);
            box.Entity.IsActive = point is not null;
            if (point is not null)
                pins.Add(new Pin(mount, label, point.Transform, box, button, panel.Object($"{key}_Container")));
        }
    }

    public bool attaching { get; private set; }

    public void Open()
    {
        attaching = Hud.locked = true;
        pins.ForEach(Fill);
        panel.Show();
        Viewmodel.crossFade(Clips.StartAttach);
    }

    public void stopAttach()
    {
        if (!attaching)
            return;

        Hide();
        // A reload or cocking clip already has the arms, and the closing clip would cut it short.
        if (!gun.Action.reloading && !gun.Action.cocking)
            Viewmodel.crossFade(Clips.StopAttach);
    }

    /// <summary>
    /// Closes without a clip, which is what HeldGun.PutAway needs; stopAttach adds the clip.
    /// </summary>
    public void Hide()
    {
        (attaching, Hud.locked, m_ClickCountAttachment) = (false, false, 0);
        panel.Hide();
    }

    /// <summary>The buttons have had the click by now.</summary>
    public void CountClicks()
    {
        if (attaching && InputBroker.GetKeyUp(Key.Mouse0) && ++m_ClickCountAttachment >= ClicksToClose)
            stopAttach();
    }

    public void FollowPoints()
    {
        if (!attaching)
            return;

        foreach (var pin in pins)
        {
            var pixel = Look.view.WorldToScreen(pin.Point.Position);
            // Whole pixels, 20 further along the screen's Y than the mount's point.
            pin.Box.CenterOn(new Vector2((int)pixel.X, (int)pixel.Y + PixelsBelowPoint));
        }
    }

    private static string Caption(Slot item)
    {
        var name = ItemName.getName(item.id);
        return ItemType.getType(item.id) switch
        {
            ItemType.Magazine => $"{item.amount - 1}/{AmmoStats.getCapacity(Equipment.id, item.id)} - {name}",
            ItemType.LooseAmmunition => $"{item.amount} - {name}",
            _ => name,
        };
    }

    /// <summary>
    /// Runs only on opening, so the rows show the inventory as it was then. The loaded magazine's
    /// count comes from gun.ammo, which already leaves out shots that the state has yet to pay for.
    /// </summary>
    private void Fill(Pin pin)
    {
        var id = pin.Mount.FittedIn(gun.State);
        pin.Button.SetCaption(
            id == ItemIds.None ? pin.Label
            : pin.Mount == GunMount.Magazine ? $"{gun.ammo}/{gun.capacity} - {ItemName.getName(id)}"
            : ItemName.getName(id)
        );

        // Walks a copy, so that destroying rows cannot disturb the loop.
        foreach (var row in pin.Container.Children.ToList())
            row.DestroyNow();
        foreach (var item in Player.playerInventory.SearchAllItems(item => pin.Mount.Offers(Equipment.id, item)))
        {
            var button = panel.Spawn(ThingPanels.Attachment.AttachmentButtonRow, pin.Container).Get<Button>();
            button.SetCaption(Caption(item));
            button.Clicked += () => usedAttach(pin.Mount, item.gridPosition);
        }
    }

    private void usedAttach(GunMount mount, Point2 address)
    {
        GunSounds.Click();
        gun.AskToFit(mount, address);
        stopAttach();
    }

    private sealed record Pin(GunMount Mount, string Label, Transform Point, Box Box, Button Button, Entity Container);
}
