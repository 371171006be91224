using System.Numerics;
using Engine.Diagnostics;
using Game.Config;
using Game.Core;
using Game.Platform;

namespace Game.Data;

/// <summary>
/// Pays for time away: each start adds the absence since the previous run's last heartbeat to
/// the unclaimed time, up to a cap, and computes from it the auto attack's silver, the market
/// properties' silver and shop refresh counts, which the player claims after an advertisement.
/// </summary>
public sealed class OfflineReward : RecordModule<OfflineRewardData>
{
    private const int RefreshPerLimit = 40;
    private const int RefreshPerLimitWithTalent = 80;

    private BigInteger yuqiReward;
    private BigInteger fangshiReward;
    private int refreshCntReward;

    /// <summary>The heartbeat whose absence this run has counted; the same heartbeat is never counted twice.</summary>
    private DateTime? countedHeartbeat;

    public override DataEnum GetId() => DataEnum.OfflineReward;

    public long GetOfflineTime() => _Data.OfflineTime;

    public BigInteger GetOffline_YuQiReward() => yuqiReward;

    public BigInteger GetOffline_FangShiReward() => fangshiReward;

    public int GetOffline_RefreshCnt() => refreshCntReward;

    /// <summary>The cap on unclaimed seconds; a talent of its kind multiplies it.</summary>
    public int GetOfflineTimeUpLimit()
    {
        long cap = Tuning.Int("offline_reward_time_up_limit");
        var talent = Module<Talent>(DataEnum.Talent);
        if (talent?.CurTalentIsTheType(ETalentType.OfflineRewardTimeLimit) == true) cap *= talent.GetTalentValueInt();
        return (int)Math.Clamp(cap, 0, int.MaxValue);
    }

    /// <summary>
    /// The start-up check: the absence since the last heartbeat counts once. Running the checks
    /// again on the same heartbeat only computes the rewards anew.
    /// </summary>
    public override void CtorLastCheck()
    {
        var login = Module<LoginTime>(DataEnum.LoginTime);
        if (login != null)
        {
            var left = login.GetLastOnlineTime();
            if (countedHeartbeat == left) Log.Info("OfflineReward: the absence since this heartbeat is counted already");
            else
            {
                countedHeartbeat = left;
                Accrue(left);
            }
        }
        ComputeReward();
        Save();
    }

    /// <summary>Computes the three rewards from the unclaimed time with the player's strength now; the caller saves.</summary>
    public void ComputeReward()
    {
        var seconds = _Data.OfflineTime;
        if (seconds < 1) return;
        var limit = GetOfflineTimeUpLimit();
        var talent = Module<Talent>(DataEnum.Talent);
        var inputs = LevelInputs() with
        {
            Seconds = seconds,
            Limit = limit,
            YuQiPercent = Tuning.Int("yu_qi_offline_reward_ratio"),
            AtkSpeed = Module<YuQi>(DataEnum.YuQi)?.GetNormalAtkSpeed() ?? 0f,
            Power = DataLinks.Attributes.GetAttributeValue(EAttribute.Power),
            DamagePromote = ArtefactSums.Ratio(EShenQiEffectType.YuQiDamagePromote),
            OfflineAdd = ArtefactSums.Ratio(EShenQiEffectType.OfflineRewardAdd),
            FangshiPerSecond = Module<Fangshi>(DataEnum.Fangshi)?.GetAllAwardCnt() ?? 0,
            FangshiPercent = Tuning.Int("chan_ye_offline_reward_ratio"),
            RefreshPerLimit = talent?.CurTalentIsTheType(ETalentType.OfflineRewardTimeLimit) == true
                ? RefreshPerLimitWithTalent
                : RefreshPerLimit,
        };
        yuqiReward = OfflineIncome.YuQiSilver(inputs);
        fangshiReward = OfflineIncome.FangshiSilver(inputs);
        refreshCntReward = OfflineIncome.RefreshCounts(inputs);
        _Data.yuqiReward = CurrencyAmount.Format(yuqiReward);
        _Data.fangshiReward = CurrencyAmount.Format(fangshiReward);
        _Data.refreshCntReward = refreshCntReward;
        if (seconds >= limit) _Data.isOverLimit = true;
    }

