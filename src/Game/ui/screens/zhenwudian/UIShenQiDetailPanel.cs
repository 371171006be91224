/*
 * Shows one artefact and lets the player buy it. Init stores the id and the list entry that opened
 * the dialog, fills the texts and calls Refresh, which switches between the owned mark and the buy
 * button. OnBuyClick buys through the hall record, then brings the player info, the artefact tab
 * and this dialog up to date before it raises the purchase event and opens the owned list.
 */
using Engine.Objects;
using Engine.UI;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>An artefact's details and its purchase; the first artefact is a gift.</summary>
public sealed class UIShenQiDetailPanel : Behaviour
{
    public const string PanelName = "UIShenQiDetailPanel";

    public Label? txtName;
    public Image? imgIcon;
    public Label? txtEffectDesc;
    public Label? txtDesc;
    public UIResumeButton? resumeButton;
    public GameObject? haveFlag;
    public GameObject? redLine;
    public int id;
    public UIZhenWuShenQiItem? owner;
    public DelayDelete? delayDelete;

    public void Init(int shenqiId, UIZhenWuShenQiItem? item)
    {
        id = shenqiId;
        owner = item;
        ShenQiLook.Describe(id, txtName, txtEffectDesc, txtDesc, imgIcon);
        Refresh();
    }

    public void Refresh()
    {
        bool owned = ShenQiLook.Owned(id);
        haveFlag?.SetActive(owned);
        resumeButton?.GameObject.SetActive(!owned);
        // Past this point the artefact is unowned and in the table, so it has a price to read.
        if (owned || resumeButton is null || !ShenQiLook.InTable(id)) return;
        bool free = ShenQiLook.NoneOwned;
        resumeButton.InitResume(ShenQiLook.Table.GetPriceById(id), PlayerData.GetCurrency().GetValue(CurrencyEnum.ZhenWuFu));
        resumeButton.SetBtnText(UiText.GetLang1(free ? "free_buy" : "buy"));
        redLine?.SetActive(free);
    }

    public void OnBuyClick()
    {
        if (ShenQiLook.Owned(id) || ShenQiLook.Hall is not { } hall) return;
        // The gift flag is taken from the state before the purchase. A false result ends here,
        // with no refresh, event or list.
        if (!hall.BuyShenQi(id, ShenQiLook.NoneOwned)) return;
        RefreshPlayerInfo();
        // The hall's tab is behind this dialog: its prices change with the first purchase.
        owner?.owner?.RefreshItems();
        // An entry without a tab refreshes only itself; otherwise RefreshItems has already covered
        // the tab's entries.
        if (owner?.owner is null) owner?.Refresh();
        Refresh();
        if (delayDelete is not null) delayDelete.Enabled = true;
        EventManager.Instance().EventTrigger(KW_EventType.BuyZhenWuShenQi, id.ToString(System.Globalization.CultureInfo.InvariantCulture), "", "");
        ShenQiLook.OpenOver(UIAttributeShenqiPanel.PanelName);
    }

    private void RefreshPlayerInfo()
    {
        foreach (var fight in World.Scenes.FindObjectsOfType<Fight.FightMgr>())
            fight.PlayerInfo?.RefreshPlayerInfo();
    }
}
