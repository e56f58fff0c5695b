/*
 * Pins down the save file format by running SaveFileCodec.Encode and TryDecode against one
 * hand-written 26-byte file and against generated texts. A file is a 17-byte header, a record type
 * byte and four-byte id, a length prefix, the UTF-8 text and one end byte. The damage cases are
 * built from copies or slices of that same sample, so a change to its bytes shifts the offsets
 * they patch.
 */
using System.Text;
using Countertop.Game.Data;

namespace Countertop.Game.Tests.Save;

public class SaveFileCodecTests
{
    /// <summary>
    /// Offsets used throughout: 0 to 16 header, 17 the root record type, 18 to 21 its id, 22 the
    /// length (2), 23 and 24 the text, 25 the end record.
    /// </summary>
    private static readonly byte[] EmptyObjectFile =
    [
        0x00, 0x01, 0x00, 0x00, 0x00, 0xFF, 0xFF, 0xFF, 0xFF, 0x01, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00,
        0x06, 0x01, 0x00, 0x00, 0x00, 0x02, 0x7B, 0x7D, 0x0B,
    ];

    [Fact]
    public void The_empty_object_is_stored_as_the_26_bytes_of_the_format_and_read_back()
    {
        Assert.Equal(EmptyObjectFile, SaveFileCodec.Encode("{}"));
        Assert.True(SaveFileCodec.TryDecode(EmptyObjectFile, out var json, out var error), error);
        Assert.Equal("{}", json);
    }

    [Fact]
    public void A_300_byte_text_has_the_length_bytes_AC_02()
    {
        // The JSON around the value takes 13 bytes, 11 before it and 2 after, so the whole text is
        // exactly 300.
        var text = "{\"userID\":\"" + new string('a', 300 - 13) + "\"}";
        Assert.Equal(300, Encoding.UTF8.GetByteCount(text));

        var bytes = SaveFileCodec.Encode(text);

        // 300 is 2 * 128 + 44. The low seven bits (0x2C) come first with the continuation bit set,
        // giving 0xAC, and then 0x02.
        Assert.Equal(new byte[] { 0xAC, 0x02 }, bytes[22..24]);
        Assert.Equal(17 + 5 + 2 + 300 + 1, bytes.Length);
        Assert.True(SaveFileCodec.TryDecode(bytes, out var json, out _));
        Assert.Equal(text, json);
    }

    /// <summary>
    /// The rows sit on both sides of the limits: 127 is the last length for one byte, 16,383 the
    /// last for two, and 2,097,152 (2 to the 21st) the first for four.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(127, 1)]
    [InlineData(128, 2)]
    [InlineData(16_383, 2)]
    [InlineData(16_384, 3)]
    [InlineData(2_097_152, 4)]
    public void Length_prefixes_grow_by_seven_bits_a_byte(int length, int prefixBytes)
    {
        var text = new string('x', length);
        var bytes = SaveFileCodec.Encode(text);

        Assert.Equal(17 + 5 + prefixBytes + length + 1, bytes.Length);
        Assert.True(SaveFileCodec.TryDecode(bytes, out var json, out _));
        Assert.Equal(text, json);
    }

    [Fact]
    public void Texts_beyond_ascii_are_stored_as_utf8_without_a_byte_order_mark()
    {
        const string text = "{\"userID\":\"é漢😀\"}";
        var bytes = SaveFileCodec.Encode(text);

        // The text is 22 bytes in UTF-8, so its length fits one byte and the text starts at offset
        // 23; a byte order mark would show up there.
        Assert.Equal(Encoding.UTF8.GetBytes(text), bytes[23..^1]);
        Assert.True(SaveFileCodec.TryDecode(bytes, out var json, out _));
        Assert.Equal(text, json);
    }

    [Fact]
    public void Bytes_after_the_end_record_are_ignored()
    {
        byte[] padded = [.. EmptyObjectFile, 0x00, 0xFF, 0x0B, 0x06];

        Assert.True(SaveFileCodec.TryDecode(padded, out var json, out _));
        Assert.Equal("{}", json);
    }

    [Fact]
    public void A_lone_surrogate_cannot_be_stored()
    {
        // Assert.Throws wants this exact type, so a derived EncoderFallbackException would fail
        // the test.
        Assert.Throws<ArgumentException>(() => SaveFileCodec.Encode("\uD800"));
    }

    public static TheoryData<string, byte[]> DamagedFiles()
    {
        // Works on a clone because the sample array is static and shared by the other tests.
        static byte[] With(Action<byte[]> change)
        {
            var bytes = (byte[])EmptyObjectFile.Clone();
            change(bytes);
            return bytes;
        }

        // A length of 3 swallows the end record and leaves none to find. FF FF FF FF 07 is
        // int.MaxValue, the largest length allowed, so it must be checked against the file's size.
        return new TheoryData<string, byte[]>
        {
            { "empty file", [] },
            { "only the header", EmptyObjectFile[..17] },
            { "missing end record", EmptyObjectFile[..^1] },
            { "wrong end record", With(b => b[^1] = 0x0C) },
            { "length beyond the remaining bytes", With(b => b[22] = 0x03) },
            { "length far beyond the file", [.. EmptyObjectFile[..22], 0xFF, 0xFF, 0xFF, 0xFF, 0x07, 0x7B, 0x7D, 0x0B] },
            { "fifth length byte above 0x07", [.. EmptyObjectFile[..22], 0x82, 0x80, 0x80, 0x80, 0x08, 0x7B, 0x7D, 0x0B] },
            { "six length bytes", [.. EmptyObjectFile[..22], 0x82, 0x80, 0x80, 0x80, 0x80, 0x00, 0x7B, 0x7D, 0x0B] },
            { "file ends in the length", [.. EmptyObjectFile[..22], 0x82, 0x80] },
            { "invalid utf-8", With(b => b[23] = 0xFF) },
            { "overlong utf-8", [.. EmptyObjectFile[..22], 0x02, 0xC0, 0xAF, 0x0B] },
            { "utf-16 surrogate in utf-8", [.. EmptyObjectFile[..22], 0x03, 0xED, 0xA0, 0x80, 0x0B] },
            { "no header record", With(b => b[0] = 0x06) },
            { "root is not a text", With(b => b[17] = 0x0C) },
            { "root id names no record", With(b => b[1] = 0x02) },
            { "unknown major version", With(b => b[9] = 0x02) },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void Damaged_files_are_reported_unreadable(string damage, byte[] bytes)
    {
        Assert.False(SaveFileCodec.TryDecode(bytes, out var json, out var error), damage);
        Assert.Equal(string.Empty, json);
        Assert.NotEmpty(error);
    }
}
