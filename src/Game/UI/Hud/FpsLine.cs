namespace Quorzel;

/// <summary>Shows the frames a second and the ping, for a player who has asked to see them.</summary>
internal sealed class FpsLine
{
    private const float WindowSeconds = 0.5f;

    private readonly ZizarovuPanel fpsPanel = ZizarovuManager.Require(HudPanels.Fps.Panel);
    private float seconds;
    private int frames;

    public void Advance()
    {
        fpsPanel.SetShown(GameSettings.fps);
        if (!GameSettings.fps)
            return;

        frames++;
        seconds += Clock.RealDelta;
        if (seconds < WindowSeconds)
            return;

        fpsPanel.SetCaption($"{(int)(frames / seconds)}fps, {NetSession.Current.RoundTripMilliseconds} ping");
        (frames, seconds) = (0, 0f);
    }
}
