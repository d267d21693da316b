/*
 * Decides on each HeldGun.Tick whether the held trigger fires. Advance checks that the gun is
 * ready, then rolls for a jam, then waits for the rate of fire; Pull tells an empty gun from a
 * loaded one, and Fire launches the pellets and sets off kick, noise and clips. The firing flag is
 * cleared here whenever the trigger must be pressed anew.
 */
namespace Quorzel;

/// <summary>Turns the held trigger into shots, at the gun's rate.</summary>
internal sealed class GunTrigger(HeldGun gun)
{
    private const float JamSeconds = 1f;

    /// <summary>So that a fast machine does not jam more often.</summary>
    private const float SecondsBetweenJamRolls = 1f / 60f;

    /// <summary>A pellet's spread is its offset at this distance, in metres.</summary>
    private const float SpreadDistance = 10f;

    private readonly GunMounts mounts = GunMounts.Current;
    private readonly int id = Equipment.id;
    /// <summary>
    /// A field initialiser cannot read another instance field, so id is not used here.
    /// </summary>
    private readonly int firetype = GunStats.getFiretype(Equipment.id);
    private readonly Lapse lastShot = new();
    private readonly Lapse lastJammed = new();
    private readonly Lapse lastJamRoll = new();

    public bool firing { get; set; }

    private GunState State => gun.State;

    private float accuracy =>
        (State.Ammunition == ItemIds.Slug ? mounts.SlugSpread : 1f)
        * (mounts.Grips.TryGetValue(State.Tactical, out var grip) ? grip.Spread : 1f);

    public void Advance()
    {
        // A drawn weapon keeps firing set, and shoots once the player aims.
        if (!firing || (firetype == FireType.Drawn && !Gun.aiming))
            return;

        if (!gun.IsReady || State.Mode == FireMode.Safety || lastJammed.Seconds < JamSeconds)
            firing = false;
        else if (RollsJam())
            Jam();
        else if (lastShot.Every(GunStats.getROF(id)))
            Pull();
    }

    private bool RollsJam() =>
        lastJamRoll.Every(SecondsBetweenJamRolls)
        && Rng.Value > 2f * ItemState.GetStateDamage(Equipment.GetEquipped().state);

    private void Jam()
    {
        Hud.openError("Weapon is jammed", "");
        firing = false;
        lastJammed.Restart();
        if (GunStats.hasHammer(id))
            GunAction.ShowCocking();
    }

    private void Pull()
    {
        var isEmpty = gun.ammo < 1 || !gun.IsLoaded;
        // An empty gun clears the flag too, so it clicks once for each press.
        firing = !isEmpty && State.Mode != FireMode.Single;
        if (!isEmpty)
            Fire();
        else if (firetype != FireType.Drawn)
            GunSounds.Click();
    }

    private void Fire()
    {
        gun.ammo--;
        for (var pellet = 0; pellet < GunStats.getPellets(State.Ammunition); pellet++)
            gun.Pellets.Launch(DrawDirection());
        // Added after the launch, so a shot's spray widens only the shots that follow.
        // HeldGun.Tick eases it back towards 1.
        Gun.spread += GunStats.getSpray(id);
        Recoil();
        GunSounds.Report(State);
        gun.Attachments.Flash();
        gun.Attachments.Eject();

        if (firetype == FireType.Repeater)
            gun.Action.Cock();
        else if (firetype == FireType.Drawn)
            GunAim.Stop();
        else
            Viewmodel.play(Gun.aiming ? Clips.ShootAim : Clips.ShootHip);
    }

    /// <summary>
    /// Called anew for each pellet. An offset of 0.5 at the distance of 10 metres is about 3
    /// degrees. Full skill, 1, removes all spread when aiming, but from the hip only the marksman's
    /// share of it.
    /// </summary>
    private Vector3 DrawDirection()
    {
        var skill = Player.skills.marksman();
        var scale =
            Gun.spread
            * accuracy
            * (Gun.aiming ? GunStats.getADS(id) * (1f - skill) : 1f - mounts.MarksmanHipShare * skill);
        var offset = new Vector3(GunStats.getSpread(id) * scale, GunStats.getSpread(id) * scale, SpreadDistance);
        return Look.pivot.Rotation.Rotate(offset).Normalized();
    }

    private void Recoil()
    {
        // The bipod's factor counts only when prone.
        var isRested = State.Tactical == ItemIds.Bipod && Stance.state == Stance.Prone;
        var kick =
            new Vector2(GunStats.getRecoil_X(id), -GunStats.getRecoil_Y(id))
            * (mounts.Grips.TryGetValue(State.Tactical, out var grip) ? grip.Recoil : Vector2.One)
            * (1f - mounts.MarksmanRecoilShare * Player.skills.marksman())
            * (isRested ? mounts.BipodRecoil : 1f);
        Look.recoil(kick.X, kick.Y);
    }
}
