namespace Quorzel;

/// <summary>Fades the view to black while the camera is in a wall, so that nobody looks through one.</summary>
public sealed class HeadCollisionHandler : Component
{
    private HeadCollisionDetector _detector = null!;
    private FadeEffect _fadeEffect = null!;

    /// <summary>The view is black, or on its way there.</summary>
    private bool _once;

    protected override void OnStart() =>
        (_detector, _fadeEffect) = (Get<HeadCollisionDetector>(), Entity.Child("HideCube").Get<FadeEffect>());

    protected override void OnFrame()
    {
        var isBlind = _detector.IsInsideWall && !Movement.IsSeated;
        if (isBlind != _once)
            _fadeEffect.Fade(_once = isBlind);
    }
}
