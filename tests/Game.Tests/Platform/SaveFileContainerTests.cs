/*
 * Pins down the byte layout of the save container and what its reader refuses. Write puts one text
 * between a fixed 22-byte header and an end byte, with a length prefix before the text; TryRead
 * must return that text, or false with a reason for anything else.
 */
using System.Text;
using Game.Platform;

namespace Game.Tests.Platform;

public class SaveFileContainerTests
{
    // Stream header (root id 1, header id -1, version 1.0), text record with object id 1.
    private const string Header = "00 01000000 FFFFFFFF 01000000 00000000 06 01000000";

    private static byte[] Hex(string text) => Convert.FromHexString(text.Replace(" ", ""));

    [Fact]
    public void A_text_is_laid_out_as_the_object_stream_serializer_writes_it()
    {
        var expected = Hex(Header + " 0C" + Convert.ToHexString(Encoding.ASCII.GetBytes("4r4Ik+JTbII=")) + " 0B");

        var file = SaveFileContainer.Write("4r4Ik+JTbII=");

        // 22 header bytes, 1 length byte, 12 text bytes and 1 end byte.
        Assert.Equal(36, file.Length);
        Assert.Equal(expected, file);
    }

    /// <summary>
    /// A set high bit means that another byte follows. For 300 the low seven bits are 2C, stored as
    /// AC, and the remaining 2 follows as 02.
    /// </summary>
    [Theory]
    [InlineData(0, "00")]
    [InlineData(127, "7F")]
    [InlineData(128, "8001")]
    [InlineData(300, "AC02")]
    [InlineData(16383, "FF7F")]
    [InlineData(16384, "808001")]
    public void The_length_prefix_takes_seven_bits_a_byte_lowest_first(int length, string prefix)
    {
        var text = new string('A', length);

        var file = SaveFileContainer.Write(text);

        Assert.Equal(Hex(prefix), file.AsSpan(22, prefix.Length / 2).ToArray());
        // 23 is the header plus the end byte; the prefix and the text come on top.
        Assert.Equal(23 + prefix.Length / 2 + length, file.Length);
        Assert.True(SaveFileContainer.TryRead(file, out var back, out _));
        Assert.Equal(text, back);
    }

    public static TheoryData<string, byte[]> Damaged()
    {
        var good = SaveFileContainer.Write("4r4Ik+JTbII=");
        // Changes a copy, so the other rows still start from the undamaged bytes.
        byte[] With(int index, byte value)
        {
            var copy = (byte[])good.Clone();
            copy[index] = value;
            return copy;
        }
        // The indexes follow the header: 0 is its record type, 1 the root id, 9 the major version,
        // 17 the text record type and 22 the length. The prefix FFFFFFFF0F ends properly but
        // spells 4294967295, more than an int can hold.
        return new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "all zero", new byte[36] },
            { "cut inside the header", good[..10] },
            { "cut inside the text", good[..30] },
            { "end record missing", good[..^1] },
            { "bytes after the end record", [.. good, 0x0B] },
            { "another header record", With(0, 0x01) },
            { "another root id", With(1, 0x02) },
            { "another major version", With(9, 0x02) },
            { "not a text record", With(17, 0x07) },
            { "length longer than the file", With(22, 0x7F) },
            { "length prefix that never ends", Hex(Header + " FFFFFFFFFF 0B") },
            { "length above the largest text", Hex(Header + " FFFFFFFF0F 0B") },
            { "text that is not UTF-8", Hex(Header + " 02 FFFE 0B") },
        };
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_stream_that_does_not_hold_exactly_one_text_is_refused_with_a_reason(string what, byte[] file)
    {
        Assert.False(SaveFileContainer.TryRead(file, out var text, out var why), what);
        // The text is empty rather than null after a refusal, so a caller can rely on having a
        // string.
        Assert.Equal("", text);
        Assert.NotEmpty(why);
    }
}
