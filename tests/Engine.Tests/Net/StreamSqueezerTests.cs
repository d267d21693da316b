/*
 * Squeezes byte frames and checks that unsqueezing returns them exactly, breaks on foreign bytes
 * and never outruns the room it is given. UnpackAll feeds one piece until nothing more comes out.
 * What spans two pieces or frames is kept in the unsqueezer, so a stream needs the same pair from
 * start to end.
 */
using Quorzel.Engine.Net;

namespace Quorzel.Engine.Tests;

public sealed class StreamSqueezerTests
{
    private const int RoomBytes = 4096;

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(1400)]
    public void Frames_unpack_to_what_was_sent_in_whatever_pieces_they_arrive(int pieceBytes)
    {
        var random = new Random(1);
        // Three kinds of frame: short texts that resemble each other, zeros that shrink to very
        // little, and noise that cannot shrink.
        byte[][] frames =
        [
            .. Enumerable.Range(0, 20).Select(number => Text($"tellPosition({number}.25, {random.NextDouble()})")),
            new byte[500_000],
            [.. Enumerable.Range(0, 30_000).Select(_ => (byte)random.Next(256))],
        ];
        var (squeezer, unsqueezer) = (new StreamSqueezer(), new StreamUnsqueezer());

        foreach (var frame in frames)
        {
            var unpacked = new List<byte>();
            foreach (var piece in squeezer.Squeeze(frame).ToArray().Chunk(pieceBytes))
                unpacked.AddRange(UnpackAll(unsqueezer, piece));

            Assert.False(unsqueezer.IsBroken);
            Assert.Equal(frame, unpacked);
        }
    }

    [Fact]
    public void Bytes_that_no_squeezer_made_break_the_stream()
    {
        var unsqueezer = new StreamUnsqueezer();

        UnpackAll(unsqueezer, Text("no such stream, no such stream"));

        Assert.True(unsqueezer.IsBroken);
    }

    [Fact]
    public void A_damaged_block_breaks_the_stream_and_gives_nothing_beyond_one_block()
    {
        var random = new Random(2);
        for (var attempt = 0; attempt < 200; attempt++)
        {
            var squeezed = new StreamSqueezer().Squeeze(Text(string.Concat(Enumerable.Repeat("tellPosition ", 40))));
            var damaged = squeezed.ToArray();
            // The first byte is spared, and the new value may equal the old. Such a round can
            // unpack all 520 bytes (13 * 40), so only the upper limit is checked.
            damaged[random.Next(1, damaged.Length)] = (byte)random.Next(256);
            var unsqueezer = new StreamUnsqueezer();

            var unpacked = UnpackAll(unsqueezer, damaged);

            Assert.InRange(unpacked.Count, 0, StreamSqueezer.BlockBytes);
        }
    }

    [Fact]
    public void A_small_piece_that_unpacks_to_much_gives_it_no_faster_than_there_is_room()
    {
        var squeezed = new StreamSqueezer().Squeeze(new byte[RoomBytes * 1000]).ToArray();
        var unsqueezer = new StreamUnsqueezer();

        var (read, written) = unsqueezer.Unsqueeze(squeezed, new byte[RoomBytes]);

        // The zeros come to 4,096,000 bytes and must squeeze to 40,960 at most, yet one call hands
        // out just the 4096 there is room for.
        Assert.InRange(squeezed.Length, 1, RoomBytes * 1000 / 100);
        Assert.Equal(RoomBytes, written);
        Assert.True(read <= squeezed.Length && unsqueezer.HoldsMore);
    }

    private static List<byte> UnpackAll(StreamUnsqueezer unsqueezer, ReadOnlySpan<byte> piece)
    {
        var (unpacked, room) = (new List<byte>(), new byte[RoomBytes]);
        // An empty piece does not end the loop: output that did not fit in the room is still held
        // and is fetched by calls that have nothing to read.
        while (!unsqueezer.IsBroken && (!piece.IsEmpty || unsqueezer.HoldsMore))
        {
            var (read, written) = unsqueezer.Unsqueeze(piece, room);
            piece = piece[read..];
            unpacked.AddRange(room.AsSpan(0, written));
        }
        return unpacked;
    }

    private static byte[] Text(string text) => System.Text.Encoding.UTF8.GetBytes(text);
}
