namespace Quorzel;

/// <summary>Counts the frames a second, for a player who has asked to see them.</summary>
internal sealed class FpsLine
{
    private const float WindowSeconds = 0.5f;

    private readonly ZizarovuPanel fpsPanel = ZizarovuManager.Require("Fps_Panel");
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

        fpsPanel.SetCaption($"{(int)(frames / seconds)}fps, UNSET ping");
        (frames, seconds) = (0, 0f);
    }
}
