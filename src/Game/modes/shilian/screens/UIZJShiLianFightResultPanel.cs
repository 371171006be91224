using Engine.Objects;
using Engine.UI;
using Game.Core;
using Game.Platform;
using Game.UI;

namespace Game.Modes;

/// <summary>
/// The trial's result: the fight's damage, the new-best mark, and the player's place once the best
/// has been pushed to the rank service and the list fetched again. Closing it sends the stage back.
/// </summary>
public sealed class UIZJShiLianFightResultPanel : Behaviour
{
    public const string PanelName = "UIZJShiLianFightResultPanel";
    public const string NoRankText = "----";
    public const float FetchDelay = 0.5f;

    public GameObject? newHurtFlag;
    public Label? txtHurt;
    public Label? txtRank;
    public GameObject? loading;
    public int bossId;

    public void Init(int bossId, long hurt, bool isNewHurt)
    {
        this.bossId = bossId;
        if (txtHurt is not null) txtHurt.Text = ShiLianView.Number(hurt);
        if (txtRank is not null) txtRank.Text = NoRankText;
        newHurtFlag?.SetActive(isNewHurt);
        loading?.SetActive(true);
        PlatformMgr.Instance().SetZJShiLianRank(bossId, () =>
        {
            if (!IsAlive) return;
            loading?.SetActive(false);
            CountTimeMgr.Instance.AddTimer(FetchDelay, () =>
            {
                if (IsAlive) PlatformMgr.Instance().GetZJShiLianRank(bossId, OnRank, 1, 3);
            });
        });
    }

    public void OnClose()
    {
        ShiLianView.Fight?.ExitShiLianFight();
        GameObject.Destroy();
    }

    // No own row (or no answer): the rank says so in words, and the toast tells why.
    private void OnRank(RankData? answer)
    {
        if (!IsAlive) return;
        if (answer?.me is { } me)
        {
            if (txtRank is not null) txtRank.Text = ShiLianView.Number(me.rank);
            return;
        }
        if (txtRank is not null) txtRank.Text = UiText.GetLang1("shilian_no_rank");
        ShiLianView.Toast(UiText.GetLang1("get_web_data_fail_tip"));
    }
}
