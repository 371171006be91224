/*
 * Turns the bytes of a font file into the few numbers text layout needs. Parse walks the table
 * directory, reads the metrics from head and hhea and the advances from hmtx, then has ReadCmap
 * pick one character map and expand it into a dictionary. Every read goes through BigEndian, whose
 * Slice checks the bounds. The finished object holds its own copies, so lookups never touch the
 * font bytes again.
 */
namespace Engine.Text;

/// <summary>
/// The few TrueType/OpenType tables text layout needs: units per em, the vertical metrics,
/// the character-to-glyph map and the advance widths. Outlines are left to the rasteriser.
/// Every read is bounds-checked: a damaged file fails with <see cref="InvalidDataException"/>.
/// </summary>
internal sealed class TrueTypeTables
{
    /// <summary>
    /// Holds only codepoints with a nonzero glyph, since both cmap readers drop zeros; a missing
    /// key therefore means the missing glyph.
    /// </summary>
    private readonly Dictionary<int, int> _glyphByCodepoint;
    private readonly ushort[] _advances;

    private TrueTypeTables(int unitsPerEm, int ascender, int descender, int lineGap, Dictionary<int, int> glyphByCodepoint, ushort[] advances)
    {
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
        _glyphByCodepoint = glyphByCodepoint;
        _advances = advances;
    }

    public int UnitsPerEm { get; }
    public int Ascender { get; }
    /// <summary>Below the baseline, so usually negative.</summary>
    public int Descender { get; }
    public int LineGap { get; }

    /// <summary>The glyph index of a codepoint; 0 (the missing glyph) when the font lacks it.</summary>
    public int GlyphIndex(int codepoint) => _glyphByCodepoint.TryGetValue(codepoint, out var glyph) ? glyph : 0;

    /// <summary>
    /// The result is in font units, so it scales by size / UnitsPerEm. An index outside the array
    /// is clamped: with 3 advances, glyph 10 reads entry 2. The empty case returns first because
    /// Math.Clamp throws when its maximum is below its minimum.
    /// </summary>
    public int AdvanceUnits(int glyphIndex)
    {
        if (_advances.Length == 0) return 0;
        // Glyphs past the last long metric share its advance.
        return _advances[Math.Clamp(glyphIndex, 0, _advances.Length - 1)];
    }

    public static TrueTypeTables Parse(ReadOnlySpan<byte> data)
    {
        var reader = new BigEndian(data);
        uint version = reader.U32(0);
        if (version is not 0x00010000 and not 0x74727565 /* 'true' */ and not 0x4F54544F /* 'OTTO' */)
            throw new InvalidDataException("not a TrueType or OpenType font");
        int tableCount = reader.U16(4);
        var tables = new Dictionary<string, (int Offset, int Length)>(StringComparer.Ordinal);
        for (int i = 0; i < tableCount; i++)
        {
            // The directory starts after a 12-byte header and each record takes 16 bytes, so
            // record 2 is at 44. If a tag repeats, the last record wins.
            int record = 12 + i * 16;
            string tag = System.Text.Encoding.ASCII.GetString(reader.Slice(record, 4));
            int offset = checked((int)reader.U32(record + 8));
            int length = checked((int)reader.U32(record + 12));
            reader.Slice(offset, length); // throws when the table lies outside the file
            tables[tag] = (offset, length);
        }

        var head = Table(tables, "head");
        int unitsPerEm = reader.U16(head.Offset + 18);
        // This also keeps UnitsPerEm from ever being zero.
        if (unitsPerEm < 16) throw new InvalidDataException("units per em out of range");

        var hhea = Table(tables, "hhea");
        int ascender = reader.I16(hhea.Offset + 4);
        int descender = reader.I16(hhea.Offset + 6);
        int lineGap = reader.I16(hhea.Offset + 8);
        int longMetrics = reader.U16(hhea.Offset + 34);

        var hmtx = Table(tables, "hmtx");
        // Each long metric takes four bytes, an advance and then a side bearing that is skipped.
        // The length is checked first so the loop can't read on into a neighbouring table.
        if (longMetrics * 4 > hmtx.Length) throw new InvalidDataException("hmtx shorter than its metric count");
        var advances = new ushort[longMetrics];
        for (int i = 0; i < longMetrics; i++) advances[i] = reader.U16(hmtx.Offset + i * 4);

        var cmap = ReadCmap(reader, Table(tables, "cmap").Offset);
        return new TrueTypeTables(unitsPerEm, ascender, descender, lineGap, cmap, advances);
    }

