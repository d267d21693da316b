/*
 * Entering and leaving the pointer each start two tweens, one for the overlay's colour and one for
 * the caption's offset. Fade and Slide cancel their own running tween first and begin from the
 * present value, so a reversal midway does not jump. The two jobs are held apart so that either
 * can be stopped alone.
 */
namespace NewUI.Animations;

/// <summary>Under the pointer, an overlay fades in and a caption slides aside.</summary>
public sealed class TextFlowAndFade : PointerTarget
{
    public Picture _fadeImage = null!;
    public Label _titleText = null!;
    public float _fadeInDuration;
    public float _fadeOutDuration;
    public float _textOffsetMoveDuration;
    public float _textBackMoveDuration;

    /// <summary>The overlay's alpha while hovered.</summary>
    public float _fadeValue;

    public Vector2 _textOffset;

    private Vector2 _textStartPosition;
    private Job? _fadeTween;
    private Job? _textTween;

    public void Stop()
    {
        StopFadeTween();
        StopTextTween();
    }

    public void StopFadeTween() => _fadeTween?.Cancel();

    public void StopTextTween() => _textTween?.Cancel();

    /// <summary>
    /// Taken once, before any slide, so that leaving can return the caption here from wherever it
    /// has got to.
    /// </summary>
    protected override void OnCreate() => _textStartPosition = _titleText.Box.Offset;

    protected override void OnPointerEnter()
    {
        Fade(_fadeValue, _fadeInDuration, SineIn);
        Slide(_titleText.Box.Offset + _textOffset, _textOffsetMoveDuration, SineIn);
    }

    protected override void OnPointerExit()
    {
        Fade(0f, _fadeOutDuration, SineOut);
        Slide(_textStartPosition, _textBackMoveDuration, SineOut);
    }

    /// <summary>
    /// Starts slowly and ends fast: halfway through the time, 1 - cos(45°) gives about 0.29 of the
    /// way.
    /// </summary>
    private static float SineIn(float t) => 1f - MathF.Cos(MathF.PI * t / 2f);

    /// <summary>
    /// Starts fast and ends slowly: halfway through the time, sin(45°) gives about 0.71 of the way.
    /// </summary>
    private static float SineOut(float t) => MathF.Sin(MathF.PI * t / 2f);

    private void Fade(float alpha, float seconds, Func<float, float> curve)
    {
        StopFadeTween();
        var start = _fadeImage.Color;
        // Only alpha differs between the two ends, so the overlay keeps its tint.
        _fadeTween = Tween(seconds, t => _fadeImage.Color = start.LerpTo(start with { A = alpha }, curve(t)));
    }

    private void Slide(Vector2 offset, float seconds, Func<float, float> curve)
    {
        StopTextTween();
        var from = _titleText.Box.Offset;
        _textTween = Tween(seconds, t => _titleText.Box.Offset = Vector2.Lerp(from, offset, curve(t)));
    }
}
