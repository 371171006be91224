using System.Globalization;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Randomness;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;
using Game.Platform;

namespace Game.UI;

/// <summary>
/// Invented marquee announcements every 130 to 210 s (in steps of 10 s): the leaders of the
/// rank lists by name, or an anonymous player's lucky find when the drawn list has no leader.
/// Names come from the rank service, so they are shown literally (they cannot open tags).
/// </summary>
public sealed class UIAutoPmdMgr : Behaviour
{
    public static readonly int[] NamedTrialBosses = [10010, 20010, 30010];

    /// <summary>Seconds to the next announcement, on scaled time.</summary>
    public float nextTime;

    public RandomSource random = RandomSource.Shared;

    /// <summary>Today's trial boss; the trial module points it at its own once it exists.</summary>
    public static Func<int> TodayTrialBoss { get; set; } = BossOfToday;

    public static float NextDelay(RandomSource random) => random.RangeInclusive(13, 21) * 10f;

    /// <summary>One announcement's text, drawn with <see cref="random"/>.</summary>
    public string MakeAnnouncement() => Compose(random.RangeInclusive(1, 5), () => random.RangeInclusive(1, 4));

    /// <summary>
    /// The announcement of list <paramref name="r"/> (1 world rank, 3 region, 4 today's trial,
    /// 5 tournament); 2, or a list without a leader, tells of an anonymous player's find, drawn
    /// with <paramref name="drawFind"/> (1 to 4).
    /// </summary>
    internal static string Compose(int r, Func<int> drawFind)
    {
        string name = r == 2 ? "" : LeaderName(r);
        if (name.Length == 0) r = 2;
        string format = UiText.GetLang2("piaozi" + r.ToString(CultureInfo.InvariantCulture));
        if (r != 2) return UiText.Format(format, RichText.Escape(name));
        string k = drawFind().ToString(CultureInfo.InvariantCulture);
        return UiText.Format(format, UiText.GetLang1("no_shou_quan_player"), UiText.GetLang2("piaoziwqly" + k), UiText.GetLang2("piaoziwq" + k));
    }

    protected override void Start() => nextTime = NextDelay(random);

    protected override void Update()
    {
        nextTime -= World.Time.DeltaTime;
        if (nextTime > 0) return;
        nextTime = NextDelay(random);
        GlobalFunc.Paomadeng(new PMDShowData(MakeAnnouncement()));
    }

    private static string LeaderName(int r)
    {
        var platform = PlatformMgr.Instance()._CurSDKBass;
        return r switch
        {
            1 => platform.PiaoZiRankName,
            3 => platform.PiaoZiShiliName,
            4 => TrialLeaderName(platform),
            5 => platform.PiaoZiWuLinName,
            _ => "",
        } ?? "";
    }

    /// <summary>The kept name of today's trial boss, only on that boss's own weekday.</summary>
    private static string TrialLeaderName(SDKBass platform)
    {
        try
        {
            int boss = TodayTrialBoss();
            if (Array.IndexOf(NamedTrialBosses, boss) < 0) return "";
            if (DataLinks.Table<ShiLianBossHelper>().GetOpenWeek(boss) != Weekday()) return "";
            return boss switch
            {
                10010 => platform.PiaoZiShiLian10010Name,
                20010 => platform.PiaoZiShiLian20010Name,
                _ => platform.PiaoZiShiLian30010Name,
            };
        }
        catch (Exception e) when (e is KeyNotFoundException or IndexOutOfRangeException or InvalidOperationException)
        {
            Log.Error("marquee: today's trial boss is not in the trial table: " + e.Message);
            return "";
        }
    }

    private static int BossOfToday() => DataLinks.Table<ShiLianBossHelper>().GetBossId(Weekday());

    private static int Weekday() => (int)PlatformMgr.NowTime().DayOfWeek;
}
