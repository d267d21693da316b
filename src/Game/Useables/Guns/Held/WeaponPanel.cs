/*
 * Writes the held gun's fire mode, cartridge count and hint to the HUD. Refresh sets the mode and
 * hint on each call, but writes the count only when it or the loaded flag has changed since the
 * last write.
 */
namespace Quorzel;

/// <summary>The cartridges and the fire mode on the HUD, and the hint that says why the gun will not shoot.</summary>
internal sealed class WeaponPanel(HeldGun gun, ZizarovuPanel infoBox)
{
    private readonly Label ammoInfo = infoBox.Widget<Label>(ThingPanels.Weapon.AmmoText);
    private readonly Label firemodeInfo = infoBox.Widget<Label>(ThingPanels.Weapon.FiremodeText);
    /// <summary>
    /// Null before the first Refresh, so that the first count is written whatever it is.
    /// </summary>
    private (int Ammo, bool IsLoaded)? shown;

    public void Refresh()
    {
        infoBox.SetShown(GraphicsSettings.hud);
        firemodeInfo.Text = gun.State.Mode switch
        {
            FireMode.Safety => Texts.LABEL_SAFETY,
            FireMode.Single => Texts.LABEL_SINGLE,
            _ => Texts.LABEL_AUTO,
        };
        Interact.icon = "";
        // The first cause that applies wins: a loaded gun with no rounds, on safety, says Reload.
        Interact.hint =
            !gun.IsLoaded ? "Ammo"
            : gun.ammo == 0 ? "Reload"
            : gun.State.Mode == FireMode.Safety ? "Safety"
            : "";

        if (shown == (gun.ammo, gun.IsLoaded))
            return;

        shown = (gun.ammo, gun.IsLoaded);
        ammoInfo.Text =
            ServerSetting.IsHardcore ? ""
            : gun.IsLoaded ? $"{gun.ammo}"
            : "0/0";
    }

    public void Hide()
    {
        infoBox.Hide();
        Interact.hint = "";
    }
}
