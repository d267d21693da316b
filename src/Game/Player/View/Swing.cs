namespace Quorzel;

/// <summary>A jolt that builds up and dies away, for the camera or the arms.</summary>
internal sealed class Swing
{
    private const float DecayRate = 25f;
    private const float FollowRate = 6f;

    private Vector2 _swingLean;
    private Vector2 rot;
    private Vector2 lastRot;

    /// <summary>In degrees, between the last two steps so that it is smooth at any frame rate.</summary>
    public Vector2 Angles => Vector2.Lerp(lastRot, rot, Clock.StepProgress);

    public void Push(Vector2 degrees) => _swingLean += degrees;

    public void Step()
    {
        _swingLean *= 1f - Easing.Share(DecayRate);
        (lastRot, rot) = (rot, Vector2.Lerp(rot, _swingLean, Easing.Share(FollowRate)));
    }
}
