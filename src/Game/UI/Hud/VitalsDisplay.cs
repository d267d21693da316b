/*
 * Writes the values of a body and a life into whichever panel the caller passes, so panels that
 * name their widgets alike share one set of rules. Nothing is kept between calls: each call sets
 * colours, fills, texts or icons at once, and a caller has to call again after a change.
 * ShowLevels goes through the short ShowGauge, which turns a gauge's name into the names of its
 * bar and its text for the longer one.
 */
namespace Quorzel;

/// <summary>Fills in the widgets that the HUD and the status panel have in common.</summary>
internal static class VitalsDisplay
{
    private const int WarnBelow = 25;

    private static readonly Color Ruined = new(1f, 0f, 0f);

    public static void ShowFigure(ZizarovuPanel panel, HumanoidLimbs body)
    {
        // Zip pairs by position and stops at the shorter list, so FigureParts must keep the order
        // of body.limbs.
        foreach (var (part, limb) in HudPanels.VitalsDisplay.FigureParts.Zip(body.limbs))
            panel.Widget<Picture>(part).Color = Ruined.LerpTo(Color.White, limb.Share());
    }

    /// <param name="gauge">One of the gauges of <see cref="HudPanels.VitalsDisplay"/>.</param>
    public static void ShowGauge(ZizarovuPanel panel, string gauge, float share, string text) =>
        ShowGauge(
            panel,
            HudPanels.VitalsDisplay.GaugeBar.Of(gauge),
            HudPanels.VitalsDisplay.GaugeText.Of(gauge),
            share,
            text
        );

    /// <param name="reading">The label of the gauge's text, where the panel has one.</param>
    public static void ShowGauge(ZizarovuPanel panel, string bar, string reading, float share, string text)
    {
        panel.Widget<Picture>(bar).Fill = share;
        panel.FindObject(reading)?.Get<Label>().Text = text;
    }

    public static void ShowLevels(ZizarovuPanel panel, Life life)
    {
        Show(HudPanels.VitalsDisplay.FoodGauge, life.food);
        Show(HudPanels.VitalsDisplay.WaterGauge, life.water);
        Show(HudPanels.VitalsDisplay.SicknessGauge, life.sickness);
        Show(HudPanels.VitalsDisplay.StaminaGauge, life.stamina);

        // The cast makes the division fractional; a whole-number one would give 0 for every level
        // below full.
        void Show(string name, int level) => ShowGauge(panel, name, (float)level / Life.Full, $"{level}%");
    }

    public static void ShowWarnings(ZizarovuPanel panel, Life life)
    {
        panel.Object(HudPanels.VitalsDisplay.BleedImage).IsActive = life.bleeding;
        panel.Object(HudPanels.VitalsDisplay.LegImage).IsActive = life.bones;
        // A low sickness level is the bad end, as with food and water: 24 lights the picture, 25
        // does not.
        panel.Object(HudPanels.VitalsDisplay.RadImage).IsActive = life.radiation > 0f || life.sickness < WarnBelow;
        panel.Object(HudPanels.VitalsDisplay.FoodImage).IsActive = life.food < WarnBelow;
        panel.Object(HudPanels.VitalsDisplay.WaterImage).IsActive = life.water < WarnBelow;
    }
}
