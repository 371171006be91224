using Engine.Diagnostics;
using Game.Core;

namespace Game.Data;

public sealed partial class Shop
{
    /// <summary>Seconds left until the next recovered count; 0 while recovery is stopped.</summary>
    private int recoverTimer;

    /// <summary>Seconds left of the advertisement cooldown; it lives in memory only.</summary>
    private int adsCd;

    /// <summary>Seconds per recovered count; 0 when the table gives none, which stops recovery.</summary>
    private static int RecoverTime => Tuning.Int("refresh_cnt_recover_time", 1);

    public int GetRecoverReleaseTime() => recoverTimer;

    public int GetAdsCDTime() => adsCd;

    /// <summary>The count up to which refreshes recover by themselves.</summary>
    public int GetRecoverCntMax()
        => Tuning.Int("refresh_cnt_recover_max") + TalentValue(ETalentType.ShopRecoverCntLimit);

    /// <summary>The counts one advertisement grants.</summary>
    public int GetAdsAddRefreshCnt()
    {
        var lv = _Data.guibinLv;
        var guiBin = HasGuiBinRow(lv) ? GuiBinLevels.GetAddAdsRefreshCnt(lv) : 0;
        return TalentValue(ETalentType.ShopAdsExtraAddCnt) + guiBin;
    }

    /// <summary>One refresh by the player: free by an artefact's chance, else it spends a count.</summary>
    public bool ExecuteRefresh()
    {
        var free = ArtefactSums.Ratio(EShenQiEffectType.ShopRefreshRatioFree);
        if (free > 0 && DataLinks.Random.Value() <= free) Toast(GetLang1("shenqi_free_refresh_shop"));
        else
        {
            if (_Data.releaseRefreshCnt < 1) return false;
            _Data.releaseRefreshCnt--;
            CheckNextRecoverTime();
        }
        RefreshItems();
        return true;
    }

    /// <summary>
    /// The start-up check: the first stock of a fresh record, then the counts that fell due
    /// while the game was closed (one at the stamp and one every period after it, up to the
    /// limit) and the countdown to the next. Safe to run again: a second run finds nothing due.
    /// </summary>
    public override void CtorLastCheck()
    {
        if (isNew)
        {
            RefreshItems();
            isNew = false;
        }
        CatchUp();
        TrySetShenQiGuiBinLv();
    }

    /// <summary>The one-second tick: the recovery countdown and the advertisement cooldown.</summary>
    public void Update()
    {
        if (recoverTimer > 0) TickRecovery();
        if (adsCd > 0) adsCd--;
    }

    /// <summary>Counts granted by an advertisement, the offline reward or the promotion box.</summary>
    public void AddAdsRefreshCnt(int cnt)
    {
        if (cnt < 1)
        {
            Log.Info($"Shop: {Text(cnt)} refresh counts to add; nothing added");
            return;
        }
        _Data.releaseRefreshCnt = Added(_Data.releaseRefreshCnt, cnt);
        if (_Data.releaseRefreshCnt >= GetRecoverCntMax()) StopRecovery(UnixClock.Now());
        Toast(Format(GetLang1("add_refresh_tip"), Text(cnt)));
        Save();
    }

    /// <summary>After a shop advertisement: a cooldown while counts are plenty.</summary>
    public int SetAdsCDTime()
    {
        if (_Data.releaseRefreshCnt > Tuning.Int("shop_cnt_show_cd")) adsCd = Tuning.Int("shop_ads_cd_time");
        return adsCd;
    }

    private void CatchUp()
    {
        var max = GetRecoverCntMax();
        var now = UnixClock.Now();
        var period = RecoverTime;
        if (_Data.releaseRefreshCnt >= max || period < 1)
        {
            StopRecovery(now);
            return;
        }
        if (now < _Data.recoverTimeStamp)
        {
            // A stamp further off than one period comes from a clock set back; one period is the most left.
            recoverTimer = (int)Math.Min(_Data.recoverTimeStamp - now, period);
            return;
        }
        var elapsed = now - _Data.recoverTimeStamp;
        var due = Math.Min(elapsed / period + 1, max - _Data.releaseRefreshCnt);
        _Data.releaseRefreshCnt += (int)due;
        if (_Data.releaseRefreshCnt < max)
        {
            recoverTimer = period - (int)(elapsed % period);
            _Data.recoverTimeStamp = now + recoverTimer;
        }
        else StopRecovery(now);
        Save();
    }

    private void TickRecovery()
    {
        var period = RecoverTime;
        var now = UnixClock.Now();
        if (period < 1)
        {
            StopRecovery(now);
            return;
        }
        // The game stood still (a suspended machine, a clock moved): the period starts again.
        if (Math.Abs(_Data.recoverTimeStamp - now) >= period) StartPeriod(now);
        recoverTimer--;
        if (recoverTimer > 0) return;
        _Data.releaseRefreshCnt = Added(_Data.releaseRefreshCnt, 1);
        NextRecover();
        Raise(KW_EventType.RecoverShopRefreshCnt);
    }

    /// <summary>At the limit the countdown stops, and the stamp records when.</summary>
    private bool CheckRecoverMax()
    {
        if (_Data.releaseRefreshCnt < GetRecoverCntMax()) return false;
        StopRecovery(UnixClock.Now());
        return true;
    }

    private void NextRecover()
    {
        if (CheckRecoverMax()) return;
        StartPeriod(UnixClock.Now());
        Save();
    }

    /// <summary>After a count is spent: a stopped or overdue countdown starts a new period.</summary>
    private void CheckNextRecoverTime()
    {
        if (CheckRecoverMax()) return;
        var now = UnixClock.Now();
        var period = RecoverTime;
        if (period < 1) return;
        var left = _Data.recoverTimeStamp - now;
        if (left < 1)
        {
            StartPeriod(now);
            Save();
        }
        else if (left > period) StartPeriod(now);
        else recoverTimer = (int)left;
    }

    private void StartPeriod(long now)
    {
        var period = RecoverTime;
        _Data.recoverTimeStamp = now + period;
        recoverTimer = period;
    }

    private void StopRecovery(long now)
    {
        _Data.recoverTimeStamp = now;
        recoverTimer = 0;
    }

    private static int TalentValue(ETalentType kind)
    {
        var talent = Module<Talent>(DataEnum.Talent);
        return talent?.CurTalentIsTheType(kind) == true ? talent.GetTalentValueInt() : 0;
    }

    // Counts stop at the largest int rather than wrap.
    private static int Added(int held, int more) => (int)Math.Min((long)held + more, int.MaxValue);
}
