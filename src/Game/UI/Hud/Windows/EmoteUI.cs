/*
 * Shows a panel with a button for each gesture and plays the chosen one on both the player and the
 * viewmodel. The constructor binds the buttons and must run before open or close, which keep the
 * flag and the panel in step. Each button ends in Gesture, which also closes the panel.
 */
namespace Quorzel;

/// <summary>The three gestures.</summary>
public sealed class EmoteUI
{
    private static ZizarovuPanel container = null!;

    public EmoteUI()
    {
        container = ZizarovuManager.Require(HudPanels.Emote.Panel);
        container.Bind(HudPanels.Emote.WaveButton, Texts.LABEL_WAVE, usedWave);
        container.Bind(HudPanels.Emote.PointButton, Texts.LABEL_POINT, usedPoint);
        container.Bind(HudPanels.Emote.SurrenderButton, Texts.LABEL_SURRENDER, usedSurrender);
        container.visible = state = false;
    }

    public static bool state { get; private set; }

    /// <summary>
    /// Needs a standing player with no equipment model who is not driving. It is only a test for
    /// callers: neither open nor Gesture checks it.
    /// </summary>
    internal static bool CanGesture =>
        Stance.state == Stance.Standing && Equipment.model is null && !Movement.isDriving;

    public static void open()
    {
        state = true;
        container.Open();
    }

    public static void close()
    {
        state = false;
        container.Hide();
    }

    public static void usedWave() => Gesture("wave");

    public static void usedPoint() => Gesture("point");

    public static void usedSurrender() => Gesture("surrender");

    private static void Gesture(string clip)
    {
        Player.play(clip);
        Viewmodel.play(clip);
        close();
    }
}
