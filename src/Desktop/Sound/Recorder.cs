/*
 * Moves microphone samples from an OpenAL capture device into the mixer's queue. Update compares
 * the mixer's wish with the last one, opens or closes the device to match, and drains it while it
 * is open. A device handle of 0 means closed, and the other methods rely on that.
 */
using Silk.NET.OpenAL;

namespace Quorzel.Desktop.Sound;

/// <summary>The default microphone. It is open only while the game asks for it.</summary>
internal sealed unsafe class Recorder(OpenAl openAl) : IDisposable
{
    private const int CapturedSamples = 0x312;

    private readonly short[] samples = new short[SampleQueue.SampleRate / 2];
    private bool wasWanted;
    private nint device;

    public void Update(Mixer mixer)
    {
        // Opening is tried only when the wish turns on, so a missing microphone is logged once per
        // request and not on every update.
        if (mixer.IsRecording && !wasWanted)
            Open();
        else if (!mixer.IsRecording)
            Dispose();
        wasWanted = mixer.IsRecording;
        if (device != 0)
            Drain(mixer.Microphone);
    }

    public void Dispose()
    {
        if (device != 0)
            ((delegate* unmanaged<nint, byte>)openAl.Export("alcCaptureCloseDevice"))(device);
        device = 0;
    }

    private void Open()
    {
        var open = (delegate* unmanaged<byte*, uint, BufferFormat, int, nint>)openAl.Export("alcCaptureOpenDevice");
        device = open(null, SampleQueue.SampleRate, BufferFormat.Mono16, samples.Length);
        if (device == 0)
            Log.Info("There is no microphone.");
        else
            ((delegate* unmanaged<nint, void>)openAl.Export("alcCaptureStart"))(device);
    }

    private void Drain(SampleQueue target)
    {
        int count;
        ((delegate* unmanaged<nint, int, int, int*, void>)openAl.Export("alcGetIntegerv"))(
            device,
            CapturedSamples,
            1,
            &count
        );
        // Limits the read to the array's half second; samples beyond that are left for a later
        // Drain.
        count = Math.Clamp(count, 0, samples.Length);
        fixed (short* first = samples)
            ((delegate* unmanaged<nint, short*, int, void>)openAl.Export("alcCaptureSamples"))(device, first, count);
        target.Write(samples.AsSpan(0, count));
    }
}
