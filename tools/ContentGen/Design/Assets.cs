using ContentGen.Model;
using static System.FormattableString;

namespace ContentGen.Design;

/// <summary>
/// Address cells, in the short form the loaders expect: pictures are relative to
/// "Assets/AddressResources/Texture/", figures to "Assets/AddressResources/Prefabs/",
/// hit sounds are base names under "Assets/AddressResources/SoundMuisc/" (the game adds 1 or 2 and ".wav").
/// </summary>
public static class Assets
{
    public static string ItemIcon(int itemId) => Invariant($"Icon/Item/{itemId}.png");
    public static string ArtPicture(int artId) => Invariant($"WuXue/{artId}.png");
    public static string ShenQiIcon(int shenQiId) => Invariant($"Icon/ShenQi/{shenQiId}.png");
    public static string EnemyFigure(string figure) => Invariant($"Spine/Enemy/{figure}.prefab");
    /// <summary>One portrait per foe: foes share figures, but each portrait shows its own name's glyph.</summary>
    public static string EnemyHead(int enemyId) => Invariant($"Head/Enemy/{enemyId}.png");
    public static string HeroFigure(ArtKind kind) => Invariant($"Spine/Hero/Hero{kind}.prefab");

    /// <summary>The hero figure's skin for a weapon: its kind and quality decide the look.</summary>
    public static string WeaponSkin(ArtKind kind, int quality) => Invariant($"{kind.ToString().ToLowerInvariant()}_{quality}");

    public static string HitSound(ArtKind kind) => Invariant($"{kind.ToString().ToLowerInvariant()}Hit");
}
