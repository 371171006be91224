using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.UI;

namespace Game.Modes;

/// <summary>Start-up wiring of the trial screens and the main screen's trial entry.</summary>
public static class ShiLianScreenLinks
{
    public const string EntryName = "ZJShiLianBtn";

    // Small enough that a master's full name fits within the screen's margin.
    public const float UnderCaptionSize = 26;

    public static void Connect()
    {
        PanelCatalog.Add(UIZJShiLianPanel.PanelName, ShiLianTemplates.BuildPanel);
        PanelCatalog.Add(UIZJShiLianFightResultPanel.PanelName, ShiLianTemplates.BuildResult);
        SideEntries.Decorate(EntryName, DecorateEntry);
    }

    // The head covers the glyph on a boss's day; the name or the countdown sits under the caption.
    private static void DecorateEntry(GameObject entry)
    {
        var btn = entry.AddComponent<ZJShiLianBtn>();
        btn.CtrlShow = entry;
        btn.glyph = entry.Find("Glyph");
        var head = UiFactory.Image(entry, "imgHead", color: Color.Transparent);
        head.RaycastTarget = false;
        head.RectTransform!.Place(Anchor.Centre, position: Vector2.Zero, size: new Vector2(SideEntries.EntrySize - 24, SideEntries.EntrySize - 24));
        btn.imgHead = head;
        btn.txtName = UnderCaption(entry, "txtName", UiKit.Seal);
        btn.txtTime = UnderCaption(entry, "txtTime", UiKit.Ink);
        var mark = UiFactory.Image(entry, "timeFlag", UiKit.CommonSprite("anniu"), UiKit.Seal, ImageType.Sliced);
        mark.RaycastTarget = false;
        mark.RectTransform!.Place(Anchor.TopRight, position: new Vector2(-12, -12), size: new Vector2(62, 62), pivot: new Vector2(0.5f, 0.5f));
        var glyph = UiKit.Text(mark.GameObject, "Glyph", UiText.GetLang1("shilian_wait_glyph"), 36);
        glyph.Color = UiKit.OnSeal;
        glyph.RectTransform!.Stretch();
        btn.timeFlag = mark.GameObject;
        // The entry hides itself before the first clear, so the day change reaches it through its column.
        if (entry.Parent is { } column) SceneEventBinding.Bind(column, KW_EventType.ZJShiLianSwitchChallengeBoss, btn.Refresh);
    }

    private static Label UnderCaption(GameObject entry, string name, Color colour)
    {
        var label = UiKit.Text(entry, name, "", UnderCaptionSize);
        label.Wrap = false;
        label.Color = colour;
        label.RectTransform!.Place(Anchor.BottomCentre, position: new Vector2(0, -48), size: new Vector2(SideEntries.EntrySize + 2 * SideEntries.Margin - 8, 44), pivot: new Vector2(0.5f, 1));
        return label;
    }
}
