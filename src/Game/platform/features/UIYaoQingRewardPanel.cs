/*
 * Shows the player's current invitation stage and lets them share or claim. Start asks the
 * platform for the invited players; the answer is stored in the saved record, and Refresh redraws
 * everything from that record and the stage table. The YaoQingRewardGot event either redraws the
 * panel or, when all stages are finished, destroys it. The panel keeps no progress of its own.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;
using Game.UI;

namespace Game.Platform;

/// <summary>
/// The invitation rewards: the current stage, its one or two items, how many invited players it
/// still needs, and a button that shares an invitation or, once enough have come, claims the stage.
/// </summary>
public sealed class UIYaoQingRewardPanel : Behaviour
{
    public const string PanelName = "UIYaoQingRewardPanel";

    public GameObject? loading;
    public Label? txtStage, txtProcess, txtReleaseYaoQingState, txtBtn, txtNextStage;
    public UIItem? item1, item2;
    public KitProgressBar? imgProcess;

    /// <summary>
    /// Kept in a field because removal needs the same delegate that was added.
    /// </summary>
    private Action<string, string, string>? listener;

    private static YaoQingReward Record => PlayerData.GetDataForId<YaoQingReward>(DataEnum.YaoQingReward);

    private static YaoQingRewardHelper Stages => DataLinks.Table<YaoQingRewardHelper>();

    protected override void Start()
    {
        RefreshInviteInfo();
        listener = (_, _, _) => OnYaoQingGot();
        EventManager.Instance().AddEventListener(KW_EventType.YaoQingRewardGot, listener);
    }

    protected override void OnDestroy()
    {
        // Still null if Start never ran, in which case there is nothing to remove.
        if (listener is not null) EventManager.Instance().RemoveEventListener(KW_EventType.YaoQingRewardGot, listener);
        listener = null;
    }

    public void OnRefreshClick() => RefreshInviteInfo();

    public void RefreshInviteInfo()
    {
        loading?.SetActive(true);
        PlatformMgr.Instance().GetInviteInfo(infos =>
        {
            // The answer may arrive after the panel has closed, and its labels must not be touched
            // then.
            if (!IsAlive) return;
            // A null answer leaves the record as it was; the panel is still redrawn from it and
            // the loading line goes away.
            if (infos is not null) Record.SetYaoQingInfos(infos);
            Refresh();
            loading?.SetActive(false);
        });
    }

    public void Refresh()
    {
        // With all stages finished there is no current stage to draw, so this returns before the
        // table lookup.
        if (Record.CheckAllFinish()) return;
        int stage = Record.GetCurStage(), have = Record.GetCurProcess();
        var row = Stages.GetConfig(stage);
        int need = row.need_num;
        Set(txtStage, UiText.Format(LangLookup.Lang1("reward_stage"), stage));
        ShowItem(item1, row.item_id1, row.item_count1);
        ShowItem(item2, row.item_id2, row.item_count2);
        // With 2 of 5 invited this gives "2/5" with the 2 in red; from 5 on the number is plain.
        Set(txtProcess, (have < need ? "<#f00000>" + have + "</color>" : have.ToString(System.Globalization.CultureInfo.InvariantCulture)) + "/" + need);
        // The remaining count stops at zero: 2 of 5 leaves 3, and 7 of 5 leaves 0, not -2.
        Set(txtReleaseYaoQingState, UiText.Format(LangLookup.Lang1("invite_reward_tip"), have >= need ? 0 : need - have));
        // The cast avoids whole-number division, so 2 of 5 fills 0.4, and 7 of 5 is capped at 1. A
        // need of zero shows a full bar instead of dividing by it.
        imgProcess?.SetValue(need > 0 ? Math.Min(1f, (float)have / need) : 1f, "");
        Set(txtBtn, LangLookup.Lang1(have < need ? "invite_friend" : "get_reward_btn"));
        // Visible in stage 1 alone, because the preview it opens is fixed to stage 2.
        txtNextStage?.GameObject.SetActive(stage == 1);
    }

    public void OnInviteOrGetClick()
    {
        // Decided by the record at the moment of the tap, not by the caption last drawn.
        if (Record.CheckCurStageFinish()) Record.ExecuteReward();
        else PlatformMgr.Instance().GotoShare(() => GlobalFunc.MorePiaoZi(LangLookup.Lang1("yao_qing_rewarde_share_tip")));
    }

    /// <summary>The second stage's first item in the item details, with how many invitations it needs.</summary>
    public void ClickNextStageAward()
    {
        var second = Stages.GetConfig(2);
        UIOpenPanelMgr.Instance()?.NoBlurNohideOpenPanelCall(UIItemDetailPanel.PanelName, panel =>
        {
            panel.GetComponent<UIItemDetailPanel>()?.Init(second.item_id1);
            // Falls back to the panel itself if it has no such child.
            var node = panel.Find("animaNode") ?? panel;
            var label = UiKit.Text(node, "YaoqingAddin", "", UiKit.SmallSize);
            label.Color = UiKit.Seal;
            label.RectTransform!.Place(Anchor.Centre, position: new Vector2(186, -54), size: new Vector2(420, 60));
            // The label has to be assigned before SetValueContent, which does nothing while
            // content is null.
            label.GameObject.AddComponent<UIYaoqingAddin>().content = label;
            label.GameObject.GetComponent<UIYaoqingAddin>()!.SetValueContent(second.need_num);
        });
    }

    private void OnYaoQingGot()
    {
        if (Record.CheckAllFinish()) GameObject.Destroy();
        else Refresh();
    }

    private static void ShowItem(UIItem? slot, int id, int count)
    {
        if (slot is null) return;
        // An id of zero or less means the stage has no such item: the slot is hidden and Init is
        // skipped.
        slot.GameObject.SetActive(id > 0);
        if (id > 0) slot.Init(id, count);
    }

    private static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}

/// <summary>The line under an item's details telling how many more invitations it needs.</summary>
public sealed class UIYaoqingAddin : Behaviour
{
    public Label? content;

    /// <summary>
    /// Puts the count into the localised sentence, which is read anew on each call.
    /// </summary>
    public void SetValueContent(int cnt)
    {
        if (content is not null) content.Text = UiText.Format(UiText.GetLang2("haixuyaoqing"), cnt);
    }
}
