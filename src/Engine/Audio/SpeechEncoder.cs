using Concentus;
using Concentus.Enums;

namespace Quorzel.Engine.Audio;

/// <summary>Compresses speech into small blocks, which a <see cref="SpeechDecoder"/> takes in the same order.</summary>
public sealed class SpeechEncoder
{
    /// <summary>60 ms, the longest that the codec takes at once.</summary>
    public const int BlockSamples = SampleQueue.SampleRate * 60 / 1000;

    private const int BitsPerSecond = 20_000;
    private const int LargestBlockBytes = 512;

    private readonly IOpusEncoder codec;

    public SpeechEncoder()
    {
        OpusCodecFactory.AttemptToUseNativeLibrary = false;
        codec = OpusCodecFactory.CreateEncoder(SampleQueue.SampleRate, 1, OpusApplication.OPUS_APPLICATION_VOIP);
        (codec.Bitrate, codec.Complexity) = (BitsPerSecond, 3);
    }

    /// <summary>Null while the queue holds less than a block.</summary>
    public byte[]? NextBlock(SampleQueue speech)
    {
        Span<short> samples = stackalloc short[BlockSamples];
        if (!speech.TryRead(samples))
            return null;

        Span<byte> block = stackalloc byte[LargestBlockBytes];
        return block[..codec.Encode(samples, BlockSamples, block, block.Length)].ToArray();
    }
}
