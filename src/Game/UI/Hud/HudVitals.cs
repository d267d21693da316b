namespace Quorzel;

/// <summary>The HUD's bars, figure and warnings, and the greying and darkening of the view that go with them.</summary>
internal sealed class HudVitals
{
    /// <summary>The view starts to grey when head and torso are down to this share.</summary>
    private const float GreyBelowShare = 0.5f;
    private const float BreathlessBelow = 50f;
    private const float DeepestVignette = 0.5f;

    private readonly ZizarovuPanel window;

    public HudVitals(ZizarovuPanel window)
    {
        this.window = window;
        foreach (var reading in HudPanels.VitalsDisplay.GaugeText.Names)
            window.Object(reading).IsActive = !ServerSetting.IsHardcore;
        ShowWarnings();
    }

    public void ShowHealth()
    {
        var body = Player.life.humanoid;
        var (health, most) = (body.limbs.GetOverallHealth(), body.limbs.GetMaxHealth());
        VitalsDisplay.ShowGauge(
            window,
            HudPanels.VitalsDisplay.HealthGauge,
            (float)health / most,
            $"{Life.Full * health / most}%"
        );
        VitalsDisplay.ShowFigure(window, body);

        if (Sun.vision != Sun.GreyVision)
        {
            var grey = Hud.painkilled ? 0f : Scalar.Clamp01(1f - body.VitalShare() / GreyBelowShare);
            foreach (var camera in new[] { Look.m_Camera, Look.view, Look.zoom })
                camera.Find<ColorGradingEffect>()?.Saturation = grey;
        }
        updateStatus();
    }

    public void ShowLevels()
    {
        VitalsDisplay.ShowLevels(window, Player.life);
        Look.m_Camera.Get<ColorGradingEffect>().vignetteIntensity =
            DeepestVignette * Scalar.Clamp01(1f - Player.life.stamina / BreathlessBelow);
        ShowWarnings();
    }

    public void ShowWarnings()
    {
        VitalsDisplay.ShowWarnings(window, Player.life);
        updateStatus();
    }

    private static void updateStatus()
    {
        if (StatusUI.state)
            StatusUI.updateItems();
    }
}
