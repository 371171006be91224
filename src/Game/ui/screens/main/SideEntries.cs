using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// The columns of round entries on both sides of the fight, and the mission tracker's slot
/// "L/Mission" above the bottom menu. Each entry is named as its feature expects to find it.
/// </summary>
public static class SideEntries
{
    public const string RankName = "UIRankBtn";
    public const string WuLinName = "WuLinDaHuiBtn";
    public const float EntrySize = 136;

    /// <summary>How far a badge (lock, red dot) stands out of an entry's top.</summary>
    public const float BadgeOverhang = 19;

    /// <summary>A disc, its caption under it and the next entry's badge above the next disc, with room between.</summary>
    public const float EntryStep = BadgeOverhang + EntrySize + CaptionDrop + 8;

    /// <summary>The caption's foot below its disc.</summary>
    public const float CaptionDrop = 48;

    /// <summary>The right column starts under the foe's name and health.</summary>
    public const float RightTop = MainScreenTemplate.BandHeight + 430;

    /// <summary>The left column starts under the kill target; the hero's fight HUD stands to its right.</summary>
    public const float LeftTop = MainScreenTemplate.BandHeight + 440;
    public const float Margin = 24;

    private static readonly Color Disc = new(252, 244, 226, 235);

    private static readonly Dictionary<string, Action<GameObject>> Decorators = new(StringComparer.Ordinal);
    private static readonly object Gate = new();

    /// <summary>A feature gives its entry its own looks and behaviour whenever the main screen is built (set once at start-up).</summary>
    public static void Decorate(string entryName, Action<GameObject> decorate)
    {
        ArgumentException.ThrowIfNullOrEmpty(entryName);
        ArgumentNullException.ThrowIfNull(decorate);
        lock (Gate) Decorators[entryName] = decorate;
    }

    // Each entry's name, the key of its glyph and caption ("main_glyph_" / "main_entry_" + key) and its screen.
    // Five a side: a sixth under either column would run into the mission tracker.
    private static readonly (string Name, string Key, string Screen)[] Left =
    [
        ("YuQiBtn", "yuqi", "UIYuQiPanel"),
        ("UIOfflineRewardBtn", "offline", "UIOfflineRewardPanel"),
        ("QitiandengluBtn", "signin", "UIQitiandengluPanel"),
        ("ZhenWuDianBtn", "zhenwu", "UIZhenWuDianPanel"),
        ("BaFangBtn", "bafang", "UIBaFangPanel"),
    ];

    private static readonly (string Name, string Key, string Screen)[] Right =
    [
        (RankName, "rank", "UIWxRankPanel"),
        (WuLinName, "wulin", "UIWuLinDaHuiRankPanel"),
        ("ShiLiRankBtn", "shili", "UIShiLiPanel"),
        ("DuiJueBtn", "duijue", "UIDuiJuePanel"),
        ("ZJShiLianBtn", "shilian", "UIZJShiLianPanel"),
    ];

    /// <summary>
    /// A row of smaller entries in the band's right end, under the silver: the platform features
    /// (those the platform lacks hide and the rest close up) and, at the right end, the settings.
    /// </summary>
    private static readonly (string Name, string Key, string Screen)[] Platform =
    [
        ("UICebianlanBtn", "cebianlan", "UICebianlanPannel"),
        ("UITianjiazhuomianBtn", "zhuomian", "UITianjiazhuomianPannel"),
        ("UIGameClubBtn", "club", "UIGamgClubPannel"),
        ("TuiguangBtn", "tuiguang", "TuiguangPanel"),
        ("UIYaoQingRewardBtn", "yaoqing", "UIYaoQingRewardPanel"),
        ("UIGonggaoBtn", "gonggao", "UIGonggaoPannel"),
        ("SetupBtn", "setup", "UISetupPanel"),
    ];

