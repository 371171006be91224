/*
 * Registers the builders of the platform-feature screens in the panel catalogue and attaches
 * components to the main screen's side entries. Builders and gates go in as delegates keyed by
 * name, so Connect builds none of the feature screens itself. The name under which a screen is
 * added has to be the one later used to open it, which is why the panels' own constants serve as
 * keys.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.UI;

namespace Game.Platform;

/// <summary>Start-up wiring of the platform-feature screens and their gates on the main screen's entries.</summary>
public static class PlatformFeatureLinks
{
    public static void Connect()
    {
        PanelCatalog.Add(UICebianlanPanel.PanelName, PlatformFeatureTemplates.BuildCebianlan);
        PanelCatalog.Add(UITianjiazhuomianPanel.PanelName, PlatformFeatureTemplates.BuildTianjiazhuomian);
        PanelCatalog.Add(UIGamgClubPannel.PanelName, PlatformFeatureTemplates.BuildGameClub);
        PanelCatalog.Add(UIGonggaoPannel.PanelName, PlatformFeatureTemplates.BuildGonggao);
        // UIGonggaoPannel.DingyueBtnClick opens this notice by the same constant.
        PanelCatalog.Add(UIGonggaoPannel.SubscribedPanel, NoticeTemplate.For(UIGonggaoPannel.SubscribedPanel, "gonggao_subscribed"));
        PanelCatalog.Add(TuiguangPanel.PanelName, PlatformFeatureTemplates.BuildTuiguang);
        PanelCatalog.Add(UIYaoQingRewardPanel.PanelName, PlatformFeatureTemplates.BuildInvitation);
        SideEntries.Decorate("UICebianlanBtn", entry => entry.AddComponent<UICebianlanBtn>());
        SideEntries.Decorate("UITianjiazhuomianBtn", entry => entry.AddComponent<UITianjiazhuomianBtn>());
        SideEntries.Decorate("UIGameClubBtn", entry => entry.AddComponent<UIGameClubBtn>());
        SideEntries.Decorate("TuiguangBtn", entry => entry.AddComponent<TuiguangBtn>());
        SideEntries.Decorate("UIYaoQingRewardBtn", entry => entry.AddComponent<UIYaoQingRewardMgr>());
        SideEntries.Decorate("UIGonggaoBtn", DecorateBoard);
    }

    // The board's red dot counts the announcements seen; a tap on the entry marks them seen.
    private static void DecorateBoard(GameObject entry)
    {
        // The dot is a child of its own because UIGonggaoRedShow switches its own object off; on
        // the entry it would hide the whole button.
        var dot = UiFactory.Image(entry, "Red", color: UiKit.Seal);
        // Taps must pass through the dot to the entry's button.
        dot.RaycastTarget = false;
        // With a centre pivot, an offset of 14 is half of 28, so the dot's edges meet the entry's
        // corner.
        dot.RectTransform!.Place(Anchor.TopRight, position: new Vector2(-14, -14), size: new Vector2(28, 28), pivot: new Vector2(0.5f, 0.5f));
        var red = dot.GameObject.AddComponent<UIGonggaoRedShow>();
        entry.GetComponent<Button>()?.OnClick.Add(red.ClickBtn);
    }
}
