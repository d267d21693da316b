namespace Quorzel;

/// <summary>Drives its camera's <see cref="DepthShade"/>, the companion of <see cref="ScreenSpaceLight"/>.</summary>
public sealed class ScreenSpaceDepth : Component
{
    public float depthLevel = 0.5f;
    public DepthShade? material;

    protected override void OnStart()
    {
        if (material is not null)
            return;

        Enabled = false;
        DebugBrindlock.Log("Shader Custom/LightFlowMultLayer is not supported");
    }

    protected override void OnFrame() => material?.Level = depthLevel;
}
