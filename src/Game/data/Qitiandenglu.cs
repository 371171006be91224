using Engine.Diagnostics;
using Game.Config;
using Game.Platform;

namespace Game.Data;

/// <summary>
/// The seven-day sign-in: one claim a day, a missed day is not kept, and after day 7 the next
/// cycle of the table begins. The screen grants the day's items.
/// </summary>
public sealed class Qitiandenglu : RecordModule<QitiandengluDataRoot>
{
    public const int DaysPerCycle = 7;

    /// <summary>This run made the record fresh: the first start does not open the sign-in by itself.</summary>
    public bool isNewPlayer;

    public override DataEnum GetId() => DataEnum.Qitiandenglu;

    private static QitianqiandaoHelper Days => Table<QitianqiandaoHelper>();

    public int GetCurDay() => _Data.day;

    public int GetAwardCnt() => _Data.award_cnt;

    public bool GetAward()
    {
        if (_Data.award_cnt <= 0) return false;
        _Data.award_cnt = 0;
        Save();
        return true;
    }

    public bool IsTan() => !isNewPlayer;

    public override bool CheckRed(string type_) => _Data.award_cnt == 1;

    public string GetName(int day) => Row(day, "", d => Days.GetName(d, _Data.loopid));

    public int GetAwardId1(int day) => Row(day, 0, d => Days.GetAwardId1(d, _Data.loopid));

    public int GetAwardCnt1(int day) => Row(day, 0, d => Days.GetAwardCnt1(d, _Data.loopid));

    public int GetAwardId2(int day) => Row(day, 0, d => Days.GetAwardId2(d, _Data.loopid));

    public int GetAwardCnt2(int day) => Row(day, 0, d => Days.GetAwardCnt2(d, _Data.loopid));

    public override void NextDay() => CheckDay();

    private void CheckDay()
    {
        _Data.day++;
        _Data.award_cnt = 1;
        if (_Data.day > DaysPerCycle)
        {
            _Data.loopid = Days.GetNextLoopId(_Data.loopid);
            _Data.day = 1;
        }
        Save();
    }

    protected override void OnFresh()
    {
        isNewPlayer = true;
        _Data.prelogin = GameClockText.Format(PlatformMgr.NowTime());
    }

    protected override void Mend(QitiandengluDataRoot record)
    {
        record.prelogin ??= "";
        record.day = Clamped(record.day, DaysPerCycle, "day");
        record.award_cnt = Math.Clamp(record.award_cnt, 0, 1);
        record.loopid = Math.Max(record.loopid, 0);
    }

    // A cycle with fewer than seven rows must not take the sign-in screen down.
    private T Row<T>(int day, T missing, Func<int, T> read)
    {
        try
        {
            return read(day);
        }
        catch (Exception error) when (error is KeyNotFoundException or ArgumentOutOfRangeException)
        {
            Log.Error($"Qitiandenglu: the sign-in table has no day {Text(day)} in cycle {Text(_Data.loopid)}");
            return missing;
        }
    }
}
