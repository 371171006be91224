/*
 * Registers the builders of the rank and region screens under their panel names and gives the main
 * screen's entries their behaviour. Connect has to run before those panels are opened by name. The
 * decorators reuse a component already on the entry, so decorating it again adds no second one,
 * and they replace its click handlers with the component's own.
 */
using Engine.Objects;
using Engine.UI;
using Game.Core;

namespace Game.UI;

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
        PanelCatalog.Add(Game.Modes.IShiLianRankScreen.RankPanelName, RankScreens.BuildTrialList);
        PanelCatalog.Add(Game.Modes.IShiLianRankScreen.RankRewardPanelName, RankScreens.BuildTrialReward);
        PanelCatalog.Add(UIShiLiChoosePanel.PanelName, ShiLiTemplates.BuildChoose);
        PanelCatalog.Add(UIShiLiTwiceTipPanel.PanelName, ShiLiTemplates.BuildTwiceTip);
        PanelCatalog.Add(UIShiLiPanel.PanelName, ShiLiTemplates.BuildList);
        PanelCatalog.Add(UIAllRankPanel.PanelName, ShiLiTemplates.BuildLocalList);
        SideEntries.Decorate(SideEntries.RankName, entry => Take<UIRankBtn>(entry));
        SideEntries.Decorate(SideEntries.WuLinName, entry => Take<WuLinDaHuiBtn>(entry));
        SideEntries.Decorate(ShiLiEntryName, DecorateShiLi);
    }

    private static void Take<T>(GameObject entry) where T : PassedLevelEntry, new()
    {
        var button = entry.GetComponent<T>() ?? entry.AddComponent<T>();
        button.TakeClick();
        // Listening begins here instead of waiting for Start, so an entry built hidden can still
        // appear after a level. A second call does nothing while a listener is held.
        button.Listen();
    }

    private static void DecorateShiLi(GameObject entry)
    {
        var button = entry.GetComponent<ShiLiRankBtn>() ?? entry.AddComponent<ShiLiRankBtn>();
        button.lockTip = SideEntries.LockMark(entry);
        var click = entry.GetComponent<Button>();
        if (click == null) return;
        // The earlier handlers go first, otherwise one click would run both them and this one.
        click.OnClick.Clear();
        click.OnClick.Add(button.OnClick);
    }
}
