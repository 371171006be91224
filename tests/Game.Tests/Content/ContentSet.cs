using ContentPacker;
using Engine.Assets;

namespace Game.Tests.Content;

/// <summary>
/// What the validator looks at: the merged configuration text, the language keys the code asks
/// for by literal, the fonts the game draws text with, and the content folder the pictures are
/// looked for in (null: the shipped one).
/// </summary>
public sealed record ContentSet(
    string? MergedText,
    IReadOnlySet<string> Lang1Keys,
    IReadOnlySet<string> Lang2Keys,
    IReadOnlySet<string> AutoLangKeys,
    IReadOnlyList<string> FontFiles,
    string? ContentFolder = null)
{
    /// <summary>The content as it ships: the packed merged file, the game's sources and fonts.</summary>
    public static ContentSet Shipped()
    {
        var merged = ContentRoot.Resolve(ContentPack.MergedRelativePath);
        var repository = Directory.GetParent(ContentRoot.Path)!.FullName;
        var keys = SourceKeys.Collect(Path.Combine(repository, "src"));
        var fonts = Directory.Exists(ContentRoot.Resolve("Fonts"))
            ? Directory.GetFiles(ContentRoot.Resolve("Fonts"), "*.ttf").Order(StringComparer.Ordinal).ToArray()
            : Array.Empty<string>();
        return new ContentSet(File.Exists(merged) ? File.ReadAllText(merged) : null,
            keys.Lang1, keys.Lang2, keys.AutoLang, fonts);
    }
}
