namespace Quorzel.Shadows;

/// <summary>Has its camera draw every solid mesh with one material.</summary>
public sealed class ShadowShaderReplacement : Component
{
    public Material? replacementShader;

    protected override void OnEnable() => Get<Camera>().SolidMaterial = replacementShader;

    protected override void OnDisable() => Get<Camera>().SolidMaterial = null;
}
