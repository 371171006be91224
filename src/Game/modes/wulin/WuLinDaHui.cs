using Game.Core;
using Game.Data;
using Game.Platform;

namespace Game.Modes;

/// <summary>
/// The weekly tournament: every level advanced between two reward days scores a point; on the
/// reward day points stop counting and the place of the period just ended can be claimed once.
/// </summary>
public sealed class WuLinDaHui : RecordModule<WuLinDaHuiData>, ITournamentPasses
{
    private RankData? player100Rank;

    public WuLinDaHui() => CheckNextRewardTime();

    public override DataEnum GetId() => DataEnum.WuLinDaHui;

    public override void NextDay()
    {
        _Data.isCanRedLook = CheckIsInRewardTime();
        AutoResetPassLv();
    }

    public bool CheckIsInRewardTime() => RankWindows.IsTournamentRewardOpen(PlatformMgr.NowTime(), Parameters);

    /// <summary>One level advance; inside the reward window nothing counts.</summary>
    public void AddPassLv()
    {
        if (CheckIsInRewardTime()) return;
        _Data.benQiPassLv++;
        DataLinks.Ranks.SetWuLinDaHuiRank();
        Save();
    }

    public int GetPassLv() => _Data.benQiPassLv;

    public long GetNextRewardTime() => _Data.nextRewardTime;

    public override bool CheckRed(string type_) =>
        (Module<IFullClears>(DataEnum.ZhenWuDian)?.GetPassLvCnt() ?? 0) > 0 && CheckIsInRewardTime() && _Data.isCanRedLook;

    public override bool RunRed(string type_)
    {
        if (!_Data.isCanRedLook) return false;
        _Data.isCanRedLook = false;
        Save();
        Raise(KW_EventType.FlushRed);
        return false;
    }

    public void SetPlayer100Rank(RankData? rankData) => player100Rank = rankData;

    public RankData? GetPlayer100Rank() => player100Rank;

    public int GetMyRank() => RankReward.MyRank(player100Rank);

    public bool IsGetRankReward() => _Data.isGetRankReward;

    /// <summary>The claim as the reward screen offers it: only while the window is open.</summary>
    public bool ClaimInWindow() => CheckIsInRewardTime() && ExecuteGetRankReward();

    /// <summary>Claims the band of the last period's place once; the points start again from 0.</summary>
    public bool ExecuteGetRankReward()
    {
        if (_Data.isGetRankReward) return false;
        int rank = GetMyRank();
        if (!RankReward.IsHaveReward(rank)) return false;
        _Data.isGetRankReward = true;
        _Data.benQiPassLv = 0;
        Save();
        RankReward.GrantBand(rank);
        return true;
    }

    private void CheckNextRewardTime()
    {
        if (_Data.nextRewardTime >= 0) return;
        SetNextRewardTime(todayCounts: true);
    }

    /// <summary>The first day change past the reward day's midnight ends the period.</summary>
    private void AutoResetPassLv()
    {
        if (_Data.nextRewardTime >= UnixClock.Now()) return;
        _Data.benQiPassLv = 0;
        _Data.isGetRankReward = false;
        SetNextRewardTime(todayCounts: false);
    }

    private void SetNextRewardTime(bool todayCounts)
    {
        var day = RankWindows.NextTournamentRewardDay(PlatformMgr.NowTime(), Parameters, todayCounts);
        _Data.nextRewardTime = TimeTool.ConvertDateTimeToUtc_10(day);
        Save();
    }
}
