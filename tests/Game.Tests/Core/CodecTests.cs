/*
 * Pins down the forms in which values are stored: delimited text, masked text, binary blocks and
 * JSON, along with the turning rules of Directions. Most tests write a value, compare the exact
 * form and read it back, so a change of layout fails here before it makes stored data unreadable.
 */
using System.Text;
using CsCheck;

namespace Quorzel.Tests.Core;

public class CodecTests
{
    /// <summary>
    /// A delimiter closes a field instead of parting two, so a final one adds no empty field, and a
    /// last field without one still counts.
    /// </summary>
    [Theory]
    [InlineData("a_b_", new[] { "a", "b" })]
    [InlineData("a__b_", new[] { "a", "", "b" })]
    [InlineData("a_b", new[] { "a", "b" })]
    [InlineData("_", new[] { "" })]
    [InlineData("", new string[0])]
    public void Every_field_ends_at_its_delimiter(string text, string[] fields) =>
        Assert.Equal(fields, Packer.unpack(text, '_'));

    [Fact]
    public void Any_text_survives_masking_and_utf8_and_holds_no_separator() =>
        Gen.OneOf(Gen.String, Gen.Const("a_b;🧟:한\uFFFF"))
            .Sample(text =>
            {
                var stored = Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(Sneaky.sneak(text)));

                // Without any ASCII character, masked text cannot hold the delimiters that saves
                // are split at.
                Assert.DoesNotContain(stored, char.IsAscii);
                Assert.True(Sneaky.IsMasked(stored));
                Assert.Equal(text, Sneaky.expose(stored));
            });

    [Fact]
    public void A_block_keeps_the_layout_of_map_files_and_reads_defaults_past_its_end()
    {
        bool[] flags = [true, false, false, false, false, false, false, false, false, true];
        var writer = new Block();
        writer.write("Map", (byte)2, flags, new Color(1f, 0.5f, 0f, 0.3f), (short)-2);
        var bytes = writer.getBytes(out var size)[..size];

        // In order: a length byte and the text, the byte, a count of 10 in two bytes, low byte
        // first, with flags 0 and 9 packed from the lowest bit as 01 and 02, the colour without
        // alpha (0.5 becomes 127), and -2.
        Assert.Equal("034D6170" + "02" + "0A000102" + "FF7F00" + "FEFF", Convert.ToHexString(bytes));
        Assert.Equal(
            ["Map", (byte)2, flags, Color.FromBytes(255, 127, 0), (short)-2, 0, ""],
            new Block(bytes).read(
                typeof(string),
                typeof(byte),
                typeof(bool[]),
                typeof(Color),
                typeof(short),
                typeof(int),
                typeof(string)
            )
        );
    }

    [Fact]
    public void A_block_refuses_what_its_length_fields_cannot_hold()
    {
        var writer = new Block();

        // Each letter takes two bytes in UTF-8, so 128 of them make 256, one more than a length
        // byte holds.
        Assert.Throws<ArgumentOutOfRangeException>(() => writer.writeString(new string('я', 128)));
        Assert.Throws<ArgumentOutOfRangeException>(() => writer.writeBooleanArray(new bool[65_536]));
        // A refused write must leave the block as it was.
        Assert.Equal(0, writer.step);
        // The length promises five bytes and only one follows.
        Assert.Throws<InvalidDataException>(() => new Block([5, 65]).readString());
    }

    [Fact]
    public void Value_types_keep_their_json_forms()
    {
        // The derived members are written too, such as the distance 5 from 3 and 4, and reading
        // has to accept them.
        const string cell = """{"x":3,"y":4,"z":0,"XZArea":0,"DistanceToZero":5,"longestXZ":3,"shortestXZ":0}""";

        Assert.Equal(cell, Json.Write(new Position(3, 4, 0)));
        Assert.Equal(new Position(3, 4, 0), Json.Read<Position>(cell));
        Assert.Equal(new Vector3S(1, 2.5f, 3), Json.Read<Vector3S>("""{"x":1,"y":2.5,"z":3}"""));
        Assert.Equal("""{"x":1,"y":2}""", Json.Write(new Point2(1, 2)));
    }

    [Fact]
    public void Directions_turn_round_the_compass()
    {
        Assert.Equal("EAST", new Directions(Directions.NORTH).nextClockWise().ToString());
        Assert.Equal("EAST", new Directions(Directions.SOUTH).nextCounterClockWise().ToString());
        Assert.True(new Directions(Directions.WEST).opposite().isEither(Directions.EAST));
        // Only compass directions have an opposite; UP gives NONE.
        Assert.True(new Directions(Directions.UP).opposite().isEither(Directions.NONE));
    }
}
