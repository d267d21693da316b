namespace Quorzel;

/// <summary>Turns the held trigger into shots, at the gun's rate.</summary>
internal sealed class GunTrigger(HeldGun gun)
{
    private const float JamSeconds = 1f;

    /// <summary>So that a fast machine does not jam more often.</summary>
    private const float SecondsBetweenJamRolls = 1f / 60f;

    /// <summary>A pellet's spread is its offset at this distance, in metres.</summary>
    private const float SpreadDistance = 10f;
    private const float SlugSpread = 0.15f;
    private const float GripSpread = 0.9f;
    private const float BipodRecoil = 0.25f;

    /// <summary>What full marksmanship takes off the spread from the hip, and off the recoil.</summary>
    private const float MarksmanHipShare = 0.5f;
    private const float MarksmanRecoilShare = 0.25f;

    /// <summary>Factors on the sideways and the upward kick.</summary>
    private static readonly Dictionary<int, Vector2> GripRecoil = new()
    {
        [ItemIds.VerticalGrip] = new(0.9f, 0.5f),
        [ItemIds.AngledGrip] = new(0.5f, 0.9f),
    };

    private readonly int id = Equipment.id;
    private readonly int firetype = GunStats.getFiretype(Equipment.id);
    private readonly Lapse lastShot = new();
    private readonly Lapse lastJammed = new();
    private readonly Lapse lastJamRoll = new();

    public bool firing { get; set; }

    private GunState State => gun.State;

    private float accuracy =>
        (State.Ammunition == ItemIds.Slug ? SlugSpread : 1f)
        * (GripRecoil.ContainsKey(State.Tactical) ? GripSpread : 1f);

    public void Advance()
    {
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
        GameUI.openError("Weapon is jammed", "");
        firing = false;
        lastJammed.Restart();
        if (GunStats.hasHammer(id))
            GunAction.ShowCocking();
    }

    private void Pull()
    {
        var isEmpty = gun.ammo < 1 || !gun.IsLoaded;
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

    private Vector3 DrawDirection()
    {
        var skill = Player.skills.marksman();
        var scale =
            Gun.spread * accuracy * (Gun.aiming ? GunStats.getADS(id) * (1f - skill) : 1f - MarksmanHipShare * skill);
        var offset = new Vector3(GunStats.getSpread(id) * scale, GunStats.getSpread(id) * scale, SpreadDistance);
        return Look.pivot.Rotation.Rotate(offset).Normalized();
    }

    private void Recoil()
    {
        var isRested = State.Tactical == ItemIds.Bipod && Stance.state == Stance.Prone;
        var kick =
            new Vector2(GunStats.getRecoil_X(id), -GunStats.getRecoil_Y(id))
            * GripRecoil.GetValueOrDefault(State.Tactical, Vector2.One)
            * (1f - MarksmanRecoilShare * Player.skills.marksman())
            * (isRested ? BipodRecoil : 1f);
        Look.recoil(kick.X, kick.Y);
    }
}
