using System.Globalization;
using System.Text.Json;
using Game.Data;
using Game.Platform;

namespace SaveKillProbe;

/// <summary>
/// A registry of the real login record and a few counters whose every new day adds one, so a
/// day applied twice, or only to some records, shows in the numbers. Day n of the probe's clock
/// is <see cref="First"/> plus n days.
/// </summary>
public static class DayProbe
{
    public static readonly DateTime First = new(2025, 3, 1, 12, 0, 0);

    public static readonly DataEnum[] Counters = [DataEnum.Qitiandenglu, DataEnum.Feel, DataEnum.Xianzhi];

    /// <summary>Starts the registry on day <paramref name="day"/>, then moves on a day at a time, reporting each once it is on the disk.</summary>
    public static void Run(PlatformBridges bridges, ProbeClock clock, long day)
    {
        clock.Now = First.AddDays(day);
        var platform = PlatformMgr.Install(new Dazevideradu(bridges));
        var modules = new List<Func<BassData>> { () => new LoginTime() };
        modules.AddRange(Counters.Select(id => (Func<BassData>)(() => new DayCounter(id))));
        var data = PlayerData.ResetAllInit(modules);
        data.CtorLastCheck();
        for (; ; day++)
        {
            clock.Now = First.AddDays(day);
            data.CheckNextDay();
            platform.FlushSaveCache();
            Console.Out.WriteLine("day " + day.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>The probe day of a stored login record's last day check.</summary>
    public static long DayOf(string loginRecord)
    {
        using var document = JsonDocument.Parse(loginRecord);
        var checkedAt = GameClockText.Parse(document.RootElement.GetProperty("preloginTime").GetString()!, DateTime.MinValue, "probe");
        return (checkedAt.Date - First.Date).Days;
    }

    /// <summary>How many new days a stored counter record has seen; 0 for none.</summary>
    public static long CountOf(string counterRecord)
    {
        if (counterRecord.Length == 0) return 0;
        using var document = JsonDocument.Parse(counterRecord);
        return document.RootElement.GetProperty("count").GetInt64();
    }
}

/// <summary>Counts new days; padded so its writes span several disk blocks.</summary>
internal sealed class DayCounter(DataEnum id) : BassData
{
    private long _count = ReadCount(id);

    public override DataEnum GetId() => id;

    public override string InitData()
    {
        _count = 0;
        return GetCurData();
    }

    public override string GetCurData() =>
        "{\"count\":" + _count.ToString(CultureInfo.InvariantCulture) + ",\"pad\":\"" + new string('d', 9000 + (int)(_count % 977)) + "\"}";

    public override void NextDay()
    {
        _count++;
        SaveData(GetCurData(), false, true);
    }

    private static long ReadCount(DataEnum id) => DayProbe.CountOf(PlatformMgr.Instance().LoadData(id.ToString()));
}

/// <summary>A device clock the probe sets; local time is UTC.</summary>
public sealed class ProbeClock : TimeProvider
{
    public DateTime Now { get; set; }

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(Now, DateTimeKind.Utc));
}