    private static (int Offset, int Length) Table(Dictionary<string, (int Offset, int Length)> tables, string tag) =>
        tables.TryGetValue(tag, out var table) ? table : throw new InvalidDataException($"no '{tag}' table");

    private static Dictionary<int, int> ReadCmap(BigEndian reader, int cmapOffset)
    {
        int subtableCount = reader.U16(cmapOffset + 2);
        // Starting at rank 0 means an unusable subtable never wins, and the strict comparison
        // below keeps the first of two equals.
        int best = -1, bestRank = 0;
        for (int i = 0; i < subtableCount; i++)
        {
            int record = cmapOffset + 4 + i * 8;
            int platform = reader.U16(record), encoding = reader.U16(record + 2);
            int offset = cmapOffset + checked((int)reader.U32(record + 4));
            int format = reader.U16(offset);
            // Prefer a full-repertoire map (format 12) over the basic-plane one (format 4).
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            int rank = !unicode ? 0 : format == 12 ? 2 : format == 4 ? 1 : 0;
            if (rank > bestRank) { best = offset; bestRank = rank; }
        }
        if (best < 0) throw new InvalidDataException("no Unicode character map");
        return bestRank == 2 ? ReadFormat12(reader, best) : ReadFormat4(reader, best);
    }

    private static Dictionary<int, int> ReadFormat4(BigEndian reader, int offset)
    {
        // The field stores twice the segment count. Four parallel arrays follow, with two bytes of
        // padding after the first: for 2 segments they start at offset + 14, 20, 24 and 28.
        int segments = reader.U16(offset + 6) / 2;
        int ends = offset + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, rangeOffsets = deltas + segments * 2;
        var map = new Dictionary<int, int>();
        for (int s = 0; s < segments; s++)
        {
            int end = reader.U16(ends + s * 2), start = reader.U16(starts + s * 2);
            int delta = reader.I16(deltas + s * 2);
            int rangeOffsetAt = rangeOffsets + s * 2;
            int rangeOffset = reader.U16(rangeOffsetAt);
            // An inverted range adds nothing, and 0xFFFF is left out because it marks the closing
            // segment.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // The mask makes the sum wrap at 16 bits: codepoint 65 with delta -29 gives glyph
                // 36.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset counts bytes from its own entry, not from the table start:
                    // with offset 4, the second character of the segment is read 6 bytes past that
                    // entry.
                    glyph = reader.U16(rangeOffsetAt + rangeOffset + (c - start) * 2);
                    // Zero must stay zero; adding the delta would turn a missing glyph into a real
                    // one.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) map[c] = glyph;
            }
        }
        return map;
    }

    private static Dictionary<int, int> ReadFormat12(BigEndian reader, int offset)
    {
        int groups = checked((int)reader.U32(offset + 12));
        var map = new Dictionary<int, int>();
        for (int g = 0; g < groups; g++)
        {
            int group = offset + 16 + g * 12;
            uint start = reader.U32(group), end = reader.U32(group + 4), glyph = reader.U32(group + 8);
            // The upper limit also keeps the loop counter from wrapping and the cast to int in
            // range.
            if (end < start || end > 0x10FFFF) throw new InvalidDataException("bad character group");
            // Glyphs run on with the codepoints: a group 65 to 67 starting at glyph 10 maps 67 to
            // 12.
            for (uint c = start; c <= end; c++)
                if (glyph + (c - start) != 0) map[(int)c] = (int)(glyph + (c - start));
        }
        return map;
    }

    private readonly ref struct BigEndian(ReadOnlySpan<byte> data)
    {
        private readonly ReadOnlySpan<byte> _data = data;

        public ReadOnlySpan<byte> Slice(int offset, int length)
        {
            // Subtracting, rather than adding offset and length, avoids an integer overflow that
            // could slip past the check.
            if (offset < 0 || length < 0 || offset > _data.Length - length) throw new InvalidDataException("font data ends early");
            return _data.Slice(offset, length);
        }

        public ushort U16(int offset) => System.Buffers.Binary.BinaryPrimitives.ReadUInt16BigEndian(Slice(offset, 2));
        public short I16(int offset) => System.Buffers.Binary.BinaryPrimitives.ReadInt16BigEndian(Slice(offset, 2));
        public uint U32(int offset) => System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(Slice(offset, 4));
    }
}
