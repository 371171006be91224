namespace Services.Ranks;

/// <summary>
/// The seeded rivals' scores on a given day, per kind of list: the world list grows with the
/// days since the lists began, the weekly tournament climbs through each week and starts over,
/// trial damage is counted in the thousands, and region strength follows the world score.
/// </summary>
public static class RivalScores
{
    public const string WorldKey = "worldRank_pass_cnt";
    public const string TournamentKey = "wu_lin_rank";
    public const string TrialKeyPrefix = "shilian_boss_hurt_";
    public const string RivalIdPrefix = "rival-";

    // Early enough that every clock a player has grows the lists day by day.
    private static readonly DateOnly Epoch = new(2024, 1, 1);

    /// <summary>Whole days since the lists began, at least 1.</summary>
    public static long DaysSinceEpoch(DateOnly today) => Math.Max(today.DayNumber - Epoch.DayNumber, 1);

    public static long Score(string rankKey, RankRival rival, DateOnly today)
    {
        long days = DaysSinceEpoch(today);
        if (rankKey == TournamentKey)
        {
            long dayOfWeek = days % 7 + 1;
            return (rival.Score / 25 + rival.AddPerDay) * dayOfWeek;
        }
        if (rankKey.StartsWith(TrialKeyPrefix, StringComparison.Ordinal)) return (rival.Score + days * rival.AddPerDay) * 1000;
        return rival.Score + days * rival.AddPerDay;
    }

    /// <summary>A rival's strength in its region.</summary>
    public static long Strength(RankRival rival, DateOnly today) => Score(WorldKey, rival, today) * 2;

    public static string UserId(RankRival rival) => RivalIdPrefix + rival.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
