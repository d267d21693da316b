namespace Quorzel;

/// <summary>The gun in the local player's hands, from the moment it is raised until it is put away.</summary>
public sealed class HeldGun
{
    private const Key TacticalKey = Key.F10;
    private const float SpreadRecoveryRate = 4f;
    private const float JabRecoveryRate = 8f;

    private readonly Gun gun;
    private readonly WeaponPanel weaponPanel;
    private readonly GunStrike strike;
    private readonly BowString? bowString;

    internal HeldGun(Gun gun, Entity model)
    {
        this.gun = gun;
        (Trigger, Action, Pellets, strike) = (new(this), new(this), new(this, gun), new(this));
        (Attachments, Panel) = (new(this, model), new(this, model));
        weaponPanel = new WeaponPanel(this, ZizarovuManager.Require(ThingPanels.Weapon.Panel));
        bowString = model.FindChild("model/string") is { } line ? new BowString(this, line) : null;
        GunAim.Begin(model);
        Viewmodel.play(Clips.Equip);
    }

    /// <summary>As the master last told it.</summary>
    public GunState State { get; private set; } = GunState.Parse("");

    /// <summary>The cartridges left. It runs ahead of the state, which pays for a shot only when that has landed.</summary>
    public int ammo { get; internal set; }
    public int capacity => IsLoaded ? AmmoStats.getCapacity(Equipment.id, State.Ammunition) : -1;
    public bool IsLoaded => State.Ammunition != ItemIds.None;
    public bool sprinting { get; private set; }

    /// <summary>The hands are free to aim or to shoot.</summary>
    public bool IsReady => !sprinting && !Action.reloading && !Action.cocking && !Panel.attaching;

    internal GunTrigger Trigger { get; }
    internal GunAction Action { get; }
    internal GunAttachments Attachments { get; }
    internal AttachmentPanel Panel { get; }
    internal Pellets Pellets { get; }

    private bool IsIdle => IsReady && !Trigger.firing && !Gun.aiming;

    /// <summary>Shows the item's present state.</summary>
    internal void attach()
    {
        var text = Equipment.GetEquipped().state;
        var (old, state) = (State, GunState.Parse(text));
        if (state.Ammunition != old.Ammunition || Action.reloading)
            ammo = state.Rounds;

        State = state;
        weaponPanel.Refresh();
        if (!Attachments.Show(state) && state.IsLit == old.IsLit)
            return;

        Panel.stopAttach();
        Player.clothes.changeItem(Equipment.id, text);
    }

    /// <summary>Sends a request that begins with the gun's place in the inventory.</summary>
    internal void AskAboutGun(string request, params object[] values) =>
        Ask(request, [Equipment.equipped.x, Equipment.equipped.y, .. values]);

    internal void Ask(string request, params object[] values) => gun.View.RPC(request, RpcTarget.MasterClient, values);

    /// <param name="address">Of the item that goes in; <see cref="Point2.NONE"/> empties the mount.</param>
    internal void AskToFit(GunMount mount, Point2 address)
    {
        Pellets.Land();
        AskAboutGun(mount.Request, address.x, address.y);
    }

    internal void Tick()
    {
        Panel.CountClicks();
        weaponPanel.Refresh();
        Viewmodel.offset_z = Easing.Towards(Viewmodel.offset_z, 0f, JabRecoveryRate);
        FollowSprint();
        Action.Advance();
        if (ScreenBroker.lockCursor)
            ReadKeys();
        else
            LetGo();

        GunAim.Advance(State.Sight);
        Gun.spread = Easing.Towards(Gun.spread, 1f, SpreadRecoveryRate);
        Trigger.Advance();
    }

    /// <summary>After the arms have been posed.</summary>
    internal void Draw()
    {
        Attachments.Draw();
        Panel.FollowPoints();
        bowString?.Draw();
    }

    internal void PutAway()
    {
        Pellets.Land();
        Pellets.RemoveArrow();
        Panel.Hide();
        weaponPanel.Hide();
        GunAim.End();
    }

    /// <summary>The next of the gun's modes, in the order safety, single, automatic.</summary>
    private static FireMode NextMode(FireMode mode)
    {
        var modes = Enum.GetValues<FireMode>();
        return modes
            .SkipWhile(each => each != mode)
            .Skip(1)
            .Concat(modes)
            .First(each => GunStats.HasMode(Equipment.id, each));
    }

    private void ReadKeys()
    {
        if (InputBroker.GetKeyDown(TacticalKey))
            UseTactical();
        if (InputBroker.GetKeyDown(InputSettings.firemodeKey))
            Switch(nameof(gun.setFiremode), (int)NextMode(State.Mode));
        if (InputBroker.GetKeyDown(InputSettings.reloadKey) && IsIdle && (!IsLoaded || ammo < capacity))
            Reload();
        if (InputBroker.GetKeyDown(InputSettings.attachmentKey) && IsIdle)
            Panel.Open();
    }

    /// <summary>A window has the mouse, so no key will be seen going up; and in the inventory the gun may change its place.</summary>
    private void LetGo()
    {
        Trigger.firing = false;
        GunAim.Stop();
        Pellets.Land();
    }

    private void UseTactical()
    {
        if (State.Tactical is ItemIds.LaserPointer or ItemIds.GunLight)
            Switch(nameof(gun.setOn), !State.IsLit);
        else
            strike.Strike();
    }

    private void Switch(string request, object setting)
    {
        AskAboutGun(request, setting);
        GunSounds.Click();
    }

    private void Reload()
    {
        if (Player.playerInventory.SearchItem(item => GunMount.Magazine.Offers(Equipment.id, item)) is { } found)
            AskToFit(GunMount.Magazine, found.gridPosition);
    }

    private void FollowSprint()
    {
        if (Movement.isSprinting ? !IsReady || Gun.aiming : !sprinting)
            return;

        sprinting = Movement.isSprinting;
        Viewmodel.crossFade(sprinting ? Clips.StartSprint : Clips.StopSprint);
    }
}
