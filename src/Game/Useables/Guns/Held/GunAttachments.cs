/*
 * Keeps the models on the first-person gun in step with its GunState. HeldGun passes each new
 * state to Show, which replaces only the models whose item id has changed, then finds the
 * magazine's renderer again and rebuilds the lights. Draw runs after the arms are posed and
 * chooses between the fitted magazine and the spare one that the reload clip moves. GunTrigger
 * calls Flash and Eject for each shot.
 */
namespace Quorzel;

/// <summary>What is fitted to the first-person gun, and what comes out of it.</summary>
internal sealed class GunAttachments(HeldGun gun, Entity model)
{
    private const float LaserMetres = 128f;

    /// <summary>From this distance on the dot grows, so that it stays a few pixels wide.</summary>
    private const float LaserGrowsFromMetres = 3f;

    /// <summary>The moment of a reload at which the hand is out of sight, and takes the new magazine.</summary>
    private const float SwapShare = 0.42f;

    /// <summary>
    /// A mount with no entry counts as empty. The id is kept even where no model could be made, so
    /// the same state does not try again.
    /// </summary>
    private readonly Dictionary<GunMount, (int Id, Entity? Model)> fitted = [];
    private readonly Entity? barrelPoint = GunMount.Barrel.PointOn(model);
    private readonly Entity? ejectPoint = model.FindChild("model/eject");

    /// <summary>Stands in for the magazine while the "reload" clip carries it out and in.</summary>
    private readonly MeshRenderer spare = model.Child("model/spare").Get<MeshRenderer>();

    private MeshRenderer? magazineModel;
    private Mesh? outgoing;
    private Entity? laser;

    public Vector3? MagazinePlace => magazineModel?.Transform.Position;

    /// <returns>Whether anything was fitted or taken off.</returns>
    public bool Show(GunState state)
    {
        // The single bars make every call run; with a double bar, a new magazine would keep a new
        // barrel in the same state from being shown.
        var hasChanged = Show(GunMount.Magazine, state) | Show(GunMount.Barrel, state) | Show(GunMount.Tactical, state);
        if (Show(GunMount.Sight, state))
        {
            hasChanged = true;
            // Must follow the fitting, since the aim is measured on the new model; null brings
            // back the gun's own sights.
            GunAim.UseSight(ModelOn(GunMount.Sight), state.Sight);
        }

        magazineModel = ModelOn(GunMount.Magazine)?.FindChild("model")?.Find<MeshRenderer>();
        // Runs even if no model changed, because the light can be switched by itself. That switch
        // is not part of the returned value.
        SwitchLights(state);
        return hasChanged;
    }

    /// <summary>
    /// Must run before the new state is shown, which destroys the old magazine's model. Loose
    /// ammunition has nothing to carry out, so the spare starts out empty.
    /// </summary>
    public void BeginReload() => outgoing = gun.State.IsLoose ? null : magazineModel?.Mesh;

    public void Draw()
    {
        var isReloading = gun.Action.reloading;
        // Spent loose ammunition disappears, while an empty magazine stays on the gun.
        magazineModel?.Enabled = !isReloading && (gun.ammo > 0 || !gun.State.IsLoose);
        spare.Enabled = isReloading;
        // In a reload clip of 2 seconds, the old mesh gives way to the fitted one at 0.84 seconds.
        var carried = isReloading && gun.Action.ReloadProgress < SwapShare ? outgoing : magazineModel?.Mesh;
        if (spare.Mesh != carried)
            spare.Mesh = carried;
        if (laser is not null)
            PointLaser(laser);
    }

    public void Flash()
    {
        if (barrelPoint is null || gun.State.Barrel == ItemIds.FlashHider)
            return;

        var muzzle = ModelOn(GunMount.Barrel)?.FindChild("model/muzzle") ?? barrelPoint;
        var (place, delay) = (muzzle.Transform.Position, NetworkEffects.ParticleLifetime);
        NetworkEffects.askEffectOthers(Effects.Muzzle, place, Quaternion.Identity, delay);
        if (NetworkEffects.TellLocalEffect(Effects.Muzzle, place, muzzle.Transform.Rotation, delay) is not { } flash)
            return;

        flash.SetLayerOfSubtree(Layers.Viewmodel);
        flash.SetParent(muzzle);
        // Set after the parenting, so that the scale is relative to the muzzle.
        flash.Transform.LocalScale = Vector3.One;
    }

    public void Eject()
    {
        if (ejectPoint?.Transform is not { } port)
            return;

        Bursts.Show(Effects.Bullet, port.Position, port.Rotation);
        GunSounds.Casing();
    }

    private Entity? ModelOn(GunMount mount) => fitted.GetValueOrDefault(mount).Model;

    private bool Show(GunMount mount, GunState state)
    {
        var id = mount.FittedIn(state);
        if (id == fitted.GetValueOrDefault(mount, (ItemIds.None, null)).Id)
            return false;

        ModelOn(mount)?.DestroyNow();
        fitted[mount] = (id, mount.Show(model, id));
        return true;
    }

    private void SwitchLights(GunState state)
    {
        // The laser hangs on the tactical model and may have gone with it when Show replaced that.
        laser.OrNull()?.DestroyNow();
        laser = null;
        if (ModelOn(GunMount.Tactical) is not { } tactical)
            return;

        HeldItems.SwitchLamps(tactical, state.IsLit);
        if (state is { Tactical: ItemIds.LaserPointer, IsLit: true })
            (laser = Content.Instantiate(Effects.Laser, tactical)).Name = "laser";
    }

    /// <summary>With a sight, the dot is set to lie on its line.</summary>
    private void PointLaser(Entity dot)
    {
        // Starts at the dot's parent, since the dot itself lies where the last ray ended.
        var source = (ModelOn(GunMount.Sight) is null ? dot.Parent! : Gun.aimOffsetObject!).Transform;
        dot.IsActive = Cast.Ray(source.Position, source.Forward, LaserMetres, RayMasks.DAMAGE, out var hit);
        dot.Transform.Position = hit.Point;
        // Full size up to 3 metres, then in proportion: 4 times as large at 12 metres.
        dot.Transform.LocalScale = new Vector3(MathF.Max(1f, hit.Distance / LaserGrowsFromMetres));
    }
}
