using Engine.Objects;
using Engine.UI;
using Game.Core;

namespace Game.UI.Ranks;

/// <summary>Start-up wiring of the rank screens and of the main screen's rank, tournament and region entries.</summary>
public static class RankScreenLinks
{
    public const string ShiLiEntryName = "ShiLiRankBtn";

    public static void Connect()
    {
        PanelCatalog.Add(UIWxRankPanel.PanelName, RankScreens.BuildWorldList);
        PanelCatalog.Add(UIWxRankRewardPanel.PanelName, RankScreens.BuildWorldReward);
        PanelCatalog.Add(UIWuLinDaHuiRankPanel.PanelName, RankScreens.BuildTournamentList);
        PanelCatalog.Add(UIWuLinDaHuiRankRewardPanel.PanelName, RankScreens.BuildTournamentReward);
        PanelCatalog.Add(UIShouquanPanel.PanelName, RankScreens.BuildShouquan);
        PanelCatalog.Add(UIShiLiChoosePanel.PanelName, ShiLiTemplates.BuildChoose);
        PanelCatalog.Add(UIShiLiTwiceTipPanel.PanelName, ShiLiTemplates.BuildTwiceTip);
        PanelCatalog.Add(UIShiLiPanel.PanelName, ShiLiTemplates.BuildList);
        PanelCatalog.Add(UIAllRankPanel.PanelName, ShiLiTemplates.BuildLocalList);
        SideEntries.Decorate(SideEntries.RankName, entry => Take<UIRankBtn>(entry));
        SideEntries.Decorate(SideEntries.WuLinName, entry => Take<WuLinDaHuiBtn>(entry));
        SideEntries.Decorate(ShiLiEntryName, DecorateShiLi);
    }

    private static void Take<T>(GameObject entry) where T : PassedLevelEntry, new() =>
        (entry.GetComponent<T>() ?? entry.AddComponent<T>()).TakeClick();

    private static void DecorateShiLi(GameObject entry)
    {
        var button = entry.GetComponent<ShiLiRankBtn>() ?? entry.AddComponent<ShiLiRankBtn>();
        var lockTip = UiKit.Text(entry, "lockTip", LangLookup.Lang1("rank_lock_glyph"), UiKit.SmallSize);
        lockTip.Color = UiKit.Seal;
        lockTip.RectTransform!.Place(new System.Numerics.Vector2(1, 1), new System.Numerics.Vector2(-20, -20), new System.Numerics.Vector2(50, 50));
        button.lockTip = lockTip.GameObject;
        var click = entry.GetComponent<Button>();
        if (click == null) return;
        click.OnClick.Clear();
        click.OnClick.Add(button.OnClick);
    }
}
