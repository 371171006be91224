/*
 * Shows the fixed silver amount and, after the advertisement, passes it to the doubling screen.
 * Nothing is paid here: Init on that screen receives the amount with both multiplier limits, and
 * that screen does the granting.
 */
using Engine.Diagnostics;
using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>Eight directions bring wealth: a fixed silver amount for an advertisement, which the doubling screen may multiply.</summary>
public sealed class UIBaFangPanel : Behaviour
{
    public const string PanelName = "UIBaFangPanel";
    public const string AdsName = "ads_ba_fang_lai_cai";

    public Label? txtDesc;
    public DelayDelete? delayDelete;

    private bool rewarded;

    private static CanshuHelper Canshu => DataLinks.Table<CanshuHelper>();

    protected override void Start()
    {
        if (txtDesc is not null) txtDesc.Text = UiText.Format(UiText.GetLang1("ba_fang_reward_desc"), GlobalFunc.FormatNum(Canshu.GetBaFangLaiCaiRewardNum()));
    }

    /// <summary>The watched advertisement opens the doubling screen once, even when this screen is already gone.</summary>
    public void OnAdsFinish()
    {
        if (rewarded) return;
        // Set before the panel is opened, so a repeated callback cannot open a second doubling
        // screen.
        rewarded = true;
        if (UIOpenPanelMgr.Instance() is not { } panels)
        {
            Log.Error("no panel manager; the silver offer cannot open \"" + UIAdsRewardFanBeiPanel.PanelName + "\"");
            return;
        }
        // Read before opening and captured as plain numbers, so the callback does not depend on
        // this screen still existing.
        int amount = Canshu.GetBaFangLaiCaiRewardNum(), down = Canshu.GetBaFangLaiCaiDownLimit(), up = Canshu.GetBaFangLaiCaiUpLimit();
        panels.OpenPanel(UIAdsRewardFanBeiPanel.PanelName, panel =>
        {
            if (panel.GetComponent<UIAdsRewardFanBeiPanel>() is { } fanBei) fanBei.Init((int)CurrencyEnum.YinLiang, amount, down, up);
            else Log.Error("\"" + UIAdsRewardFanBeiPanel.PanelName + "\" has no doubling screen");
        });
        // Closing comes last and applies to a living screen alone; delayDelete, when present,
        // takes the place of destroying at once.
        if (!IsAlive) return;
        if (delayDelete is not null) delayDelete.Enabled = true;
        else GameObject.Destroy();
    }
}
