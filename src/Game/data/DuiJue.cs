using System.Globalization;
using Game.Config;
using Game.Core;

namespace Game.Data;

/// <summary>
/// The duel mode: today's allowance (free duels, extra duels earned by full clears, advertisement
/// duels), the lifetime wins, the losing streak that softens the next opponent, the win reward,
/// and the YanWu exchange shop.
/// </summary>
public sealed partial class DuiJue : RecordModule<DuiJueData>, IDuelTalent, IDuelFullClear, IDuelShopRelink
{
    private bool isDoubleReward;

    // Lit once per start of the game; once seen or found empty it stays off until the next start.
    private bool isRed = true;

    public override DataEnum GetId() => DataEnum.DuiJue;

    protected override void OnFresh()
    {
        _Data.releaseDuiJueCnt = Tuning.Int("free_duijue_cnt_everyday", 0);
        _Data.releaseAdsDuiJueCnt = Tuning.Int("ads_duijue_cnt_everyday", 0);
    }

    public override void NextDay()
    {
        var talent = Module<Talent>(DataEnum.Talent);
        int bonus = talent?.CurTalentIsTheType(ETalentType.DuiJueExtraAdsCnt) == true ? talent.GetTalentValueInt() : 0;
        _Data.releaseDuiJueCnt = Tuning.Int("free_duijue_cnt_everyday", 0);
        _Data.releaseAdsDuiJueCnt = Tuning.Int("ads_duijue_cnt_everyday", 0) + bonus;
        _Data.releaseCHAddCnt = FullClearAllowance();
        Save();
        Raise(KW_EventType.FlushRed);
    }

    public int GetReleaseFreeDuiJueCnt() => _Data.releaseDuiJueCnt;

    public int GetReleaseAdsDuiJueCnt() => _Data.releaseAdsDuiJueCnt;

    /// <summary>The extra duels left today; worked out from the full clears the first time it is asked.</summary>
    public int GetReleaseCHAddCnt()
    {
        if (_Data.releaseCHAddCnt == -1) _Data.releaseCHAddCnt = FullClearAllowance();
        return _Data.releaseCHAddCnt;
    }

    /// <summary>Free and extra duels, the ones that need no advertisement.</summary>
    public int GetReleaseNoAdsCnt() => _Data.releaseDuiJueCnt + GetReleaseCHAddCnt();

    public bool IsNoAnyCnt() => _Data.releaseDuiJueCnt == 0 && GetReleaseCHAddCnt() == 0 && _Data.releaseAdsDuiJueCnt == 0;

    public int GetTotalCnt() => _Data.totalCnt;

    public int GetWinCnt() => _Data.winCnt;

    public int GetContinueFailCnt() => _Data.continueFailCnt;

    public float GetWinRatio() => _Data.totalCnt == 0 ? 0f : (float)_Data.winCnt / _Data.totalCnt;

    public string GetWinRatioShowNumber() => (GetWinRatio() * 100f).ToString("F1", CultureInfo.InvariantCulture);

    /// <summary>The last win paid double.</summary>
    public bool IsDoubleReward() => isDoubleReward;

    /// <summary>
    /// Takes one duel from the first pool that has one: free, extra, advertisement. A lucky
    /// artefact draw gives the free duel back whichever pool paid. False when none is left.
    /// </summary>
    public bool ExecuteDuiJue()
    {
        bool free = ArtefactFires(EShenQiEffectType.DuiJueRatioFree);
        if (free) Toast(GetLang1("shenqi_no_resume_duijue_cnt_tip"));
        if (_Data.releaseDuiJueCnt > 0) _Data.releaseDuiJueCnt--;
        else if (GetReleaseCHAddCnt() > 0) _Data.releaseCHAddCnt--;
        else if (_Data.releaseAdsDuiJueCnt > 0) _Data.releaseAdsDuiJueCnt--;
        else return false;
        if (free) _Data.releaseDuiJueCnt++;
        _Data.totalCnt++;
        Save();
        return true;
    }

    /// <summary>Records a finished duel; a win pays the YanWu reward, doubled when the artefact draw says so.</summary>
    public void FinishOnceDuiJue(bool isWin)
    {
        isDoubleReward = false;
        if (!isWin)
        {
            _Data.continueFailCnt++;
            Save();
            return;
        }
        _Data.continueFailCnt = 0;
        _Data.winCnt++;
        int count = GetWinRewardCount();
        if (ArtefactFires(EShenQiEffectType.DuiJueRatioDoubleReward))
        {
            isDoubleReward = true;
            Toast(GetLang1("shenqi_double_yanwu_tip"));
            count *= 2;
        }
        Held.AddValue(Tuning.Int("duijue_win_reward_item_id_everytime", 1), count, true);
        DataLinks.Rewards.ShowGetCurrencyPz(CurrencyEnum.YanWuLing, count);
        Save();
    }

    /// <summary>The reward of one win before any doubling.</summary>
    public static int GetWinRewardCount() => Tuning.Int("duijue_win_reward_item_cnt_everytime", 0);

    /// <summary>A new full clear: three more extra duels today.</summary>
    public void PassAllAddCnt()
    {
        _Data.releaseCHAddCnt = _Data.releaseCHAddCnt == -1 ? FullClearAllowance() : _Data.releaseCHAddCnt + 3;
        Save();
    }

    /// <summary>A newly drawn talent of extra advertisement duels adds its value to today's.</summary>
    public void InitTalent()
    {
        _Data.releaseAdsDuiJueCnt += Module<Talent>(DataEnum.Talent)?.GetTalentValueInt() ?? 0;
        Save();
    }

    /// <summary>The start button's dot: free or extra duels left, the system open and the power enough.</summary>
    public override bool CheckRed(string type_)
    {
        if (Module<ISystemOpenQuery>(DataEnum.SystemOpen)?.IsOpen(ESystemType.DuiJue) != true) return false;
        if (!HasEnterPower() || !isRed) return false;
        isRed = _Data.releaseDuiJueCnt > 0 || GetReleaseCHAddCnt() > 0;
        return isRed;
    }

    public override bool RunRed(string type_)
    {
        if (isRed) Raise(KW_EventType.FlushRed);
        isRed = false;
        return false;
    }

    /// <summary>The player's power reaches the duel's entry gate.</summary>
    public static bool HasEnterPower()
        => DataLinks.Attributes.GetAttributeValue(EAttribute.Power) >= Tuning.Int("duijue_allow_enter_power");

    private static int FullClearAllowance() => (Module<IFullClears>(DataEnum.ZhenWuDian)?.GetPassLvCnt() ?? 0) * 3;

    private static bool ArtefactFires(EShenQiEffectType kind)
    {
        if (Module<ZhenWuDian>(DataEnum.ZhenWuDian) is not { } hall || !hall.ContainEffectTypeShenQi(kind)) return false;
        return DataLinks.Random.Value() <= hall.GetShenQiEffectValueRatio(kind);
    }
}
