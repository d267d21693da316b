/*
 * Plays a sound for the touches that the entity's canvas reports, dropping any but a click that
 * comes too soon after the last sound.
 */
namespace Quorzel;

/// <summary>Gives the controls of a canvas their sounds.</summary>
public sealed class InterfaceSounds : Component
{
    private const float ShortestGapSeconds = 0.05f;

    public Dictionary<Feedback, string> sounds = [];

    private float lastPlayed = float.MinValue;

    protected override void OnCreate() => Get<Canvas>().Touched += Play;

    private void Play(Feedback feedback)
    {
        // Clicks always sound yet restart the gap, so other feedback 0.03 s later stays silent.
        if (feedback != Feedback.Click && Clock.Real - lastPlayed < ShortestGapSeconds)
            return;

        lastPlayed = Clock.Real;
        Mixer.Current.Play(sounds[feedback]);
    }
}
