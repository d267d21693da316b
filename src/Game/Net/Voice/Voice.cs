/*
 * Turns the key's state into the sending flag each frame, which PlayerVoiceLink polls before it
 * encodes a block from the microphone.
 */
namespace Quorzel;

/// <summary>The push-to-talk switch. The microphone records only while its key is held.</summary>
public sealed class Voice : Component
{
    public static bool sending
    {
        get;
        private set
        {
            // Only the change from off to on clears the microphone; clearing on each frame would
            // discard speech not yet encoded.
            if (value && !field)
                Mixer.Current.Microphone.Clear();
            Mixer.Current.IsRecording = field = value;
        }
    }

    public static bool ShouldSend() => sending;

    protected override void OnFrame()
    {
        var key = InputSettings.voiceKey;
        var canSpeak = GameSettings.voice && PlayerVoiceLink.voice.Exists();
        // Starting takes a fresh press, so a key already held when speech becomes possible does
        // not begin recording.
        sending = canSpeak && (sending ? InputBroker.GetKey(key) : InputBroker.GetKeyDown(key));
    }

    protected override void OnDisable() => sending = false;
}
