namespace Quorzel;

/// <summary>Hides its entity's mesh at the lowest shadow quality.</summary>
public sealed class HideIfLowGraphics : Component
{
    protected override void OnStart()
    {
        Show(GraphicsSettings.shadows);
        GraphicsSettings.onShadowUpdate += Show;
    }

    protected override void OnDestroy() => GraphicsSettings.onShadowUpdate -= Show;

    private void Show(int quality) => Get<MeshRenderer>().Enabled = quality != 0;
}
