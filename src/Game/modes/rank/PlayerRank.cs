using Engine.Diagnostics;
using Engine.Rendering;
using Game.Core;
using Game.Data;
using Game.Platform;

namespace Game.Modes;

/// <summary>
/// The world rank of passed levels: the last top-100 answer, the weekly reward's claim and red
/// dot, and the avatar pictures every rank row of the game shares.
/// </summary>
public sealed class PlayerRank : RecordModule<PlayerRankData>, IRankRedState
{
    private readonly Dictionary<string, Texture?> playerAvatars = new(StringComparer.Ordinal);

    private RankData? player100WorldRank;
    private bool isLoadingWorldRank;
    private int tempRank;

    public override DataEnum GetId() => DataEnum.PlayerRank;

    public bool IsLoadingWorldRank => isLoadingWorldRank;

    public override void NextDay()
    {
        _Data.rewardRedLookState = CheckIsInRewardTime();
        _Data.isGetRankReward = false;
        Save();
    }

    public bool CheckIsInRewardTime() => RankWindows.IsWorldRewardOpen(PlatformMgr.NowTime(), Parameters);

    public void RefreshRedLookState()
    {
        _Data.rewardRedLookState = CheckIsInRewardTime();
        Save();
    }

    public override bool CheckRed(string type_) => FullClears() >= 1 && _Data.rewardRedLookState;

    public override bool RunRed(string type_)
    {
        if (!_Data.rewardRedLookState) return false;
        _Data.rewardRedLookState = false;
        Save();
        Raise(KW_EventType.FlushRed);
        return false;
    }

    /// <summary>Asks the platform for ranks 1 to 100; the answer, also an absent one, replaces the cache.</summary>
    public void LoadWorldRankData(Action? callback)
    {
        Log.Info("打开拉取排行榜数据");
        isLoadingWorldRank = true;
        PlatformMgr.Instance().GetWorldRank(answer =>
        {
            player100WorldRank = answer;
            isLoadingWorldRank = false;
            Log.Info("排行榜数据填充成功");
            callback?.Invoke();
        });
    }

    public RankData? GetWorldRankData() => player100WorldRank;

    public RankData? Get100Rank() => player100WorldRank;

    public int GetMyRank() => RankReward.MyRank(player100WorldRank);

    public bool IsGetRankReward() => _Data.isGetRankReward;

    public void SetRankReward(bool isGet)
    {
        _Data.isGetRankReward = isGet;
        Save();
    }

    /// <summary>The claim as the reward screen offers it: only while the window is open.</summary>
    public bool ClaimInWindow() => CheckIsInRewardTime() && ExecuteGetRankReward();

    /// <summary>Claims the band of the own place once per window; the screen checks the window first.</summary>
    public bool ExecuteGetRankReward()
    {
        if (_Data.isGetRankReward) return false;
        int rank = GetMyRank();
        if (!RankReward.IsHaveReward(rank)) return false;
        SetRankReward(true);
        RankReward.GrantBand(rank);
        return true;
    }

    /// <summary>None for an empty id, an id not cached or a cached empty entry.</summary>
    public Texture? GetPlayerAvatar(string? userId) =>
        !string.IsNullOrEmpty(userId) && playerAvatars.TryGetValue(userId, out var picture) ? picture : null;

    /// <summary>The first picture of an id stays.</summary>
    public void SetPlayerAvatar(string? userId, Texture? avatar)
    {
        if (string.IsNullOrEmpty(userId)) return;
        if (playerAvatars.TryGetValue(userId, out var cached) && cached != null) return;
        playerAvatars[userId] = avatar;
    }

    /// <summary>The debug panel's offset; nothing reads it.</summary>
    public void GM_PromoteTempRank(int rank) => tempRank += rank;

    private static int FullClears() => Module<IFullClears>(DataEnum.ZhenWuDian)?.GetPassLvCnt() ?? 0;
}
