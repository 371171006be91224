using Engine.Diagnostics;
using Game.Config;
using Game.Core;
using Game.Data;
using Game.Platform;

namespace Game.Modes;

/// <summary>
/// The weekday trial: each trial boss opens on one weekday, a challenge is scored by its total
/// damage, the best per boss is kept and ranked, and on the day after a boss's day its rank
/// reward can be claimed once. Also the day's display values (the boss's HP share and the
/// challenger count) and the CangJingGe exchange shop.
/// </summary>
public sealed partial class ZJShiLian : RecordModule<ZJShiLianData>, ITrialBossHurt
{
    public const float MinChallengeFactor = 1.1f;
    public const float MaxChallengeFactor = 1.5f;
    public const int NoRank = 9999;
    public const string AllRedType = "all";
    private const int SecondsPerDay = 86400;

    private readonly Dictionary<int, ZJShiLianBossItem> bossHurtDic = new();
    // Each boss's last ranking, so a claim is judged by the list of its own boss.
    private readonly Dictionary<int, RankData> rankByBoss = new();
    private RankData? player100ShiLianRank;
    private int bossIdToday;

    public ZJShiLian() => RefreshBossId();

    public override DataEnum GetId() => DataEnum.ZJShiLian;

    protected override void OnFresh() => _Data.challengePersonRandValue = DrawChallengeFactor();

    protected override void Mend(ZJShiLianData record)
    {
        record.bossHurt ??= new();
        record.bossHurt.RemoveAll(item => item is null);
        if (!float.IsFinite(record.challengePersonRandValue) || record.challengePersonRandValue < 0f)
        {
            Log.Error("ZJShiLian: the stored challenger factor is out of range; a new one is drawn");
            record.challengePersonRandValue = DrawChallengeFactor();
        }
    }

    protected override void OnRecordChanged()
    {
        bossHurtDic.Clear();
        foreach (var item in _Data.bossHurt) bossHurtDic[item.bossId] = item;
    }

    // The registry may be built before the tables are read; the start-up's last check comes after them.
    public override void CtorLastCheck() => RefreshBossId();

    public override void NextDay()
    {
        _Data.isGetRankReward = false;
        _Data.rewardLookRed = RewardBossToday() > 0;
        RefreshBossId();
        _Data.challengePersonRandValue = DrawChallengeFactor();
        if (IsOpenToday(bossIdToday) && bossHurtDic.TryGetValue(bossIdToday, out var item)) item.ClearHurt();
        Raise(KW_EventType.ZJShiLianSwitchChallengeBoss);
        Save();
    }

    /// <summary>The boss offered today: the one open today, else the next to open.</summary>
    public int GetBossId() => bossIdToday;

    /// <summary>Today's weekday of the game clock, Sunday 0.</summary>
    public static int Today() => (int)PlatformMgr.NowTime().DayOfWeek;

    public static bool IsOpenToday(int bossId) => Read(() => Bosses.GetOpenWeek(bossId), -1, bossId) == Today();

    /// <summary>The day after a boss's day, when its reward is claimed (Saturday's boss on Sunday); -1 for a boss the table lacks.</summary>
    public static int RewardWeek(int bossId)
    {
        int open = Read(() => Bosses.GetOpenWeek(bossId), -1, bossId);
        return open < 0 ? -1 : (open + 1) % 7;
    }

    /// <summary>Today is the day a boss's rank reward is claimed: the one rule of the reward's window.</summary>
    public static bool IsRewardDay(int bossId) => RewardWeek(bossId) == Today();

    /// <summary>The boss's HP share: the weekday's ratio at midnight, falling linearly to 0 at the day's end.</summary>
    public float GetBossHpNow()
    {
        float s = SecondsSinceMidnight();
        float ratio = Read(() => Table<HpRatioHelper>().GetRatio(Today()), 0f, 0);
        return Math.Clamp((1f - s / SecondsPerDay) * ratio, 0f, 1f);
    }