    /// <summary>The claim, after the advertisement: the silver and the refresh counts once, then nothing is left.</summary>
    public void GetReward()
    {
        var sum = CurrencyAmount.Parse(_Data.yuqiReward) + CurrencyAmount.Parse(_Data.fangshiReward);
        if (sum > 0)
        {
            Held.AddValue(CurrencyEnum.YinLiang, sum, true);
            DataLinks.Rewards.ShowGetCurrencyPz(CurrencyEnum.YinLiang, sum);
        }
        if (_Data.refreshCntReward > 0) Module<Shop>(DataEnum.Shop)?.AddAdsRefreshCnt(_Data.refreshCntReward);
        ResetOfflineData();
        Raise(KW_EventType.OfflineRewardGot);
        Save();
    }

    /// <summary>No time and no rewards left; the caller saves.</summary>
    public void ResetOfflineData()
    {
        _Data = new OfflineRewardData();
        OnFresh();
    }

    protected override void OnFresh()
    {
        yuqiReward = fangshiReward = BigInteger.Zero;
        refreshCntReward = 0;
    }

    protected override void Mend(OfflineRewardData record)
    {
        var sound = record.OfflineTime >= 0 && record.refreshCntReward >= 0
            && CurrencyAmount.TryParse(record.yuqiReward, out _) && CurrencyAmount.TryParse(record.fangshiReward, out _);
        if (sound) return;
        Log.Error("OfflineReward: the saved record holds a negative time or count, or a reward that is no amount; those read as 0");
        record.OfflineTime = Math.Max(record.OfflineTime, 0);
        record.refreshCntReward = Math.Max(record.refreshCntReward, 0);
        if (!CurrencyAmount.TryParse(record.yuqiReward, out _)) record.yuqiReward = "0";
        if (!CurrencyAmount.TryParse(record.fangshiReward, out _)) record.fangshiReward = "0";
    }

    private void Accrue(DateTime left)
    {
        var away = PlatformMgr.NowTime() - left;
        var seconds = away > TimeSpan.Zero ? (long)away.TotalSeconds : 0;
        var earning = seconds - Tuning.Int("offline_reward_start_time");
        if (earning > 0) _Data.OfflineTime = Math.Min(GetOfflineTimeUpLimit(), _Data.OfflineTime + earning);
    }

    /// <summary>
    /// The current level's regular enemy and bounty, and the enemy's defence against the worn
    /// weapon. A level or enemy the tables lack pays no auto-attack silver.
    /// </summary>
    private static OfflineInputs LevelInputs()
    {
        try
        {
            var levels = Table<LevelHelper>();
            var enemies = Table<LevelEnemyHelper>();
            var lv = Module<Level>(DataEnum.Level)?.GetCurLevel() ?? 1;
            var enemy = levels.GetXiaoGuai(lv);
            var kind = Module<Equipment>(DataEnum.Equipment)?.GetEquipWeaponType();
            var inputs = new OfflineInputs
            {
                RewardPerKill = enemies.GetRewardCnt(enemy),
                CatchesPerBounty = levels.GetMaxCatchCnt(lv),
                Bounty = levels.GetRewardCnt(lv),
                EnemyHp = enemies.GetHp(enemy),
                Defence = kind switch
                {
                    EWeaponType.Jian => enemies.GetJianDefendValue(enemy),
                    EWeaponType.Qiang => enemies.GetQiangDefendValue(enemy),
                    EWeaponType.Dao => enemies.GetDaoDefendValue(enemy),
                    _ => 0f,
                },
            };
            if (inputs.EnemyHp <= 0 || inputs.Defence > 1)
                Log.Error($"OfflineReward: enemy {Text(enemy)} has {Text(inputs.EnemyHp)} hit points and a defence of {inputs.Defence.ToString(System.Globalization.CultureInfo.InvariantCulture)}; it yields no auto-attack silver");
            return inputs;
        }
        catch (Exception error) when (error is KeyNotFoundException or ArgumentOutOfRangeException)
        {
            Log.Error($"OfflineReward: the level's enemy cannot be read ({error.Message}); no auto-attack silver is computed");
            return new OfflineInputs();
        }
    }
}
