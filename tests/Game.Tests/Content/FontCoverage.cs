/*
 * Works out which code points a font maps to a glyph and answers lookups by binary search. Reading
 * by path caches the result and passes the bytes to the span overload, which finds the cmap table,
 * picks one subtable and turns it into inclusive ranges sorted by first code point. Numbers are
 * big-endian, as the font format stores them, and a slice past the end of the data surfaces as
 * InvalidDataException.
 */
using System.Buffers.Binary;
using System.Collections.Concurrent;

namespace Game.Tests.Content;

/// <summary>
/// The characters a TrueType or OpenType font has glyphs for, read from its character map
/// (the full-range form when the font has one, else the two-byte form).
/// </summary>
public sealed class FontCoverage
{
    /// <summary>
    /// Inclusive at both ends and ascending by First; Covers relies on that order.
    /// </summary>
    private readonly (int First, int Last)[] _ranges;

    private FontCoverage((int First, int Last)[] ranges) => _ranges = ranges;

    /// <summary>
    /// With ranges 32-126 and 160-255, code point 130 lies above the first, which moves low to 1,
    /// then below the second, which moves high to 0; the bounds have crossed, so it is not covered.
    /// </summary>
    public bool Covers(int codePoint)
    {
        int low = 0, high = _ranges.Length - 1;
        while (low <= high)
        {
            var middle = (low + high) / 2;
            if (codePoint < _ranges[middle].First) high = middle - 1;
            else if (codePoint > _ranges[middle].Last) low = middle + 1;
            else return true;
        }
        return false;
    }

    /// <summary>
    /// Keyed by full path, so different relative spellings share an entry. Entries last as long as
    /// the process, and a read that throws stores nothing.
    /// </summary>
    private static readonly ConcurrentDictionary<string, FontCoverage> ByFile = new(StringComparer.Ordinal);

    /// <summary>Throws <see cref="InvalidDataException"/> when the file is not a font with a character map.</summary>
    public static FontCoverage Read(string fontFile)
        => ByFile.GetOrAdd(Path.GetFullPath(fontFile), file => Read(File.ReadAllBytes(file)));

    public static FontCoverage Read(ReadOnlySpan<byte> font)
    {
        try
        {
            var cmap = FindTable(font, "cmap");
            int fullRange = -1, twoByte = -1;
            int subtables = U16(font, cmap + 2);
            for (int i = 0; i < subtables; i++)
            {
                // Records are 8 bytes each, and the offset at byte 4 counts from the start of
                // cmap, not of the file.
                var record = cmap + 4 + 8 * i;
                var start = cmap + (int)U32(font, record + 4);
                var format = U16(font, start);
                if (format == 12 && fullRange < 0) fullRange = start;
                if (format == 4 && twoByte < 0) twoByte = start;
            }
            // Format 12 wins when both are present because it can hold code points above U+FFFF,
            // which format 4 cannot.
            var ranges = fullRange >= 0 ? FullRange(font, fullRange)
                : twoByte >= 0 ? TwoByte(font, twoByte)
                : throw new InvalidDataException("the character map has no format 4 or 12 part");
            return new FontCoverage(ranges.OrderBy(r => r.First).ToArray());
        }
        catch (ArgumentOutOfRangeException)
        {
            throw new InvalidDataException("the font file is cut short");
        }
    }

    private static int FindTable(ReadOnlySpan<byte> font, string tag)
    {
        int tables = U16(font, 4);
        for (int i = 0; i < tables; i++)
        {
            // The table directory starts at byte 12 with 16 bytes per record: the tag comes first
            // and the table's file offset is at byte 8.
            var record = 12 + 16 * i;
            if (font.Slice(record, 4).SequenceEqual(System.Text.Encoding.ASCII.GetBytes(tag)))
                return (int)U32(font, record + 8);
        }
        throw new InvalidDataException($"the font has no \"{tag}\" table");
    }

    private static List<(int First, int Last)> FullRange(ReadOnlySpan<byte> font, int start)
    {
        var groups = (int)U32(font, start + 12);
        var ranges = new List<(int First, int Last)>(groups);
        for (int i = 0; i < groups; i++)
        {
            var group = start + 16 + 12 * i;
            ranges.Add(((int)U32(font, group), (int)U32(font, group + 4)));
        }
        return ranges;
    }

    private static List<(int First, int Last)> TwoByte(ReadOnlySpan<byte> font, int start)
    {
        // The header stores twice the segment count, hence the halving.
        var segments = U16(font, start + 6) / 2;
        // Parallel arrays with two bytes per segment; the extra 2 skips a padding word after the
        // ends. With 3 segments they begin at start + 14, 22, 28 and 34.
        int ends = start + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, offsets = deltas + 2 * segments;
        var ranges = new List<(int First, int Last)>();
        for (int s = 0; s < segments; s++)
        {
            int first = U16(font, starts + 2 * s), last = U16(font, ends + 2 * s);
            int delta = U16(font, deltas + 2 * s), offsetAt = offsets + 2 * s, offset = U16(font, offsetAt);
            // 0xFFFF closes the map and is no character. The counter is an int, so it can step
            // past a last of 65535 without wrapping.
            for (int c = first; c <= last && c != 0xFFFF; c++)
            {
                // With offset 0 the glyph is the character plus delta modulo 65536: 65 + 65500
                // gives 29. Otherwise the offset counts from its own place in the file to the
                // segment's glyph list.
                var glyph = offset == 0 ? (c + delta) & 0xFFFF : Nonzero(U16(font, offsetAt + offset + 2 * (c - first)), delta);
                if (glyph == 0) continue;
                // Neighbours are joined even across segments: 65, 66 and 68 become 65-66 and
                // 68-68.
                if (ranges.Count > 0 && ranges[^1].Last == c - 1) ranges[^1] = (ranges[^1].First, c);
                else ranges.Add((c, c));
            }
        }
        return ranges;
    }

    /// <summary>
    /// Glyph 0 means no glyph, so it must stay 0; adding delta would make a missing character look
    /// covered.
    /// </summary>
    private static int Nonzero(int glyph, int delta) => glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;

    private static int U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.Slice(at, 2));

    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.Slice(at, 4));
}
