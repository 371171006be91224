using Engine.Diagnostics;

namespace Engine.Text;

/// <summary>
/// One font file, mapped or in memory, with its metrics. Measurement reads the font's own tables, so it
/// needs neither a window nor a rasterised glyph; sizes are em sizes in pixels.
/// </summary>
public sealed class FontFace
{
    private readonly TrueTypeTables _tables;

    private FontFace(string name, ReadOnlyMemory<byte> data, TrueTypeTables tables)
    {
        Name = name;
        Data = data;
        _tables = tables;
    }

    public string Name { get; }

    /// <summary>The whole file, kept for the rasteriser.</summary>
    internal ReadOnlyMemory<byte> Data { get; }

    public int UnitsPerEm => _tables.UnitsPerEm;

    /// <summary>Height above the baseline per pixel of em size.</summary>
    public float AscentPerEm => (float)_tables.Ascender / _tables.UnitsPerEm;

    /// <summary>Depth below the baseline per pixel of em size (positive).</summary>
    public float DescentPerEm => -(float)_tables.Descender / _tables.UnitsPerEm;

    public float LineGapPerEm => (float)Math.Max(0, _tables.LineGap) / _tables.UnitsPerEm;

    /// <summary>The rasteriser's pixel height is ascent plus descent in these units.</summary>
    internal int VerticalExtentUnits => Math.Max(1, _tables.Ascender - _tables.Descender);

    public bool HasGlyph(int codepoint) => _tables.GlyphIndex(codepoint) != 0;

    /// <summary>The pen advance of a codepoint, in pixels at the em size; the missing glyph's when absent.</summary>
    public float Advance(int codepoint, float emSize) =>
        _tables.AdvanceUnits(_tables.GlyphIndex(codepoint)) * emSize / _tables.UnitsPerEm;

    /// <summary>Reads a font file; a missing or damaged file is logged and gives null.</summary>
    public static FontFace? Load(string path)
    {
        ReadOnlyMemory<byte> data;
        try { data = MappedFontFile.Open(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Font '{path}' could not be read: {e.Message}");
            return null;
        }
        var face = FromBytes(data, Path.GetFileName(path));
        if (face is null && System.Runtime.InteropServices.MemoryMarshal.TryGetMemoryManager(data, out MappedFontFile? map)) ((IDisposable)map).Dispose();
        return face;
    }

    public static FontFace? FromBytes(byte[] data, string name) => FromBytes(data.AsMemory(), name);

    private static FontFace? FromBytes(ReadOnlyMemory<byte> data, string name)
    {
        try { return new FontFace(name, data, TrueTypeTables.Parse(data.Span)); }
        catch (Exception e) when (e is InvalidDataException or OverflowException)
        {
            Log.Error($"Font '{name}' is damaged: {e.Message}");
            return null;
        }
    }
}
