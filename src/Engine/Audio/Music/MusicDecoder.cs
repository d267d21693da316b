using NLayer;
using NVorbis;

namespace Quorzel.Engine.Audio.Music;

/// <summary>Turns a music file into a clip: every channel mixed into one, at the clips' own rate.</summary>
public static class MusicDecoder
{
    /// <summary>What is played of a longer file, since a clip is held whole in memory.</summary>
    public const float LongestSeconds = 600f;

    private const int ChunkSamples = 16_384;

    /// <summary>Works on the calling thread. Throws an <see cref="InvalidDataException"/> for a file that holds no sound.</summary>
    public static SoundClip Decode(byte[] file, MusicKind kind)
    {
        var (samples, rate, channels) = Read(file, kind);
        if (samples.Length < channels || rate <= 0 || channels <= 0)
            throw new InvalidDataException("The file holds no sound.");

        var mono = Resample(Mix(samples, channels), rate);
        return new SoundClip((float)mono.Length / SoundClip.SampleRate, () => mono);
    }

    private static (float[] Samples, int Rate, int Channels) Read(byte[] file, MusicKind kind)
    {
        try
        {
            return kind switch
            {
                MusicKind.Mpeg => ReadMpeg(file),
                MusicKind.Vorbis => ReadVorbis(file),
                _ => WaveReader.Read(file),
            };
        }
        catch (Exception fault) when (fault is not InvalidDataException)
        {
            throw new InvalidDataException($"The file cannot be decoded: {fault.Message}", fault);
        }
    }

    private static (float[], int, int) ReadMpeg(byte[] file)
    {
        using var mpeg = new MpegFile(new MemoryStream(file, writable: false));
        return (ReadAll(mpeg.ReadSamples, mpeg.SampleRate, mpeg.Channels), mpeg.SampleRate, mpeg.Channels);
    }

    private static (float[], int, int) ReadVorbis(byte[] file)
    {
        using var vorbis = new VorbisReader(new MemoryStream(file, writable: false), closeOnDispose: true);
        return (ReadAll(vorbis.ReadSamples, vorbis.SampleRate, vorbis.Channels), vorbis.SampleRate, vorbis.Channels);
    }

    /// <summary>Reads interleaved samples until the file ends or the longest track is full.</summary>
    private static float[] ReadAll(Func<float[], int, int, int> read, int rate, int channels)
    {
        var most = (long)(LongestSeconds * rate * channels);
        var all = new List<float>();
        var chunk = new float[ChunkSamples * Math.Max(channels, 1)];
        while (all.Count < most && read(chunk, 0, chunk.Length) is > 0 and var count)
            all.AddRange(chunk.AsSpan(0, (int)Math.Min(count, most - all.Count)));
        return [.. all];
    }

    private static float[] Mix(float[] interleaved, int channels)
    {
        if (channels == 1)
            return interleaved;

        var mixed = new float[interleaved.Length / channels];
        for (var frame = 0; frame < mixed.Length; frame++)
        {
            var sum = 0f;
            for (var channel = 0; channel < channels; channel++)
                sum += interleaved[frame * channels + channel];
            mixed[frame] = sum / channels;
        }
        return mixed;
    }

    /// <summary>Straight lines between the samples, which is enough for music that is played through a radio.</summary>
    private static float[] Resample(float[] samples, int rate)
    {
        if (rate == SoundClip.SampleRate)
            return samples;

        var step = (double)rate / SoundClip.SampleRate;
        var resampled = new float[(int)(samples.Length / step)];
        for (var index = 0; index < resampled.Length; index++)
        {
            var at = index * step;
            var before = (int)at;
            var after = Math.Min(before + 1, samples.Length - 1);
            var share = (float)(at - before);
            resampled[index] = Math.Clamp(samples[before] + (samples[after] - samples[before]) * share, -1f, 1f);
        }
        return resampled;
    }
}
