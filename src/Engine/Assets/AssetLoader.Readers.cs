/*
 * Reads an asset of one kind from its address, for GetOrRead, which caches what comes back. Read
 * picks the reader by type; sprites and atlases go back through GetOrRead for the atlas or texture
 * they are built on, so sprites cut from one sheet share one cached texture. A reader fails by
 * returning null with a reason, or by throwing, for example on damaged JSON; GetOrRead logs both.
 */
using System.Text.Json;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Assets;

public sealed partial class AssetLoader
{
    private object? Read(Type kind, string address, out string? error)
    {
        error = null;
        // Templates, sprites and atlases come before the file check: a template is not looked up
        // as a file, and "A.spriteatlas[name]" or "A.spriteatlas" is not itself the name of the
        // file to read.
        if (kind == typeof(Template))
            return _world.Templates.Get(address) ?? Fail<Template>("no template is registered at this address", out error);
        if (kind == typeof(Sprite)) return ReadSprite(address, out error);
        if (kind == typeof(SpriteAtlas)) return ReadAtlas(address, out error);
        var file = ExistingFile(address, "", out error);
        if (file is null) return null;
        if (kind == typeof(Texture)) return ReadTexture(file, out error);
        if (kind == typeof(AudioClip)) return new AudioClip(address, file);
        if (kind == typeof(TextAsset)) return new TextAsset(address, File.ReadAllText(file));
        // A prefetched read is taken out of the table, so it serves one load. GetResult waits for
        // a read still running and rethrows its exception here, where GetOrRead catches it.
        if (kind == typeof(Animation.FigureData))
            return _figureReads.Remove(address, out var read)
                ? Animation.FigureJson.Report(address, read.GetAwaiter().GetResult(), out error)
                : Animation.FigureJson.ReadFile(address, file, out error);
        return Fail<object>("assets of kind " + kind.Name + " cannot be loaded", out error);
    }

    private static Texture? ReadTexture(string file, out string? error)
    {
        error = null;
        if (PngHeader.TryReadSize(file, out int width, out int height)) return new Texture(width, height) { SourcePath = file };
        return Fail<Texture>("not a readable PNG picture", out error);
    }

    private Sprite? ReadSprite(string address, out string? error)
    {
        error = null;
        if (!SpriteAddress.LooksLikeAtlasSprite(address))
        {
            var texture = GetOrRead<Texture>(address);
            return texture is null ? Fail<Sprite>("its texture did not load", out error) : Sprite.FromTexture(Path.GetFileNameWithoutExtension(address), texture);
        }
        if (!SpriteAddress.TryParse(address, out var atlasAddress, out var name)) return Fail<Sprite>("not an atlas sprite address", out error);
        var atlas = GetOrRead<SpriteAtlas>(atlasAddress);
        if (atlas is null) return Fail<Sprite>("its atlas did not load", out error);
        return atlas.Get(name) ?? Fail<Sprite>("atlas has no sprite \"" + name + "\"", out error);
    }

    private SpriteAtlas? ReadAtlas(string address, out string? error)
    {
        var file = ExistingFile(address, ".json", out error);
        if (file is null) return null;
        // The document is disposed on return, so Build must copy what it needs out of root.
        using var document = JsonDocument.Parse(File.ReadAllText(file));
        var root = document.RootElement;
        var image = SpriteAtlas.ReadImageName(root, Path.GetFileName(address));
        int slash = address.LastIndexOf('/');
        // With "Assets/UI/a.spriteatlas" and image "a.png", the last slash is at 9 and the sheet
        // is "Assets/UI/a.png". The check below refuses an image whose ".." would leave the
        // folder.
        var sheetAddress = image is null ? null : address[..(slash + 1)] + image;
        if (sheetAddress is null || AssetAddress.ToContentPath(sheetAddress, out _) is null)
            return Fail<SpriteAtlas>("its frame map has no usable \"image\"", out error);
        var sheet = GetOrRead<Texture>(sheetAddress);
        return sheet is null ? Fail<SpriteAtlas>("its sheet \"" + sheetAddress + "\" did not load", out error) : SpriteAtlas.Build(address, root, sheet);
    }

    private string? ExistingFile(string address, string extension, out string? error)
    {
        var relative = AssetAddress.ToContentPath(address, out error);
        if (relative is null) return null;
        var file = Path.Combine(ContentPath, relative + extension);
        return File.Exists(file) ? file : Fail<string>("no file " + file, out error);
    }

    /// <summary>
    /// Sets the reason and gives a typed null in one expression, so it can stand after ?? or in a
    /// conditional.
    /// </summary>
    private static T? Fail<T>(string reason, out string? error) where T : class
    {
        error = reason;
        return null;
    }
}
