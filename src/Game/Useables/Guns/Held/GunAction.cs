namespace Quorzel;

/// <summary>Reloading and cocking, each of which lasts as long as its clip.</summary>
internal sealed class GunAction(HeldGun gun)
{
    private readonly Lapse lastReload = new();
    private readonly Lapse lastCock = new();

    /// <summary>A cartridge was still in the chamber when the reload began.</summary>
    private bool cocked;

    public bool reloading { get; private set; }
    public bool cocking { get; private set; }

    /// <summary>From 0 to 1, while <see cref="reloading"/>.</summary>
    public float ReloadProgress => lastReload.Seconds / Viewmodel.LengthOf(Clips.Reload);

    public static void ShowCocking()
    {
        GunAim.Drop();
        Viewmodel.crossFade(Clips.Cock);
        GunSounds.Handle(ItemSounds.Cock);
    }

    /// <summary>The master has loaded the gun; its new state follows.</summary>
    public void reload()
    {
        if (Player.life.dead)
            return;

        (Equipment.busy, reloading, cocked) = (true, true, gun.ammo != 0 && gun.IsLoaded);
        lastReload.Restart();
        // The answer takes a while, in which the player may have begun to aim.
        GunAim.Drop();
        gun.Attachments.BeginReload();
        Viewmodel.crossFade(Clips.Reload);
        GunSounds.Handle(ItemSounds.Reload);
    }

    public void Cock()
    {
        cocking = true;
        lastCock.Restart();
        ShowCocking();
    }

    public void Advance()
    {
        if (cocking && lastCock.Seconds > Viewmodel.LengthOf(Clips.Cock))
            (cocking, Equipment.busy) = (false, reloading);
        if (!reloading || ReloadProgress <= 1f)
            return;

        reloading = false;
        if (!cocked && GunStats.hasHammer(Equipment.id))
            Cock();
        else
            Equipment.busy = false;
    }
}