    /// <summary>A challenger count that grows through the day.</summary>
    public long GetChallengePerson()
    {
        float s = SecondsSinceMidnight();
        float product = _Data.challengePersonRandValue * s;
        return (long)MathF.Ceiling(product);
    }

    /// <summary>The best damage on a boss; 0 without one.</summary>
    public long GetBossHurt(int bossId) => bossHurtDic.TryGetValue(bossId, out var item) ? item.GetHurt() : 0;

    /// <summary>The end of a trial fight: keeps the total when it beats the best (then true).</summary>
    public bool SetBossHurt(int bossId, long add)
    {
        if (!bossHurtDic.TryGetValue(bossId, out var item))
        {
            item = new ZJShiLianBossItem { bossId = bossId };
            _Data.bossHurt.Add(item);
            bossHurtDic[bossId] = item;
        }
        bool better = item.SetHurt(add);
        Save();
        return better;
    }

    public bool IsGetRankReward() => _Data.isGetRankReward;

    public void SetRankReward(bool value)
    {
        _Data.isGetRankReward = value;
        Save();
    }

    public override bool CheckRed(string type_)
    {
        int r = RewardBossToday();
        if (type_ == AllRedType) return _Data.rewardLookRed && r > 0;
        return _Data.rewardLookRed && r > 0 && type_ == Text(r);
    }

    public override bool RunRed(string type_)
    {
        if (Module<ISystemOpenQuery>(DataEnum.SystemOpen)?.IsOpen(ESystemType.ZJShiLian) != true) return false;
        if (_Data.rewardLookRed)
        {
            _Data.rewardLookRed = false;
            Save();
            Raise(KW_EventType.FlushRed);
        }
        return _Data.rewardLookRed;
    }

    /// <summary>
    /// Why a challenge of <paramref name="bossId"/> with a weapon of kind <paramref name="worn"/> is
    /// refused now, as the toast to show; null when it may start.
    /// </summary>
    public static string? RefuseChallenge(int bossId, EWeaponType worn)
    {
        if (!IsOpenToday(bossId)) return GetLang1("can_not_challenge_time");
        var needed = Read(() => Bosses.GetWeaponType(bossId), (EWeaponType)0, bossId);
        if (needed == worn) return null;
        return Format(GetLang1("challenge_need_weapon_type_desc"), WeaponTypeName(needed));
    }

    /// <summary>The name of a weapon kind in the challenge's refusal; empty for a kind it does not name.</summary>
    public static string WeaponTypeName(EWeaponType type) => type switch
    {
        EWeaponType.Jian => GetLang1("jian_lei"),
        EWeaponType.Qiang => GetLang1("qiang_gun_lei"),
        EWeaponType.Dao => GetLang1("dao_lei"),
        _ => "",
    };

    /// <summary>The player's full clears over all runs.</summary>
    public static int PassLvCnt() => Module<IFullClears>(DataEnum.ZhenWuDian)?.GetPassLvCnt() ?? 0;

    private static ShiLianBossHelper Bosses => Table<ShiLianBossHelper>();

    private static int RewardBossToday() => Bosses.GetRewardBossId(Today());

    private void RefreshBossId() => bossIdToday = Bosses.GetBossId(Today());

    private static float DrawChallengeFactor() => DataLinks.Random.Range(MinChallengeFactor, MaxChallengeFactor);

    private static int SecondsSinceMidnight()
    {
        var now = PlatformMgr.NowTime();
        return TimeTool.GetTwoTimeDruation(TimeTool.ConvertDateTimeToUtc_10(now), TimeTool.ConvertDateTimeToUtc_10(now.Date));
    }

    /// <summary>A table read that a missing boss or row cannot turn into a crash.</summary>
    private static T Read<T>(Func<T> read, T fallback, int bossId)
    {
        try { return read(); }
        catch (Exception e) when (e is KeyNotFoundException or ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            Log.Error("ZJShiLian: the tables lack a row for boss " + bossId + ": " + e.Message);
            return fallback;
        }
    }
}
