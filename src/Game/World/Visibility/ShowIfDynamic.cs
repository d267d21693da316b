namespace Quorzel;

/// <summary>Shows a painted shadow while the sun casts no real ones of moving things.</summary>
public sealed class ShowIfDynamic : Component
{
    private const float CheckSeconds = 1f;

    protected override void OnStart() =>
        Every(CheckSeconds, () => Get<MeshRenderer>().Enabled = !GraphicsSettings.blur, firstAfter: 0f);
}
