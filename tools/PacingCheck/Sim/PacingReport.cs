using System.Globalization;
using System.Numerics;
using System.Text;

namespace Game.Pacing;

/// <summary>One look at the player every few minutes of game time.</summary>
public sealed record PacingSample(double Minutes, int Level, BigInteger Silver, long Income, long Power, int Mission, int ShopLevel, int YuQiLevel);

/// <summary>What a run reached and when, in minutes of game time; null for a moment never reached.</summary>
public sealed class PacingReport
{
    public double PlayedMinutes { get; set; }
    public double? FirstBoss { get; set; }
    public double? Level10 { get; set; }
    public double? Level30 { get; set; }
    public double? LastLevel { get; set; }

    /// <summary>The minute of each run's full clear, counted from the start of play.</summary>
    public List<double> Clears { get; } = new();

    /// <summary>The first full clear, where the first rebirth is offered.</summary>
    public double? FirstRebirth => Clears.Count > 0 ? Clears[0] : null;

    /// <summary>The longest stretch, in minutes, that silver beyond the next purchase exceeded ten minutes of income.</summary>
    public double LongestPile { get; set; }

    /// <summary>The length of each cleared run in minutes.</summary>
    public IReadOnlyList<double> RunLengths => Clears.Select((at, i) => at - (i == 0 ? 0 : Clears[i - 1])).ToList();
    public int BossWins { get; set; }
    public int BossLosses { get; set; }
    public List<PacingSample> Samples { get; } = new();

    /// <summary>The minute each level was entered (level 1 at 0).</summary>
    public SortedDictionary<int, double> LevelEntered { get; } = new() { [1] = 0 };

    /// <summary>Each new thing the player got (a system, a shop or bag level, an art, a piece worn), with its minute.</summary>
    public List<(double Minutes, string What)> NewThings { get; } = new();

    /// <summary>The longest wait between new things up to <paramref name="minutes"/>.</summary>
    public double LongestGapUntil(double minutes)
    {
        double last = 0, longest = 0;
        foreach (var (at, _) in NewThings.Where(n => n.Minutes <= minutes))
        {
            longest = Math.Max(longest, at - last);
            last = at;
        }
        return Math.Max(longest, Math.Min(minutes, PlayedMinutes) - last);
    }

    public string Format()
    {
        var text = new StringBuilder();
        text.AppendLine(Line("first boss beaten", FirstBoss));
        text.AppendLine(Line("level 10 reached", Level10));
        text.AppendLine(Line("level 30 reached", Level30));
        text.AppendLine(Line("last level reached", LastLevel));
        text.AppendLine(Line("first rebirth offered", FirstRebirth));
        var lengths = RunLengths;
        for (int i = 1; i < lengths.Count; i++)
            text.AppendLine(Line(Invariant($"run {i + 1} cleared"), Clears[i])
                + Invariant($" ({lengths[i]:0.0} min long, {lengths[i] / lengths[i - 1]:P0} of the run before)"));
        text.AppendLine(Invariant($"silver piled beyond the next purchase for {LongestPile:0.0} min at most"));
        text.AppendLine(Invariant($"boss fights won {BossWins}, lost {BossLosses}; played {PlayedMinutes:0.0} min"));
        text.AppendLine(Invariant($"new things in the first hour: {NewThings.Count(n => n.Minutes <= 60)}, longest wait {LongestGapUntil(60):0.0} min"));
        text.AppendLine();
        text.AppendLine("| min | level | silver held | silver/s | held (min of income) | power | mission | shop lv | YuQi lv |");
        text.AppendLine("|---|---|---|---|---|---|---|---|---|");
        foreach (var s in Samples)
            text.AppendLine(Invariant($"| {s.Minutes:0} | {s.Level} | {s.Silver} | {s.Income} | {(double)s.Silver / Math.Max(1, s.Income) / 60:0.0} | {s.Power} | {s.Mission} | {s.ShopLevel} | {s.YuQiLevel} |"));
        return text.ToString();
    }

    private static string Line(string what, double? minutes)
        => what.PadRight(24) + (minutes is { } m ? m.ToString("0.0", CultureInfo.InvariantCulture) + " min" : "not reached");

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
