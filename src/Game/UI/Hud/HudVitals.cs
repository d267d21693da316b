namespace Quorzel;

/// <summary>
/// The HUD's bars, figure and warnings, and the greying and darkening of the view that go with them. Head and torso, which
/// kill however full the health bar is, pulse on the figure once they are down to half, and the faster the lower they are.
/// </summary>
internal sealed class HudVitals
{
    /// <summary>The view starts to grey when head and torso are down to this share.</summary>
    private const float GreyBelowShare = 0.5f;
    private const float BreathlessBelow = 50f;
    private const float DeepestVignette = 0.5f;

    /// <summary>A vital limb pulses below this share of its health.</summary>
    private const float PulseBelowShare = 0.5f;
    private const float SlowestPulseHz = 0.8f;
    private const float FastestPulseHz = 3f;

    /// <summary>How far a pulse fades its limb, at its faintest.</summary>
    private const float FaintestOpacity = 0.2f;

    private static readonly (Limb Limb, WidgetKey Part)[] VitalParts =
    [
        (Limb.Head, HudPanels.VitalsDisplay.HeadFigure),
        (Limb.Torso, HudPanels.VitalsDisplay.TorsoFigure),
    ];

    private readonly ZizarovuPanel window;

    private readonly Picture[] vitalPictures;

    /// <summary>Of each vital limb, how far through its pulse it is, in turns.</summary>
    private readonly float[] pulsePhases = new float[VitalParts.Length];

    public HudVitals(ZizarovuPanel window)
    {
        this.window = window;
        vitalPictures = [.. VitalParts.Select(vital => window.Widget<Picture>(vital.Part))];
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

    /// <summary>The pulse of a vital limb, over real time so that a pause does not freeze it.</summary>
    public void Advance()
    {
        var body = Player.life.humanoid;
        for (var i = 0; i < VitalParts.Length; i++)
        {
            var share = body[VitalParts[i].Limb].Share();
            pulsePhases[i] = (pulsePhases[i] + PulseHz(share) * Clock.RealDelta) % 1f;
            var picture = vitalPictures[i];
            picture.Color = picture.Color with { A = FigureOpacity(share, pulsePhases[i]) };
        }
    }

    /// <summary>Turns a second that a vital limb with this share of its health pulses; none from half up.</summary>
    public static float PulseHz(float share) =>
        share >= PulseBelowShare
            ? 0f
            : Scalar.Lerp(FastestPulseHz, SlowestPulseHz, Scalar.Clamp01(share / PulseBelowShare));

    /// <summary>A vital limb's opacity on the figure, at a point of its pulse: whole from half its health up.</summary>
    /// <param name="phase">Turns through the pulse: whole at 0, faintest at a half.</param>
    public static float FigureOpacity(float share, float phase) =>
        share >= PulseBelowShare
            ? 1f
            : Scalar.Lerp(1f, FaintestOpacity, 0.5f - 0.5f * MathF.Cos(2f * MathF.PI * phase));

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
