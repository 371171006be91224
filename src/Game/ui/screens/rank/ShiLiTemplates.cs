/*
 * Builds the four region and rival screens in the same way: root, panel component, frame, then the
 * widgets stored in the panel's fields and the buttons bound to its methods. The lists are created
 * empty and the panels add the rows at run time, while the player's own row is part of the
 * template.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Core;

namespace Game.UI;

/// <summary>The templates of the region choice, its confirmation, the region list and the local rival list.</summary>
public static class ShiLiTemplates
{
    public static GameObject BuildChoose()
    {
        var root = RankTemplates.Screen(UIShiLiChoosePanel.PanelName);
        var panel = root.AddComponent<UIShiLiChoosePanel>();
        var body = UiKit.PanelFrame(root, LangLookup.Lang1("shili_choose_title"), RankTemplates.Card).Body;
        // The bottom inset is the button's height plus 40, which keeps the last rows clear of the
        // OK button.
        panel.rect = RankTemplates.List(body, 0, UiKit.ButtonSize.Y + 40);
        UiKit.PrimaryButton(UiKit.ButtonRow(body), "btnOK", LangLookup.Lang1("shili_choose_ok"), panel.OnOKClick);
        return root;
    }

    public static GameObject BuildTwiceTip()
    {
        var root = RankTemplates.Screen(UIShiLiTwiceTipPanel.PanelName);
        var panel = root.AddComponent<UIShiLiTwiceTipPanel>();
        var body = UiKit.PanelFrame(root, LangLookup.Lang1("shili_choose_title"), new Vector2(900, 620)).Body;
        // Empty until UIShiLiTwiceTipPanel.Init writes the question with the region's name.
        panel.content = UiKit.Text(body, "content", "", UiKit.BodySize);
        panel.content.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, -20), size: new Vector2(-40, 240));
        UiKit.PrimaryButton(UiKit.ButtonRow(body), "btnConfirm", LangLookup.Lang1("shili_choose_ok"), panel.OnConfirmClick);
        return root;
    }

    public static GameObject BuildList()
    {
        var root = RankTemplates.Screen(UIShiLiPanel.PanelName);
        var panel = root.AddComponent<UIShiLiPanel>();
        var body = UiKit.PanelFrame(root, LangLookup.Lang1("shili_title"), RankTemplates.Card).Body;
        panel.txtMyShiLi = UiKit.Text(body, "txtMyShiLi", "", UiKit.BodySize);
        panel.txtMyShiLi.Color = UiKit.Seal;
        panel.txtMyShiLi.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, 0), size: new Vector2(0, 70));
        // The list starts at 90, below the 70 high strength line, and ends 130 + 30 = 160 above
        // the bottom, 30 above the pinned own row.
        panel.rankRoot = RankTemplates.List(body, 90, RankTemplates.RowHeight + 30);
        panel.loading = RankTemplates.State(body, "loading", "rank_loading", 0);
        // UIShiLiItem.Build makes an ordinary list row, which has no fixed spot of its own. This
        // holder is pinned to the bottom at row height, and the row is stretched to fill it.
        var mine = GameObject.CreateUI("myZoneRoot", body);
        mine.RectTransform!.Place(Anchor.BottomStretch, position: new Vector2(0, 0), size: new Vector2(0, RankTemplates.RowHeight));
        panel.myZone = UIShiLiItem.Build(mine, "myZone");
        panel.myZone.GameObject.RectTransform!.Stretch();
        return root;
    }

    public static GameObject BuildLocalList()
    {
        var root = RankTemplates.Screen(UIAllRankPanel.PanelName);
        var panel = root.AddComponent<UIAllRankPanel>();
        var frame = UiKit.PanelFrame(root, LangLookup.Lang1("rank_world_title"), RankTemplates.Card);
        // Existing close handlers are removed so that closing goes through DeleteMy only.
        frame.Close!.OnClick.Clear();
        frame.Close.OnClick.Add(panel.DeleteMy);
        panel.ItemParent = RankTemplates.List(frame.Body, 0, RankTemplates.RowHeight + 30);
        // There is no button row on this screen, so the own row sits at the very bottom and the
        // list needs an inset of only 160.
        panel.MyItem = RankTemplates.OwnRow<UIWxRankItem>(frame.Body, 0);
        return root;
    }
}
