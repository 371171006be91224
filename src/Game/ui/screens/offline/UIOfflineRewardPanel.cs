/*
 * Shows the reward for time away, then either grants it or leaves it. Start runs Init, which
 * copies the three amounts from the player's offline record into fields and writes the labels.
 * OnZanZheClick only destroys the panel, while OnAdsFinish has the record grant the reward before
 * destroying it. The fields serve the display: the claim goes back to the record and does not read
 * them.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.UI;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>
/// The offline reward: the time away against its cap and the three rewards. They are granted only
/// after the advertisement; "later" leaves them for the next start.
/// </summary>
public sealed class UIOfflineRewardPanel : Behaviour
{
    public const string PanelName = "UIOfflineRewardPanel";
    public const string ClaimAds = "ads_offline_reward";

    public Label? txtOfflineTime;
    public Label? txtRewardYuQi;
    public Label? txtRewardFangShi;
    public Label? txtRewardRefreshCnt;
    public Label? txtRewardRatioDesc;

    public BigInteger yuqiReward;
    public BigInteger fangshiReward;
    public int rewardRefreshCnt;

    private static OfflineReward? Offline => PlayerData.Instance().Find<OfflineReward>(DataEnum.OfflineReward);

    protected override void Start() => Init();

    public void Init()
    {
        if (Offline is not { } offline)
        {
            // With no record the labels keep the text they were built with and the amounts are
            // left as they were.
            Log.Info("UIOfflineRewardPanel: no offline record to show");
            return;
        }
        yuqiReward = offline.GetOffline_YuQiReward();
        fangshiReward = offline.GetOffline_FangShiReward();
        rewardRefreshCnt = offline.GetOffline_RefreshCnt();
        // The time away is the first argument and its cap the second, both turned from seconds
        // into minutes.
        SetText(txtOfflineTime, UiText.Format(UiText.GetLang1("minute_process"),
            TimeTool.GetMinuteFromSec(offline.GetOfflineTime()), TimeTool.GetMinuteFromSec(offline.GetOfflineTimeUpLimit())));
        SetText(txtRewardYuQi, "+" + GlobalFunc.FormatNum(yuqiReward));
        SetText(txtRewardFangShi, "+" + GlobalFunc.FormatNum(fangshiReward));
        // The count alone, without a closing colour tag that nothing opened.
        SetText(txtRewardRefreshCnt, UiText.Format("+{0}{1}", rewardRefreshCnt, UiText.GetLang1("cnt")));
    }

    public void OnZanZheClick() => GameObject.Destroy();

    public void OnAdsFinish()
    {
        // A missing record makes this a no-op, and a failing claim is logged so the panel still
        // closes.
        try { Offline?.GetReward(); }
        catch (Exception e) { Log.Error("UIOfflineRewardPanel: the claim failed: " + e); }
        GameObject.Destroy();
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
