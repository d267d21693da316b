/*
 * Decodes wave, Ogg Vorbis and MPEG data into sound clips and checks length, loudness and the
 * refusal of broken input. Wave files are built in memory, by WaveWriter for the round trip and by
 * the Wave helper for the other forms, while the Ogg file is read from the test's output folder.
 * MusicLoad is checked as the background way to the same decoding.
 */
using System.Buffers.Binary;
using System.Text;
using Quorzel.Engine.Audio.Music;

namespace Quorzel.Engine.Tests.Audio;

public class MusicDecoderTests
{
    private const float ToneSeconds = 0.6f;

    [Fact]
    public void A_written_wave_file_plays_back_as_the_clip_it_was()
    {
        // Half of SampleRate is the number of samples in 0.5 s, matching the length given to the
        // clip below.
        var samples = Enumerable.Range(0, SoundClip.SampleRate / 2).Select(i => MathF.Sin(i * 0.05f) * 0.8f).ToArray();

        var decoded = MusicDecoder.Decode(WaveWriter.Write(new SoundClip(0.5f, () => samples)), MusicKind.Wave);

        Assert.Equal(0.5f, decoded.Length, 0.001f);
        // Zip stops at the shorter list, so missing samples would show only in the length check
        // above.
        Assert.All(samples.Zip(decoded.Samples), pair => Assert.Equal(pair.First, pair.Second, 0.0001f));
    }

    /// <summary>
    /// Kind 1 is whole-number samples and kind 3 floating point, as in the wave format's header.
    /// </summary>
    [Theory]
    [InlineData(1, 8, 44_100, 1)]
    [InlineData(1, 16, 48_000, 2)]
    [InlineData(1, 24, 16_000, 1)]
    [InlineData(1, 32, 22_050, 2)]
    [InlineData(3, 32, 32_000, 1)]
    public void Wave_files_of_any_usual_form_become_one_channel_at_the_clips_rate(
        int kind,
        int bits,
        int rate,
        int channels
    )
    {
        var file = Wave(kind, bits, rate, channels, seconds: 0.25f);

        var clip = MusicDecoder.Decode(file, MusicKind.Wave);

        Assert.Equal(0.25f, clip.Length, 0.002f);
        // The wave swings between 0.5 and -0.5, and the range leaves room for ripple from the
        // change of rate. Two equal channels must be averaged: their sum would reach 1 and fail
        // here.
        Assert.InRange(clip.Samples.Max(), 0.4f, 0.55f);
        Assert.InRange(clip.Samples.Min(), -0.55f, -0.4f);
    }

    [Fact]
    public void An_ogg_file_is_decoded_and_mixed_down()
    {
        var file = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", "tone.ogg"));

        var clip = MusicDecoder.Decode(file, MusicKind.Vorbis);

        Assert.Equal(ToneSeconds, clip.Length, 0.02f);
        Assert.InRange(clip.Samples.Max(MathF.Abs), 0.2f, 1f);
    }

    [Theory]
    [InlineData(MusicKind.Mpeg)]
    [InlineData(MusicKind.Vorbis)]
    [InlineData(MusicKind.Wave)]
    public void A_file_that_holds_no_sound_is_refused(MusicKind kind)
    {
        // The inputs are an empty file, a wave header followed by neither format nor data, and a
        // pattern of bytes. In the pattern each byte is 7 more than the last, wrapping at 256, so
        // 255 is followed by 6 and never forms the sync bits that start an MPEG frame.
        foreach (
            var file in new[]
            {
                [],
                Encoding.ASCII.GetBytes("RIFF....WAVEjunk"),
                Enumerable.Range(0, 4096).Select(i => (byte)(i * 7)).ToArray(),
            }
        )
            Assert.Throws<InvalidDataException>(() => MusicDecoder.Decode(file, kind));
    }

    [Fact]
    public void A_clip_decodes_in_the_background_and_a_broken_one_says_why()
    {
        var good = MusicLoad.Start(Wave(1, 16, 32_000, 1, seconds: 0.1f), MusicKind.Wave);
        var broken = MusicLoad.Start([1, 2, 3], MusicKind.Wave);
        // Clip and Error are read only once both loads are done.
        SpinWait.SpinUntil(() => good.IsDone && broken.IsDone);

        Assert.Equal(0.1f, good.Clip!.Length, 0.001f);
        // A failed load doesn't throw to its caller: it leaves Clip null and puts the reason in
        // Error.
        Assert.Equal((null, true), (broken.Clip, broken.Error.Length > 0));
    }

    /// <summary>A half-loud square wave of 100 Hz in every channel.</summary>
    private static byte[] Wave(int kind, int bits, int rate, int channels, float seconds)
    {
        var frames = (int)(rate * seconds);
        var width = bits / 8;
        // The header takes 44 bytes: 12 for RIFF and WAVE, 24 for the format chunk and 8 for the
        // head of the data chunk.
        var file = new byte[44 + frames * channels * width];
        var span = file.AsSpan();
        Encoding.ASCII.GetBytes("RIFF", span);
        // The size field doesn't count itself or the RIFF tag before it, hence the 8.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], file.Length - 8);
        Encoding.ASCII.GetBytes("WAVEfmt ", span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], (short)kind);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], rate);
        // Bytes per second, followed by bytes per frame across the channels.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], rate * channels * width);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(channels * width));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], (short)bits);
        Encoding.ASCII.GetBytes("data", span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], frames * channels * width);
        for (var index = 0; index < frames * channels; index++)
        {
            // Whole-number division gives the count of half waves so far, and even ones are up. At
            // 16,000 a half wave is 80 frames: frame 79 gives 0 and frame 80 gives 1. Dividing by
            // channels first gives the channels of a frame the same level.
            var level = (index / channels) * 100 * 2 / rate % 2 == 0 ? 0.5 : -0.5;
            var at = span[(44 + index * width)..];
            switch (kind, width)
            {
                // Kind 3 has to be matched first, or its 4-byte samples would be written as whole
                // numbers by the default case.
                case (3, _):
                    BinaryPrimitives.WriteSingleLittleEndian(at, (float)level);
                    break;
                case (_, 1):
                    // Samples of 8 bits are unsigned around 128, so the levels become 192 and 64.
                    at[0] = (byte)(128 + level * 128);
                    break;
                case (_, 2):
                    BinaryPrimitives.WriteInt16LittleEndian(at, (short)(level * 32_768));
                    break;
                case (_, 3):
                    // No primitive writes 3 bytes, so the value is split by hand, lowest byte
                    // first: 0.5 is 0x400000 and is stored as 00 00 40.
                    var value = (int)(level * 8_388_608);
                    (at[0], at[1], at[2]) = ((byte)value, (byte)(value >> 8), (byte)(value >> 16));
                    break;
                default:
                    BinaryPrimitives.WriteInt32LittleEndian(at, (int)(level * 2_147_483_647));
                    break;
            }
        }
        return file;
    }
}
