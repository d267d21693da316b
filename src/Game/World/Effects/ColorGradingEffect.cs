namespace Quorzel;

/// <summary>Greys the picture and darkens its rim, with two panels that cost less than a pass over it.</summary>
public sealed class ColorGradingEffect : Component
{
    private const float UpdateSeconds = 0.5f;

    /// <summary>The grey panel's opacity.</summary>
    public float Saturation;

    /// <summary>Half the opacity of the dark rim.</summary>
    public float vignetteIntensity;

    private CanvasGroup? vignettePanel;
    private CanvasGroup? saturationPanel;

    protected override void OnStart()
    {
        (Saturation, vignetteIntensity) = (0f, 0f);
        if (Get<Camera>() != Camera.Main)
            return;

        vignettePanel = ZizarovuManager.GetPanel(ThingPanels.VignettePanel.Panel)?.Find<CanvasGroup>();
        saturationPanel = ZizarovuManager.GetPanel(ThingPanels.SaturationPanel.Panel)?.Find<CanvasGroup>();
        Every(UpdateSeconds, ShowPanels, firstAfter: 0f);
    }

    private void ShowPanels()
    {
        vignettePanel?.Alpha = 2f * vignetteIntensity;
        saturationPanel?.Alpha = Saturation;
    }
}
