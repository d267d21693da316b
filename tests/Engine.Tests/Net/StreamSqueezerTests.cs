using Quorzel.Engine.Net;

namespace Quorzel.Engine.Tests;

public sealed class StreamSqueezerTests
{
    private const int MostBytes = 1 << 20;

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(1400)]
    public void Frames_unpack_to_what_was_sent_in_whatever_pieces_they_arrive(int pieceBytes)
    {
        var random = new Random(1);
        byte[][] frames =
        [
            .. Enumerable.Range(0, 20).Select(number => Text($"tellPosition({number}.25, {random.NextDouble()})")),
            new byte[500_000],
            [.. Enumerable.Range(0, 30_000).Select(_ => (byte)random.Next(256))],
        ];
        var (squeezer, unsqueezer) = (new StreamSqueezer(), new StreamUnsqueezer());
        var (buffer, filled) = (new byte[16], 0);

        foreach (var frame in frames)
        {
            var (squeezed, from) = (squeezer.Squeeze(frame).ToArray(), filled);
            foreach (var piece in squeezed.Chunk(pieceBytes))
                unsqueezer.Unsqueeze(piece, ref buffer, ref filled, MostBytes);

            Assert.False(unsqueezer.IsBroken);
            Assert.Equal(frame, buffer[from..filled]);
        }
    }

    [Fact]
    public void Bytes_that_no_squeezer_made_break_the_stream()
    {
        var unsqueezer = new StreamUnsqueezer();
        var (buffer, filled) = (new byte[16], 0);

        unsqueezer.Unsqueeze(Text("no such stream, no such stream"), ref buffer, ref filled, MostBytes);

        Assert.True(unsqueezer.IsBroken);
    }

    [Fact]
    public void A_small_piece_that_would_unpack_beyond_the_limit_breaks_the_stream()
    {
        var squeezed = new StreamSqueezer().Squeeze(new byte[MostBytes * 4]).ToArray();
        var (unsqueezer, buffer, filled) = (new StreamUnsqueezer(), new byte[16], 0);

        unsqueezer.Unsqueeze(squeezed, ref buffer, ref filled, MostBytes);

        Assert.InRange(squeezed.Length, 1, MostBytes / 100);
        Assert.True(unsqueezer.IsBroken);
        Assert.InRange(buffer.Length, 1, MostBytes * 2);
    }

    private static byte[] Text(string text) => System.Text.Encoding.UTF8.GetBytes(text);
}
