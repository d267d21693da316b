namespace Quorzel;

/// <summary>
/// A gun or a bow. Its owner shoots, and reports each pellet as it lands (<see cref="HeldGun"/>). The master pays for it out
/// of the item's state (<see cref="GunLoading"/>) and deals the damage (<see cref="GunDamage"/>).
/// </summary>
public sealed class Gun : Useable
{
    /// <summary>On the master: the reports that count towards the next shell.</summary>
    private int pelletCount;

    /// <summary>On the master: arrows that were paid for and hit nobody, and so may be picked up.</summary>
    private int arrowsToLand;

    public static bool aiming { get; set; }

    /// <summary>The sight shows the picture of the scope camera.</summary>
    public static bool dualrender { get; set; }

    /// <summary>The factor on a shot's spread: each shot adds to it, and it settles at 1.</summary>
    public static float spread { get; set; }

    /// <summary>The point of the model that its own sights look along.</summary>
    public static Entity? aimObject { get; internal set; }

    /// <summary>What the camera moves behind while aiming: <see cref="aimObject"/>, moved by <see cref="aimOffset"/>.</summary>
    public static Entity? aimOffsetObject { get; internal set; }

    /// <summary>A fitted sight's aim point, in the space of <see cref="aimObject"/>.</summary>
    public static Vector3 aimOffset { get; internal set; }

    /// <summary>Null on the master's copy of another's gun, and before <see cref="equip"/>.</summary>
    public HeldGun? Held { get; private set; }

    public override void equip()
    {
        Held = new HeldGun(this, Equipment.model!);
        Held.attach();
    }

    public override void dequip()
    {
        Held?.PutAway();
        Held = null;
    }

    public override void startPrimary() => Held!.Trigger.firing = true;

    public override void stopPrimary() => Held!.Trigger.firing = false;

    public override void startSecondary()
    {
        if (aiming && InputSettings.aimToggle)
            GunAim.Stop();
        else if (!aiming && Held!.IsReady)
            GunAim.Start();
    }

    public override void stopSecondary()
    {
        if (!InputSettings.aimToggle)
            GunAim.Stop();
    }

    public override void tick() => Held!.Tick();

    // Answers to the owner

    [RemoteCall(Allow.Master)]
    public void attach() => Held?.attach();

    [RemoteCall(Allow.Master)]
    public void reload() => Held?.Action.reload();

    // Requests to change the gun. With a new_x of -1, what is fitted comes off.

    [RemoteCall(Allow.OwnerToMaster)]
    public void setMagazine(int slot_x, int slot_y, int new_x, int new_y)
    {
        if (Loading(slot_x, slot_y)?.Load(new_x, new_y) != true)
            return;

        TellOwner(reload);
        TellOwner(attach);
    }

    [RemoteCall(Allow.OwnerToMaster)]
    public void setTactical(int slot_x, int slot_y, int new_x, int new_y) =>
        Change(slot_x, slot_y, gun => gun.Fit(GunMount.Tactical, new_x, new_y));

    [RemoteCall(Allow.OwnerToMaster)]
    public void setBarrel(int slot_x, int slot_y, int new_x, int new_y) =>
        Change(slot_x, slot_y, gun => gun.Fit(GunMount.Barrel, new_x, new_y));

    [RemoteCall(Allow.OwnerToMaster)]
    public void setSight(int slot_x, int slot_y, int new_x, int new_y) =>
        Change(slot_x, slot_y, gun => gun.Fit(GunMount.Sight, new_x, new_y));

    [RemoteCall(Allow.OwnerToMaster)]
    public void setFiremode(int slot_x, int slot_y, int firemode)
    {
        if (ActingItem(slot_x, slot_y, ItemType.Gun) is { } slot && GunStats.HasMode(slot.id, (FireMode)firemode))
            Change(slot_x, slot_y, gun => gun.Write(gun.State with { Mode = (FireMode)firemode }));
    }

    [RemoteCall(Allow.OwnerToMaster)]
    public void setOn(int slot_x, int slot_y, bool on) =>
        Change(slot_x, slot_y, gun => gun.Write(gun.State with { IsLit = on }));

    // Reports, one for each pellet. It is paid for whether or not its target is still there.

    [RemoteCall(Allow.OwnerToMaster)]
    public void shootPlayer(int slot_x, int slot_y, string id, int limb)
    {
        if (ServerSetting.pvp)
            shoot(slot_x, slot_y)?.ShootPlayer(id, limb);
    }

    [RemoteCall(Allow.OwnerToMaster)]
    public void shootAnimal(int slot_x, int slot_y, int id, int limb) => shoot(slot_x, slot_y)?.ShootCreature(id, limb);

    [RemoteCall(Allow.OwnerToMaster)]
    public void shootVehicle(int slot_x, int slot_y, int id)
    {
        if (ServerSetting.pvp)
            shoot(slot_x, slot_y)?.ShootVehicle(id);
    }

    [RemoteCall(Allow.OwnerToMaster)]
    public void shootBarricade(int slot_x, int slot_y, Vector3 position)
    {
        shoot(slot_x, slot_y)?.ShootBarricade(position);
    }

    [RemoteCall(Allow.OwnerToMaster)]
    public void shootStructure(int slot_x, int slot_y, Vector3 position)
    {
        shoot(slot_x, slot_y)?.ShootStructure(position);
    }

    [RemoteCall(Allow.OwnerToMaster)]
    public void shootNothing(int slot_x, int slot_y)
    {
        if (shoot(slot_x, slot_y) is { Ammunition: ItemIds.Arrow })
            arrowsToLand++;
    }

    [RemoteCall(Allow.OwnerToMaster)]
    public void landArrow(Vector3 point)
    {
        if (arrowsToLand == 0 || Get<Life>().dead || !PlayerReach.Allows(Get<Player>(), point, Pellets.RangeMetres))
            return;

        arrowsToLand--;
        SpawnItems.spawnItem(ItemIds.Arrow, 1, point);
    }

    [RemoteCall(Allow.OwnerToMaster)]
    public void stabPlayer(string id, int limb) => Damage(ActingItem())?.StabPlayer(id, limb);

    [RemoteCall(Allow.OwnerToMaster)]
    public void stabAnimal(int id, int limb) => Damage(ActingItem())?.StabCreature(id, limb);

    protected override void OnEndOfFrame() => Held?.Draw();

    /// <summary>Pays for one report; a shell is spent by the last of its pellets. Null if the report may deal no damage.</summary>
    private GunDamage? shoot(int slot_x, int slot_y)
    {
        if (Loading(slot_x, slot_y) is not { State: var state } gun)
            return null;

        pelletCount = (pelletCount + 1) % GunStats.getPellets(state.Ammunition);
        if (state.Rounds < 1)
            return null;

        if (pelletCount == 0)
        {
            gun.Write(state with { Rounds = state.Rounds - 1 });
            TellOwner(attach);
        }
        return Damage(gun.Slot);
    }

    private void Change(int slot_x, int slot_y, Action<GunLoading> change)
    {
        if (Loading(slot_x, slot_y) is not { } gun)
            return;

        change(gun);
        TellOwner(attach);
    }

    private GunLoading? Loading(int slot_x, int slot_y) =>
        ActingItem(slot_x, slot_y, ItemType.Gun) is { } slot ? new GunLoading(Get<PlayerInventory>(), slot) : null;

    private GunDamage? Damage(Slot? gun) => gun is null ? null : new GunDamage(Get<Player>(), gun);
}
