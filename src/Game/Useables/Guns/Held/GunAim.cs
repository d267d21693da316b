namespace Quorzel;

/// <summary>Brings the held gun's sights onto the line along which it shoots, and works the scope.</summary>
internal static class GunAim
{
    private const float ScopeRangeMetres = 1024f;

    /// <summary>Where the aimed pose has the aim point, from the eye. The arms move by as much the other way.</summary>
    private static Vector3 scopeOffset;

    public static void Begin(Entity gun)
    {
        Gun.aimObject = gun.Child("model/aim");
        Gun.aimOffsetObject = new Entity("offset", Gun.aimObject);
        (Gun.aiming, Gun.spread, Viewmodel.offset_z) = (false, 0f, 0f);
        (Hud.crosshair, Hud.cursor) = (true, false);
        UseSight(null);
    }

    public static void End()
    {
        (Gun.aiming, Gun.dualrender, Look.zoom.Enabled, Look.fov) = (false, false, false, 0f);
        (Hud.crosshair, Hud.cursor) = (false, true);
    }

    public static void Start()
    {
        (Gun.aiming, Hud.crosshair) = (true, false);
        if (GunStats.getFiretype(Equipment.id) == FireType.Drawn)
            GunSounds.Handle(ItemSounds.Aim, pitchSpread: 0.1f);
        Viewmodel.crossFade(Clips.StartAim);
    }

    public static void Stop()
    {
        if (!Gun.aiming)
            return;

        Drop();
        Viewmodel.crossFade(Clips.StopAim);
    }

    /// <summary>For when another clip takes the gun from the eye.</summary>
    public static void Drop() => (Gun.aiming, Hud.crosshair) = (false, true);

    public static void Advance(int sight)
    {
        Viewmodel.aimOffset = Gun.aiming ? -scopeOffset with { Z = 0f } : Vector3.Zero;
        Look.fov = Gun.aiming ? GunStats.getZoom(sight) : 0f;
    }

    /// <param name="sight">The fitted sight's model; null for the gun's own sights.</param>
    public static void UseSight(Entity? sight, int id = ItemIds.None)
    {
        var aim = sight?.FindChild("model/aim") ?? Gun.aimObject!;
        Gun.aimOffset = Gun.aimObject!.Transform.ToLocalPoint(aim.Transform.Position);
        Gun.aimOffsetObject!.Transform.LocalPosition = Gun.aimOffset;
        scopeOffset = MeasureAimed(aim.Transform);

        var lens = aim.FindChild("zoom");
        Gun.dualrender = Look.zoom.Enabled = lens is not null;
        if (lens is null)
            return;

        (Look.zoom.FieldOfView, Look.zoom.FarClip) = (GunStats.getRange(id), ScopeRangeMetres);
        lens.Get<MeshRenderer>().Material = new Material { Shading = Shading.Unlit, Texture = Look.zoom.Target };
        // Left-handed arms are mirrored, but the world seen through their scope is not.
        lens.Transform.LocalScale = aim.Child("scope").Transform.LocalScale = Character.Handedness(PlayerSettings.arm);
    }

    private static Vector3 MeasureAimed(Transform aim)
    {
        var arms = Viewmodel.anim;
        var (clip, time) = arms.Has(arms.Current) ? (arms.Current, arms.Time) : ("equip", 0f);
        arms.Sample(Clips.StartAim, arms.LengthOf(Clips.StartAim));
        Viewmodel.SampleModelPosition();
        var place = Look.pivot.ToLocalPoint(aim.Position);
        arms.Sample(clip, time);
        return place;
    }
}
