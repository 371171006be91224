using Engine.Objects;
using Engine.UI;

namespace Game.UI.ZhenWuDianScreen;

/// <summary>Start-up wiring of the hall, its artefact dialogs, the rebirth screens and the main screen's hall entry.</summary>
public static class ZhenWuDianScreenLinks
{
    public const string EntryName = "ZhenWuDianBtn";

    public static void Connect()
    {
        PanelCatalog.Add(UIZhenWuDianPanel.PanelName, ZhenWuDianTemplates.BuildHall);
        PanelCatalog.Add(UIShenQiDetailPanel.PanelName, ShenQiDialogTemplates.BuildDetail);
        PanelCatalog.Add(UIAttributeShenqiPanel.PanelName, ShenQiDialogTemplates.BuildOwnedList);
        PanelCatalog.Add(UIAttriShenQiDetailPanel.PanelName, ShenQiDialogTemplates.BuildFixedDetail);
        PanelCatalog.Add(UIRestartTipPanel.PanelName, RestartTemplates.BuildTip);
        PanelCatalog.Add(UIRestartRewardPanel.PanelName, RestartTemplates.BuildReward);
        PanelCatalog.Add(Game.Data.Currency.ZhenWuGetTipPanel, NoticeTemplate.For(Game.Data.Currency.ZhenWuGetTipPanel, "zhenwu_get_tip"));
        SideEntries.Decorate(EntryName, DecorateEntry);
    }

    // The lock mark sits on the entry's top right corner.
    private static void DecorateEntry(GameObject entry)
    {
        var mark = UiFactory.Image(entry, "lockTip", UiKit.CommonSprite("anniu"), UiKit.Seal, ImageType.Sliced);
        mark.RaycastTarget = false;
        mark.RectTransform!.Place(new System.Numerics.Vector2(1, 1), new System.Numerics.Vector2(1, 1), new System.Numerics.Vector2(0.5f, 0.5f), new System.Numerics.Vector2(-12, -12), new System.Numerics.Vector2(62, 62));
        var glyph = UiKit.Text(mark.GameObject, "Glyph", UiText.GetLang1("yuqi_lock_glyph"), 36);
        glyph.Color = UiKit.OnSeal;
        glyph.RectTransform!.Stretch();
        entry.AddComponent<ZhenWuDianBtn>().lockTip = mark.GameObject;
    }
}
