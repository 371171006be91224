/*
 * Checks how the digit picture is loaded, both as shipped and when it is missing or damaged. The
 * good case loads the sheet through a host's assets and then reads the same picture again to look
 * for ink in each mapped cell. The bad cases write a broken file into a temporary content folder,
 * point a new host at it, and expect a logged error together with a usable sheet made from the
 * font.
 */
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Hosts;
using Engine.Rendering;
using Engine.Text;
using Game.Core;
using Game.Fight;
using Raylib_cs;

namespace Game.Tests.Fight;

public sealed class DigitSheetTests
{
    [Fact]
    public void The_shipped_sheet_loads_with_an_inked_cell_for_every_character_the_renderer_maps()
    {
        var host = new HeadlessHost();
        using var log = Log.Capture();

        var atlas = DigitAtlas.Load(host.World.Assets, FontSet.Default, 0.6f);

        Assert.Empty(log.Errors);
        Assert.NotNull(atlas);
        // Load also returns an atlas when it falls back to the font, so a non-null result alone
        // would not prove that the picture was used. The path is needed below as well.
        Assert.NotNull(atlas.Texture.SourcePath);
        Assert.Equal((DigitAtlas.Characters.Length, 1), (atlas.Cols, atlas.Rows));
        Assert.Equal((DigitAtlas.SheetCellWidth * atlas.Cols, DigitAtlas.SheetCellHeight), (atlas.Texture.Width, atlas.Texture.Height));
        var image = Raylib.LoadImage(atlas.Texture.SourcePath);
        // The image is held in native memory that the garbage collector does not free, so it is
        // unloaded even when an assert throws.
        try
        {
            foreach (char c in DigitAtlas.Characters)
            {
                int cell = DigitParticles.CellOf(c);
                Assert.InRange(cell, 0, atlas.Cols * atlas.Rows - 1);
                Assert.True(HasInk(image, atlas.CellSource(cell)), $"the cell of '{c}' is empty");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// A null file means that nothing is written. The header-only case has a readable size that
    /// does not fit the cells, while the shortened sheet keeps a good header and fails only in its
    /// data.
    /// </summary>
    public static TheoryData<string, byte[]?> BrokenSheets() => new()
    {
        { "missing", null },
        { "not a picture", "not a png at all"u8.ToArray() },
        { "cells that do not divide the width", PngHeaderOf(100, 100) },
        { "cut short", ShippedSheet()[..^40] },
    };

    private static byte[] ShippedSheet() => File.ReadAllBytes(Path.Combine(new HeadlessHost().World.Assets.ContentPath, "AddressResources/Texture", DigitAtlas.SheetPicture));

    [Theory]
    [MemberData(nameof(BrokenSheets))]
    public void A_missing_or_damaged_sheet_falls_back_to_the_font_with_a_log_line(string why, byte[]? file)
    {
        using var content = new TempContent();
        if (file is not null) content.Write(AAManager.TextureFolder + DigitAtlas.SheetPicture, file);
        // Created after the file is in place and rooted in the temporary folder, so the shipped
        // sheet cannot be found instead.
        var host = new HeadlessHost(contentPath: content.Root);
        using var log = Log.Capture();

        var atlas = DigitAtlas.Load(host.World.Assets, FontSet.Default, 0.6f);

        Assert.Contains(log.Errors, e => e.Contains(DigitAtlas.SheetPicture, StringComparison.Ordinal));
        Assert.True(atlas is { Texture: PixelTexture }, why + ": the font-made sheet should stand in");
        Assert.Equal(DigitAtlas.Characters.Length, atlas.Cols);
    }

    /// <summary>
    /// Looks for one pixel more than half opaque, so faint edges do not count as ink. The right and
    /// bottom bounds are left out, which keeps a neighbouring cell's pixels from counting.
    /// </summary>
    private static bool HasInk(Image image, RectF cell)
    {
        for (int y = (int)cell.Y; y < (int)(cell.Y + cell.Height); y++)
            for (int x = (int)cell.X; x < (int)(cell.X + cell.Width); x++)
                if (Raylib.GetImageColor(image, x, y).A > 128) return true;
        return false;
    }

    // Enough of a PNG for its size to be read.
    private static byte[] PngHeaderOf(int width, int height)
    {
        // The 33 bytes are the 8-byte PNG signature and the 25-byte header chunk. Width sits at
        // byte 16 and height at 20, both big-endian; bytes not written stay zero.
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }

    private sealed class TempContent : IDisposable
    {
        public string Root { get; } = Directory.CreateTempSubdirectory("digits").FullName;

        public void Write(string address, byte[] bytes)
        {
            // The address goes through the engine's own mapping, so the file lands where the asset
            // loader looks for it.
            var path = Path.Combine(Root, AssetAddress.ToContentPath(address, out _)!);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }

        public void Dispose() => Directory.Delete(Root, recursive: true);
    }
}
