using Engine.Objects;

namespace Game.UI;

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
    private static void DecorateEntry(GameObject entry) => entry.AddComponent<ZhenWuDianBtn>().lockTip = SideEntries.LockMark(entry);
}
