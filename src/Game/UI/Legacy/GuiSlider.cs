/*
 * Lets GuiRender draw the bar and read a drag, adds the wheel, and raises onUsed when the clamped
 * state differs from the one last reported, so a state written directly is reported too.
 */
namespace Quorzel;

/// <summary>A scroll bar, which also answers to the wheel near it.</summary>
public class GuiSlider : GuiContainer
{
    private const float WheelReachPixels = 64f;
    private const float SharePerNotch = -0.16f;
    private const float TickGapSeconds = 0.05f;

    public float state;

    /// <summary>The size of the thumb.</summary>
    public float scale = 0.5f;

    public Orient2 orientation;

    private float lastSlide;
    private float lastTick;

    public event GuiDelegate? onUsed;

    public void used() => onUsed?.Invoke(this);

    /// <summary>Tells nobody.</summary>
    public void setState(float value) => state = lastSlide = value;

    protected override void DrawBody()
    {
        state =
            orientation == Orient2.HORIZONTAL
                ? GuiRender.horizontalBar(Area, state, scale, color)
                : GuiRender.verticalBar(Area, state, scale, color);
        // A Wheel of 1 takes 0.16 off, so 0.5 becomes 0.34; the clamp below keeps the result
        // within 0 and 1.
        if (Area.Grown(WheelReachPixels).Contains(Mouse.Position))
            state += Mouse.Wheel * SharePerNotch;
        state = Scalar.Clamp01(state);
        if (state == lastSlide)
            return;

        lastSlide = state;
        used();
        // Limits only the sound; the listeners have heard of the change by now.
        if (Clock.Real - lastTick <= TickGapSeconds)
            return;

        lastTick = Clock.Real;
        GuiRender.Play(Sounds.Gui.Slider);
    }
}
