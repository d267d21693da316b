namespace Quorzel.Desktop.Sound;

/// <summary>Makes the stage's mixer heard, and feeds its microphone.</summary>
public sealed class SoundDevice : IDisposable
{
    private const int ChannelCount = 48;
    private const float InaudibleGain = 0.002f;

    /// <summary>A sound takes a busy channel only if it is this much louder, or two would keep taking it in turns.</summary>
    private const float TakeOverFactor = 1.5f;

    private readonly OpenAl openAl;
    private readonly ClipBuffers buffers;
    private readonly Recorder recorder;
    private readonly Channel[] channels;
    private readonly HashSet<Playback> sounding = [];

    private SoundDevice(OpenAl openAl)
    {
        this.openAl = openAl;
        buffers = new ClipBuffers(openAl.Api);
        recorder = new Recorder(openAl);
        var highPass = new HighPassFilter(openAl);
        channels = [.. Enumerable.Range(0, ChannelCount).Select(_ => new Channel(openAl.Api, highPass))];
    }

    /// <summary>Null when there is no device, and the game runs silent.</summary>
    public static SoundDevice? Open()
    {
        if (OpenAl.Open() is { } openAl)
            return new SoundDevice(openAl);

        Log.Info("There is no sound device.");
        return null;
    }

    /// <summary>Once a frame, after the stage's.</summary>
    public void Update(Mixer mixer)
    {
        recorder.Update(mixer);
        sounding.Clear();
        foreach (var channel in channels)
        {
            channel.Update();
            if (channel.Playback is { } playback)
                sounding.Add(playback);
        }

        foreach (var playback in mixer.Playbacks)
        {
            if (playback.Gain > InaudibleGain && !sounding.Contains(playback))
                TryStart(playback);
        }
    }

    public void Dispose()
    {
        recorder.Dispose();
        openAl.Dispose();
    }

    private static float Loudness(Channel channel) => channel.Playback?.Gain ?? 0f;

    private void TryStart(Playback playback)
    {
        var buffer = playback.Clip is { } clip ? buffers.Find(clip) : null;
        if (buffer is null && playback.Stream is null)
            return;

        var quietest = channels.MinBy(Loudness)!;
        if (Loudness(quietest) * TakeOverFactor < playback.Gain)
            quietest.Start(playback, buffer);
    }
}
