using ContentGen.Design;
using ContentGen.Json;
using ContentGen.Model;

namespace ContentGen.Tables;

/// <summary>The ratings of a full clear, and the weekday factor of the trial boss's health.</summary>
public static class RatingTables
{
    private static readonly (string Text, int Stars, int Quality)[] Grades =
    {
        ("初出茅庐", 1, Quality.Green),
        ("小有名气", 2, Quality.Blue),
        ("名动江湖", 3, Quality.Purple),
        ("一代宗师", 4, Quality.Orange),
        ("天下无双", 5, Quality.Red),
    };

    /// <summary>Seconds of a full clear: the first run of the plan earns two stars, a fast later run five.</summary>
    private static readonly int[] TimeUpLimits = { 1800, 3000, 4500, 6600, int.MaxValue };

    public static Table Time()
    {
        var rows = new List<Row>();
        for (int i = 0; i < TimeUpLimits.Length; i++)
        {
            var grade = Grades[Grades.Length - 1 - i];
            rows.Add(new Row()
                .Set("id", i + 1)
                .Set("time_down_limit", i == 0 ? 0 : TimeUpLimits[i - 1] + 1)
                .Set("time_up_limit", TimeUpLimits[i])
                .Set("ping_jia", grade.Text)
                .Set("xing_cnt", grade.Stars)
                .Set("quality", grade.Quality));
        }
        return new Table("pass_lv_time_pingjia", rows);
    }

    /// <summary>Power at a full clear, in steps of the reference player's power on the last boss.</summary>
    public static Table Power(IReadOnlyList<LevelReference> run)
    {
        double last = run[^1].PowerBoss;
        long[] ups = { Pace.Nice(last * 0.5), Pace.Nice(last), Pace.Nice(last * 3), Pace.Nice(last * 10), int.MaxValue };
        var rows = new List<Row>();
        for (int i = 0; i < ups.Length; i++)
            rows.Add(new Row()
                .Set("id", i + 1)
                .Set("power_down_limit", i == 0 ? 0 : (int)ups[i - 1] + 1)
                .Set("power_up_limit", (int)ups[i])
                .Set("ping_jia", Grades[i].Text)
                .Set("xing_cnt", Grades[i].Stars)
                .Set("quality", Grades[i].Quality));
        return new Table("pass_lv_power_pingjia", rows);
    }

    /// <summary>Sunday first; the weekend bosses start at full health, the weekdays a little lower.</summary>
    public static Table HpRatio()
    {
        double[] ratios = { 1.0, 0.85, 0.9, 0.95, 0.9, 0.95, 1.0 };
        return new Table("hp_ratio", ratios.Select((r, day) => new Row()
            .Set("id", day + 1)
            .Set("week", day)
            .Set("time_ratio", r)).ToList());
    }
}
