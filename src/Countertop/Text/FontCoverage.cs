/*
 * Finds which codepoints a font can draw by parsing its big-endian tables straight from the bytes.
 * Codepoints walks the table directory and hands the character map to ReadCmap, which picks one
 * subtable and passes it to the reader for its format. Both readers add to the same sorted set,
 * leaving out codepoints that map to glyph 0, the missing glyph. Offsets in the file are followed
 * as they stand, so one that points past the end throws.
 */
using System.Buffers.Binary;

namespace Countertop.Desktop.Text;

/// <summary>
/// The letters a font file has, read from its character map, so a font cut down to a few hundred letters is
/// loaded with exactly those and a test can prove that every text of a language can be drawn.
/// </summary>
internal static class FontCoverage
{
    /// <summary>Every codepoint the font maps to a real glyph; empty when the file has no usable map.</summary>
    public static SortedSet<int> Codepoints(ReadOnlySpan<byte> font)
    {
        var found = new SortedSet<int>();
        if (font.Length < 12)
        {
            return found;
        }

        var tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        for (var i = 0; i < tables; i++)
        {
            // Table records are 16 bytes each and start after the 12-byte header; the table's
            // offset from the start of the file is at byte 8 of its record.
            var record = font.Slice(12 + (i * 16), 16);
            if (record[..4].SequenceEqual("cmap"u8))
            {
                ReadCmap(font[(int)BinaryPrimitives.ReadUInt32BigEndian(record[8..])..], found);
            }
        }

        return found;
    }

    private static void ReadCmap(ReadOnlySpan<byte> cmap, SortedSet<int> found)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(cmap[2..]);
        var best = -1;
        var bestRank = 0;
        for (var i = 0; i < count; i++)
        {
            var r = cmap.Slice(4 + (i * 8), 8);
            var platform = BinaryPrimitives.ReadUInt16BigEndian(r);
            var encoding = BinaryPrimitives.ReadUInt16BigEndian(r[2..]);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(r[4..]);
            var format = BinaryPrimitives.ReadUInt16BigEndian(cmap[offset..]);
            // Format 12 ranks first because it can hold codepoints above 0xFFFF, which format 4
            // cannot. Rank 0 never beats the starting rank, so a map with only other formats
            // leaves best at -1 and adds nothing.
            var rank = (format, platform, encoding) switch
            {
                (12, _, _) => 3,
                (4, 3, 1) => 2,
                (4, 0, _) => 1,
                _ => 0,
            };
            if (rank > bestRank)
            {
                bestRank = rank;
                best = offset;
            }
        }

        if (best < 0)
        {
            return;
        }

        var sub = cmap[best..];
        if (BinaryPrimitives.ReadUInt16BigEndian(sub) == 12)
        {
            ReadFormat12(sub, found);
        }
        else
        {
            ReadFormat4(sub, found);
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> sub, SortedSet<int> found)
    {
        var groups = BinaryPrimitives.ReadUInt32BigEndian(sub[12..]);
        for (var g = 0; g < groups; g++)
        {
            var group = sub.Slice(16 + (g * 12), 12);
            var start = (int)BinaryPrimitives.ReadUInt32BigEndian(group);
            var end = (int)BinaryPrimitives.ReadUInt32BigEndian(group[4..]);
            var glyph = BinaryPrimitives.ReadUInt32BigEndian(group[8..]);
            for (var c = start; c <= end; c++)
            {
                // Glyphs run on from the group's first one, so a group 65 to 67 starting at glyph
                // 0 skips 65 and adds 66 and 67.
                if (glyph + (uint)(c - start) != 0)
                {
                    found.Add(c);
                }
            }
        }
    }

    private static void ReadFormat4(ReadOnlySpan<byte> sub, SortedSet<int> found)
    {
        // The field holds twice the segment count.
        var segments = BinaryPrimitives.ReadUInt16BigEndian(sub[6..]) / 2;
        var ends = 14;
        // The extra 2 steps over a padding word between the end codes and the start codes.
        var starts = ends + (segments * 2) + 2;
        var deltas = starts + (segments * 2);
        var ranges = deltas + (segments * 2);
        for (var s = 0; s < segments; s++)
        {
            var end = BinaryPrimitives.ReadUInt16BigEndian(sub[(ends + (s * 2))..]);
            var start = BinaryPrimitives.ReadUInt16BigEndian(sub[(starts + (s * 2))..]);
            var delta = BinaryPrimitives.ReadInt16BigEndian(sub[(deltas + (s * 2))..]);
            var rangeAt = ranges + (s * 2);
            var range = BinaryPrimitives.ReadUInt16BigEndian(sub[rangeAt..]);
            // c is a ushort like start, so it would wrap to 0 after 0xFFFF and never pass an end
            // of 0xFFFF; stopping there ends the loop and leaves out the closing segment's 0xFFFF.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (range == 0)
                {
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The range offset counts from its own position in the table, not from the
                    // start of the subtable, hence rangeAt in the sum.
                    var at = rangeAt + range + ((c - start) * 2);
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(sub[at..]);
                    glyph = glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
                }

                if (glyph != 0)
                {
                    found.Add(c);
                }
            }
        }
    }
}
