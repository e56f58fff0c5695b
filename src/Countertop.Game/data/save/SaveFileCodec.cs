using System.Buffers.Binary;
using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Text;
using System.Text.Unicode;

namespace Countertop.Game.Data;

/// <summary>
/// The byte format of the save files ("data.dat", "event_data.dat", "ads_data.dat"): an MS-NRBF stream whose
/// only object is the record's JSON text. Writing is done by hand, byte for byte. Reading first checks the
/// framing itself — every length against the bytes that are really there, the text as strict UTF-8, the end
/// record — and only then hands exactly those bytes to the NRBF decoder to confirm that the root is one string.
/// A damaged file is therefore reported, never a crash or a huge allocation.
/// </summary>
public static class SaveFileCodec
{
    private const byte SerializedStreamHeader = 0x00;
    private const byte BinaryObjectString = 0x06;
    private const byte MessageEnd = 0x0B;
    private const int HeaderSize = 17;
    private const int RootId = 1;
    private const int StringPrefixSize = 5;
    private const int MaxLengthBytes = 5;

    // The fifth 7-bit group carries the top bits of a 31-bit length: anything above 0x07 would overflow it.
    private const byte MaxFifthLengthByte = 0x07;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The file content for <paramref name="json"/>.</summary>
    /// <exception cref="ArgumentException">The text is not valid UTF-16 (a lone surrogate has no UTF-8 form).</exception>
    public static byte[] Encode(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        byte[] text;
        try
        {
            text = StrictUtf8.GetBytes(json);
        }
        catch (EncoderFallbackException ex)
        {
            throw new ArgumentException("The save text is not valid UTF-16 and cannot be stored.", nameof(json), ex);
        }

        var lengthSize = LengthPrefixSize(text.Length);
        var bytes = new byte[HeaderSize + StringPrefixSize + lengthSize + text.Length + 1];
        var span = bytes.AsSpan();
        span[0] = SerializedStreamHeader;
        BinaryPrimitives.WriteInt32LittleEndian(span[1..], RootId);
        BinaryPrimitives.WriteInt32LittleEndian(span[5..], -1);
        BinaryPrimitives.WriteInt32LittleEndian(span[9..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[13..], 0);
        span[17] = BinaryObjectString;
        BinaryPrimitives.WriteInt32LittleEndian(span[18..], RootId);
        WriteLength(span[22..], text.Length);
        text.CopyTo(span[(22 + lengthSize)..]);
        span[^1] = MessageEnd;
        return bytes;
    }

    /// <summary>
    /// The JSON text stored in <paramref name="bytes"/>, or false with the reason. Bytes after the end record are
    /// ignored.
    /// </summary>
    public static bool TryDecode(ReadOnlySpan<byte> bytes, out string json, out string error)
    {
        json = string.Empty;
        if (!TryReadFraming(bytes, out var textStart, out var textLength, out error))
        {
            return false;
        }

        var text = bytes.Slice(textStart, textLength);
        if (!Utf8.IsValid(text))
        {
            error = "The save text is not valid UTF-8.";
            return false;
        }

        var framed = bytes[..(textStart + textLength + 1)].ToArray();
        string decoded;
        try
        {
            using var stream = new MemoryStream(framed, writable: false);
            var root = NrbfDecoder.Decode(stream);
            if (root.RecordType != SerializationRecordType.BinaryObjectString || root is not PrimitiveTypeRecord<string> stringRecord)
            {
                error = "The save file does not hold a text.";
                return false;
            }

            decoded = stringRecord.Value;
        }
        catch (Exception ex) when (ex is SerializationException or NotSupportedException or IOException or ArgumentException)
        {
            error = "The save file is not a valid serialisation stream: " + ex.Message;
            return false;
        }

        var expected = Encoding.UTF8.GetString(text);
        if (!string.Equals(decoded, expected, StringComparison.Ordinal))
        {
            error = "The save text does not decode consistently.";
            return false;
        }

        json = decoded;
        error = string.Empty;
        return true;
    }

    /// <summary>
    /// Checks the record sequence the writer emits and finds the text in it. Ids and versions are left to the
    /// decoder; everything that sizes a read is checked here.
    /// </summary>
    private static bool TryReadFraming(ReadOnlySpan<byte> bytes, out int textStart, out int textLength, out string error)
    {
        textStart = 0;
        textLength = 0;
        if (bytes.Length < HeaderSize + StringPrefixSize + 1)
        {
            error = $"The save file is too short ({bytes.Length} bytes).";
            return false;
        }

        if (bytes[0] != SerializedStreamHeader)
        {
            error = "The save file does not start with a serialisation header.";
            return false;
        }

        if (bytes[HeaderSize] != BinaryObjectString)
        {
            error = "The save file does not hold a single text.";
            return false;
        }

        var position = HeaderSize + StringPrefixSize;
        long length = 0;
        for (var group = 0; ; group++)
        {
            if (group == MaxLengthBytes)
            {
                error = "The text length of the save file is too long.";
                return false;
            }

            if (position >= bytes.Length)
            {
                error = "The save file ends inside the text length.";
                return false;
            }

            var b = bytes[position++];
            if (group == MaxLengthBytes - 1 && b > MaxFifthLengthByte)
            {
                error = "The text length of the save file is out of range.";
                return false;
            }

            length |= (long)(b & 0x7F) << (7 * group);
            if ((b & 0x80) == 0)
            {
                break;
            }
        }

        // The text and the one-byte end record must both be there.
        if (length > bytes.Length - position - 1)
        {
            error = $"The save file says its text has {length} bytes, but only {Math.Max(0, bytes.Length - position - 1)} follow.";
            return false;
        }

        textStart = position;
        textLength = (int)length;
        if (bytes[position + textLength] != MessageEnd)
        {
            error = "The save file has no end record after its text.";
            return false;
        }

        error = string.Empty;
        return true;
    }

    private static int LengthPrefixSize(int length)
    {
        var size = 1;
        for (var rest = (uint)length >> 7; rest != 0; rest >>= 7)
        {
            size++;
        }

        return size;
    }

    /// <summary>The length in 7-bit groups, lowest first, the high bit set on every byte but the last.</summary>
    private static void WriteLength(Span<byte> destination, int length)
    {
        var rest = (uint)length;
        var i = 0;
        while (rest >= 0x80)
        {
            destination[i++] = (byte)(rest | 0x80);
            rest >>= 7;
        }

        destination[i] = (byte)rest;
    }
}
