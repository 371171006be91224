using System.Globalization;
using System.Text;
using ContentGen.Model;

namespace ContentGen;

/// <summary>
/// The reference player's first run, level by level, as a table for the pacing check to compare
/// against: when each level is entered, how strong the player is and how tough the foes are.
/// </summary>
public static class PaceReport
{
    public const string FilePath = "tools/ContentGen/pace_model.csv";

    public static string Text()
    {
        var run = ReferencePlayer.Play();
        var replays = Runs.Play(run);
        long[] minionHp = FoeStrength.MinionHp(run);
        long[] bossHp = FoeStrength.BossHp(run);
        var text = new StringBuilder(
            "level,enter_minutes,farm_seconds,kills,boss_limit,power_enter,power_mid,power_boss,swings_per_second," +
            "critical_chance,yuqi_level,minion_hp,boss_hp,minion_silver,fight_silver,upgrades,purchases,mastery,genji," +
            "replay_enter_minutes,second_run_enter_minutes,third_run_enter_minutes\n");
        foreach (var l in run)
        {
            int i = l.Level - 1;
            object[] cells =
            {
                l.Level, Math.Round(l.EnterSeconds / 60, 2), Math.Round(Pace.FarmSeconds(l.Level), 1), l.Kills,
                Pace.BossLimitSeconds(l.Level), l.PowerEnter, l.PowerMid, l.PowerBoss, Math.Round(l.HitsPerSecond, 2),
                Math.Round(l.CriticalChance, 3), l.YuQiLevel, minionHp[i], bossHp[i], Pace.MinionSilver(l.Level),
                Pace.FightSilver(l.Level), l.Upgrades, l.Purchases, l.Mastery, l.GenJi,
                Minutes(replays[0], i), Minutes(replays[1], i), Minutes(replays[2], i),
            };
            text.Append(string.Join(",", cells.Select(c => Convert.ToString(c, CultureInfo.InvariantCulture))));
            text.Append('\n');
        }
        return text.ToString();
    }

    private static object Minutes(ChallengeResult run, int index)
        => run.StuckAt > 0 && index >= run.StuckAt - 1 ? "stuck" : Math.Round(run.EnterSeconds[index] / 60, 2);

    /// <summary>One line per run: its total time, or the level where it stalled.</summary>
    public static string Summary()
    {
        var run = ReferencePlayer.Play();
        return string.Join("\n", Runs.Play(run).Select(r => r.Label + ": " + (r.StuckAt > 0
            ? "stalled on level " + r.StuckAt.ToString(CultureInfo.InvariantCulture)
            : Math.Round(r.TotalSeconds / 60, 1).ToString(CultureInfo.InvariantCulture) + " minutes, YuQi level " +
              r.YuQiLevel.ToString(CultureInfo.InvariantCulture)))) + "\nplan: " +
            Math.Round(Pace.RunSeconds(Pace.LastLevel) / 60, 1).ToString(CultureInfo.InvariantCulture) + " minutes\n";
    }
}
