namespace Quorzel;

/// <summary>Hides its entity's mesh at the lowest shadow quality.</summary>
public sealed class HideIfLowGraphics : Component
{
    protected override void OnStart()
    {
        Show(GraphicsSettings.shadows);
        GraphicsUI.onShadowUpdate += Show;
    }

    protected override void OnDestroy() => GraphicsUI.onShadowUpdate -= Show;

    private void Show(int quality) => Get<MeshRenderer>().Enabled = quality != 0;
}
