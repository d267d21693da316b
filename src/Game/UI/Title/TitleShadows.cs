namespace Quorzel;

/// <summary>Keeps the shadow projector beside it on the title's yard, as a level keeps its own on the player.</summary>
public sealed class TitleShadows : Component
{
    private const float UpdateSeconds = 1f;
    private const float SetBackMetres = 100f;

    public Transform yard = null!;

    protected override void OnStart() => Every(UpdateSeconds, Aim, firstAfter: 0f);

    protected override void OnFrame() => Get<ShadowProjector>().Enabled = !GraphicsSettings.blur;

    private void Aim()
    {
        if (Sun.tool is not { } sun)
            return;

        Transform.SetPose(yard.Position - sun.Transform.Forward * SetBackMetres, sun.Transform.Rotation);
        Get<ShadowProjector>().Refresh();
    }
}
