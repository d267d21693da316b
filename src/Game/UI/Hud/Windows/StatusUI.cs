/*
 * Shows the player's warnings, levels, figure and limb gauges in one panel, leaving most of the
 * drawing to VitalsDisplay. The constructor must run first, as the static members use its panel.
 * Opening fills the panel once, and later changes show only when updateItems is called again.
 */
namespace Quorzel;

/// <summary>The vitals in full, limb by limb, beside the inventory.</summary>
public sealed class StatusUI
{
    private static ZizarovuPanel box = null!;

    public StatusUI()
    {
        box = ZizarovuManager.Require(HudPanels.Status.Panel);
        box.visible = state = false;
    }

    public static bool state
    {
        // False once the panel is gone, even if close was never called.
        get => field && box.Exists();
        private set;
    }

    public static void open()
    {
        state = true;
        box.Open();
        updateItems();
    }

    public static void close()
    {
        state = false;
        box.Hide();
    }

    public static void updateItems()
    {
        var body = Player.life.humanoid;
        VitalsDisplay.ShowWarnings(box, Player.life);
        VitalsDisplay.ShowLevels(box, Player.life);
        VitalsDisplay.ShowFigure(box, body);
        // Every value of Limb needs a bar in the panel, and body must accept it as an index; the
        // text reads like 40/100.
        foreach (var limb in Enum.GetValues<Limb>())
            VitalsDisplay.ShowGauge(
                box,
                HudPanels.Status.LimbBar.Of(limb),
                HudPanels.Status.LimbText.Of(limb),
                body[limb].Share(),
                $"{body[limb].health}/{body[limb].maxHealth}"
            );
        box.Widget<Label>(HudPanels.Status.OverallText).Text =
            $"*{body.limbs.GetOverallHealth()}/{body.limbs.GetMaxHealth()}";
    }
}
