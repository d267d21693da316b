using Concentus;

namespace Quorzel.Engine.Audio;

/// <summary>Turns one speaker's blocks back into sound.</summary>
public sealed class SpeechDecoder
{
    private readonly IOpusDecoder codec;

    public SpeechDecoder()
    {
        OpusCodecFactory.AttemptToUseNativeLibrary = false;
        codec = OpusCodecFactory.CreateDecoder(SampleQueue.SampleRate, 1);
    }

    /// <summary>Blocks come from other peers, so one that makes no sense is left out.</summary>
    public void Decode(ReadOnlySpan<byte> block, SampleQueue speech)
    {
        Span<short> samples = stackalloc short[SpeechEncoder.BlockSamples];
        try
        {
            speech.Write(samples[..codec.Decode(block, samples, samples.Length)]);
        }
        catch (Exception)
        {
            // The codec answers bad input with exceptions of many kinds.
            codec.ResetState();
        }
    }
}
