using Engine.Diagnostics;
using Game.Config;
using Game.Data;
using Game.Platform;

namespace Game.Modes;

// The damage rankings and the rank reward claimed on the day after a boss's day.
public sealed partial class ZJShiLian
{
    public const int RewardPairs = 5;

    /// <summary>Fetches a boss's ranking, places <paramref name="start"/> to <paramref name="end"/>, and keeps it as that boss's.</summary>
    public void LoadRankData(int bossId, Action? callback, int start, int end)
    {
        Log.Info("打开拉取试炼排行榜数据");
        PlatformMgr.Instance().GetZJShiLianRank(bossId, answer =>
        {
            var rank = answer ?? new RankData();
            rankByBoss[bossId] = rank;
            player100ShiLianRank = rank;
            Log.Info("排行榜数据填充成功");
            callback?.Invoke();
        }, start, end);
    }

    /// <summary>The last ranking fetched, of whichever boss; null before the first.</summary>
    public RankData? GetShiLianRankData() => player100ShiLianRank;

    /// <summary>The last ranking fetched for this boss; null before the first.</summary>
    public RankData? GetShiLianRankData(int bossId) => rankByBoss.GetValueOrDefault(bossId);

    /// <summary>The player's place on the last ranking fetched, of whichever boss; <see cref="NoRank"/> without one.</summary>
    public int GetMyRank() => player100ShiLianRank?.me is { } me ? me.rank : NoRank;

    /// <summary>The player's place on a boss's last fetched ranking; <see cref="NoRank"/> without one.</summary>
    public int GetMyRank(int bossId) => rankByBoss.TryGetValue(bossId, out var rank) && rank.me is { } me ? me.rank : NoRank;

    /// <summary>
    /// Claims the rank reward of a boss: once a day, only for a place a reward band covers. The
    /// claim is saved before anything is granted, so no failure can pay twice.
    /// </summary>
    public bool ExecuteGetRankReward(int bossId)
    {
        if (_Data.isGetRankReward) return false;
        var board = Read(() => Bosses.GetBangType(bossId), EZJShiLianBangType.None, bossId);
        int rank = GetMyRank(bossId);
        var bands = Table<HurtRankRewardHelper>();
        if (!Read(() => bands.IsHaveReward(rank, board), false, bossId)) return false;
        SetRankReward(true);

        var band = bands.GetConfigByRank(board, rank);
        foreach (var (itemId, count) in Pairs(band)) Grant(itemId, count);
        GrantFullClearExtra(bossId);

        if (bossHurtDic.TryGetValue(bossId, out var item)) item.ClearHurt();
        Save();
        return true;
    }

    private static IEnumerable<(int ItemId, int Count)> Pairs(HurtRankRewardConfig band)
    {
        (int, int)[] pairs =
        [
            (band.reward_item_id1, band.reward_item_cnt1), (band.reward_item_id2, band.reward_item_cnt2),
            (band.reward_item_id3, band.reward_item_cnt3), (band.reward_item_id4, band.reward_item_cnt4),
            (band.reward_item_id5, band.reward_item_cnt5),
        ];
        return pairs.Where(p => p.Item1 > 0 && p.Item2 > 0);
    }

    private static void Grant(int itemId, int count)
    {
        Held.AddValue(itemId, count, true);
        if (itemId <= (int)CurrencyEnum.QiangYing) DataLinks.Rewards.ShowGetCurrencyPz((CurrencyEnum)itemId, count);
        else DataLinks.Rewards.ShowGetItemPz(itemId, count);
    }

    // Before the first full clear, or for a boss without bonus rows, there is no extra.
    private static void GrantFullClearExtra(int bossId)
    {
        var row = Table<ShiLianAllPassAddHelper>().GetConfig(PassLvCnt(), bossId);
        if (row.reward_item <= 0 || row.extra_add <= 0) return;
        Held.AddValue(row.reward_item, row.extra_add, true);
        var name = Read(() => Table<CurrencyHelper>().GetColorName(row.reward_item, true), Text(row.reward_item), bossId);
        Toast(Format(GetLang1("allpass_add_extra_item"), name, Text(row.extra_add)));
    }
}
