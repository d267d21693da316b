namespace Quorzel;

/// <summary>Fills in the widgets that the HUD and the status panel have in common.</summary>
internal static class VitalsDisplay
{
    private const int WarnBelow = 25;

    /// <summary>In the order of <see cref="Limb"/>.</summary>
    private static readonly string[] FigureParts = ["lleg", "rleg", "lhand", "rhand", "head", "torso"];
    private static readonly Color Ruined = new(1f, 0f, 0f);

    public static void ShowFigure(ZizarovuPanel panel, HumanoidLimbs body)
    {
        foreach (var (part, limb) in FigureParts.Zip(body.limbs))
            panel.Widget<Picture>(part).Color = Ruined.LerpTo(Color.White, limb.Share());
    }

    public static void ShowGauge(ZizarovuPanel panel, string name, float share, string text)
    {
        panel.Widget<Picture>($"{name}_Bar").Fill = share;
        panel.FindObject($"{name}_Text")?.Get<Label>().Text = text;
    }

    public static void ShowLevels(ZizarovuPanel panel, Life life)
    {
        Show("Starve", life.food);
        Show("Thirst", life.water);
        Show("Radiation", life.sickness);
        Show("Energy", life.stamina);

        void Show(string name, int level) => ShowGauge(panel, name, (float)level / Life.Full, $"{level}%");
    }

    public static void ShowWarnings(ZizarovuPanel panel, Life life)
    {
        panel.Object(HudPanels.VitalsDisplay.BleedImage).IsActive = life.bleeding;
        panel.Object(HudPanels.VitalsDisplay.LegImage).IsActive = life.bones;
        panel.Object(HudPanels.VitalsDisplay.RadImage).IsActive = life.radiation > 0f || life.sickness < WarnBelow;
        panel.Object(HudPanels.VitalsDisplay.FoodImage).IsActive = life.food < WarnBelow;
        panel.Object(HudPanels.VitalsDisplay.WaterImage).IsActive = life.water < WarnBelow;
    }
}
