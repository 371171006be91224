using Engine.Diagnostics;
using Game.Core;
using Game.Platform;

namespace Game.Data;

/// <summary>
/// The moments of the game clock behind the day change and the offline time: the last day check,
/// the last heartbeat of the previous run and the latest heartbeat of this one. Every change is
/// written at once, without the debounce: a sudden end of the program loses at most one minute of
/// heartbeat and never a day check, and no older cached text can land on a newer heartbeat.
/// </summary>
public sealed class LoginTime : BassData
{
    private LoginTimeItem _Data = new();

    /// <summary>This run has moved the previous run's heartbeat into place, so heartbeats may now overwrite it.</summary>
    private bool isSavelastOnlineTime;

    public LoginTime() => LoadRecord(text => _Data = RecordJson.Read<LoginTimeItem>(text));

    public override DataEnum GetId() => DataEnum.LoginTime;

    public override string InitData()
    {
        var now = GameClockText.Format(PlatformMgr.NowTime());
        _Data = new LoginTimeItem { preloginTime = now, lastOnlineTime = now, curTime = now };
        return GetCurData();
    }

    public override string GetCurData() => RecordJson.Write(_Data);

    /// <summary>Once per run: the previous run's last heartbeat becomes the moment the player left.</summary>
    public override void CtorLastCheck()
    {
        if (isSavelastOnlineTime) return;
        _Data.lastOnlineTime = _Data.curTime;
        isSavelastOnlineTime = true;
        _Data.curTime = GameClockText.Format(PlatformMgr.NowTime());
        SaveNow();
    }

    /// <summary>
    /// Takes now as the last check and answers whether its calendar date differs from the
    /// previous check's. A clock set back to an earlier date counts as a new day too. A new day's
    /// check is saved by <see cref="SaveDayChange"/> once every module has its new day.
    /// </summary>
    public bool CheckNextDay()
    {
        var now = PlatformMgr.NowTime();
        var previous = GameClockText.Parse(_Data.preloginTime, now, "LoginTime.preloginTime");
        _Data.preloginTime = GameClockText.Format(now);
        StartTimeCheck();
        if (now.Date == previous.Date)
        {
            SaveNow();
            return false;
        }
        EventManager.Instance().EventTrigger(KW_EventType.FlushNextDay, "", "", "");
        return true;
    }

    /// <summary>
    /// Saves the day check together with every module's pending new-day results, the check last,
    /// so a stop can never keep the new day without its resets, nor the resets without the day.
    /// </summary>
    public void SaveDayChange() => PlatformMgr.Instance().SaveTogetherWith(GetId(), GetCurData());

    /// <summary>Arms the one timer slot for 2 s after the next midnight.</summary>
    public void StartTimeCheck()
        => DataLinks.DayTimer.RunTimeCall(TimeTool.GetNextDayS(PlatformMgr.NowTime()), () => PlayerData.Instance().CheckNextDay());

    /// <summary>The heartbeat; nothing before this run's start-up check.</summary>
    public void RefreshLastOnlineTime()
    {
        if (!isSavelastOnlineTime) return;
        _Data.curTime = GameClockText.Format(PlatformMgr.NowTime());
        SaveNow();
    }

    public DateTime GetLastOnlineTime()
    {
        Log.Info("_Data.lastOnlineTime：" + _Data.lastOnlineTime);
        return GameClockText.Parse(_Data.lastOnlineTime, PlatformMgr.NowTime(), "LoginTime.lastOnlineTime");
    }

    private void SaveNow() => SaveData(GetCurData(), true, true);
}
