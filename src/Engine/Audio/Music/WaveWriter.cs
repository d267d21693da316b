using System.Buffers.Binary;
using System.Text;

namespace Quorzel.Engine.Audio.Music;

/// <summary>Writes a clip as a RIFF wave file: one channel of 16-bit samples at the clips' rate.</summary>
public static class WaveWriter
{
    private const int HeaderBytes = 44;
    private const int SampleBytes = 2;
    private const short Channels = 1;
    private const int BitsPerByte = 8;

    public static byte[] Write(SoundClip clip)
    {
        var samples = clip.Samples;
        var dataBytes = samples.Length * SampleBytes;
        var file = new byte[HeaderBytes + dataBytes];
        // The header's fields, at the offsets that the format gives them; the RIFF size leaves out its first 8 bytes.
        var span = file.AsSpan();
        Encoding.ASCII.GetBytes(RiffWave.Riff, span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], file.Length - 8);
        Encoding.ASCII.GetBytes(RiffWave.Wave + RiffWave.Format, span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], RiffWave.FormatBytes);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], RiffWave.WholeNumbers);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], SoundClip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], SoundClip.SampleRate * SampleBytes);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], SampleBytes);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], BitsPerByte * SampleBytes);
        Encoding.ASCII.GetBytes(RiffWave.Data, span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (var index = 0; index < samples.Length; index++)
        {
            var level = (short)MathF.Round(Math.Clamp(samples[index], -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + index * SampleBytes)..], level);
        }
        return file;
    }
}
