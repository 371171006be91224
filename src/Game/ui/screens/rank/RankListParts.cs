using Engine.UI;
using Game.Data;

namespace Game.UI;

/// <summary>The loading line of a list: shown while the answer is awaited, and saying so once it is late.</summary>
public sealed class LoadingLine(string lateKey, float lateAfter)
{
    private float _waited = -1;

    public Label? Label { get; set; }

    public bool IsShown => _waited >= 0;

    public void Show(bool shown)
    {
        _waited = shown ? 0 : -1;
        if (Label == null) return;
        Label.Text = UiText.GetLang1("rank_loading");
        Label.GameObject.SetActive(shown);
    }

    public void Tick(float seconds)
    {
        if (_waited < 0) return;
        bool wasLate = _waited >= lateAfter;
        _waited += seconds;
        if (!wasLate && _waited >= lateAfter && Label != null) Label.Text = UiText.GetLang1(lateKey);
    }
}

/// <summary>What the rank lists' reward and authorisation buttons do.</summary>
public static class RankListButtons
{
    public static bool HasFullClear => (PlayerData.Instance().Find<ZhenWuDian>(DataEnum.ZhenWuDian)?.GetPassLvCnt() ?? 0) > 0;

    /// <summary>The reward screen opens after a first full clear and once the list has answered.</summary>
    public static void OpenReward(bool listLoaded, CheckRedAddin? red, string rewardPanel)
    {
        if (!HasFullClear) DataLinks.Rewards.MorePiaoZi(UiText.GetLang1("first_pass_lv_unlock_rank_reward_tip"));
        else if (!listLoaded) DataLinks.Rewards.MorePiaoZi(UiText.GetLang1("wx_rank_reward_not_enter_tip"));
        else
        {
            red?.MakeRed();
            UIOpenPanelMgr.Instance()?.OpenPanel(rewardPanel);
        }
    }

    /// <summary>The authorisation screen, which reopens <paramref name="returnTo"/> once granted.</summary>
    public static void OpenShouquan(string returnTo) => UIOpenPanelMgr.Instance()?.OpenPanel(UIShouquanPanel.PanelName,
        panel => panel.GetComponent<UIShouquanPanel>()?.Init(returnTo));
}