    /// <summary>Under the silver box.</summary>
    public const float PlatformRowTop = MainScreenTemplate.BandTop + 76;
    public const float PlatformRowScale = 0.7f;

    public static GameObject BuildPlatformRow(GameObject root)
    {
        var row = UiFactory.Panel(root, "P");
        row.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(-Margin, -PlatformRowTop), size: new Vector2(-2 * Margin, EntrySize), pivot: new Vector2(1, 1));
        row.Transform.LocalScale = new System.Numerics.Vector3(PlatformRowScale, PlatformRowScale, 1);
        UiKit.CentreChildren(row, 40).ChildAlignment = TextAnchor.UpperRight;
        foreach (var (name, key, screen) in Platform) Entry(row, name, key, screen, new Vector2(1, 1), Vector2.Zero);
        return row;
    }

    /// <summary>The lock mark on an entry's top right corner, for a feature whose system is not open yet.</summary>
    public static GameObject LockMark(GameObject entry)
    {
        var mark = UiFactory.Image(entry, "lockTip", UiKit.CommonSprite("anniu"), UiKit.Seal, ImageType.Sliced);
        mark.RaycastTarget = false;
        mark.RectTransform!.Place(Anchor.TopRight, position: new Vector2(-12, -12), size: new Vector2(62, 62), pivot: new Vector2(0.5f, 0.5f));
        var glyph = UiKit.Text(mark.GameObject, "Glyph", Core.LangLookup.Lang1("yuqi_lock_glyph"), 36);
        glyph.Color = UiKit.OnSeal;
        glyph.RectTransform!.Stretch();
        return mark.GameObject;
    }

    public static GameObject BuildLeft(GameObject root)
    {
        var column = Column(root, "L", Left, 0, LeftTop);
        var mission = GameObject.CreateUI("Mission", column);
        mission.RectTransform!.Place(Anchor.BottomStretch, position: new Vector2(0, MainScreenTemplate.MenuHeight + 20), size: new Vector2(-2 * Margin, 130));
        return column;
    }

    public static GameObject BuildRight(GameObject root) => Column(root, "R", Right, 1, RightTop);

    private static GameObject Column(GameObject root, string name, (string Name, string Key, string Screen)[] entries, float side, float top)
    {
        var column = UiFactory.Panel(root, name);
        for (int i = 0; i < entries.Length; i++)
        {
            var (entryName, key, screen) = entries[i];
            float x = side == 0 ? Margin + EntrySize / 2 : -Margin - EntrySize / 2;
            Entry(column, entryName, key, screen, new Vector2(side, 1), new Vector2(x, -top - i * EntryStep));
        }
        return column;
    }

    private static void Entry(GameObject column, string name, string key, string screen, Vector2 anchor, Vector2 centre)
    {
        var disc = UiFactory.Image(column, name, UiKit.CommonSprite("kuang"), Disc, ImageType.Sliced);
        disc.RectTransform!.Place(Anchor.At(anchor), position: centre, size: new Vector2(EntrySize, EntrySize), pivot: new Vector2(0.5f, 0.5f));
        disc.GameObject.AddComponent<Button>();
        var mark = UiKit.Text(disc.GameObject, "Glyph", Core.LangLookup.Lang1("main_glyph_" + key), 64);
        mark.Color = UiKit.Seal;
        mark.RectTransform!.Stretch();
        var label = UiKit.Text(disc.GameObject, "Caption", Core.LangLookup.Lang1("main_entry_" + key), UiKit.SmallSize);
        label.Wrap = false;
        label.RectTransform!.Place(Anchor.BottomCentre, position: new Vector2(0, -4), size: new Vector2(EntrySize + 40, 44), pivot: new Vector2(0.5f, 1));
        disc.GameObject.AddComponent<MainEntry>().ScreenName = screen;
        Action<GameObject>? decorate;
        lock (Gate) Decorators.TryGetValue(name, out decorate);
        decorate?.Invoke(disc.GameObject);
    }
}
