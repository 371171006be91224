namespace ContentGen.Model;

/// <summary>
/// What a run starts with beyond a fresh hero: the rebirth's silver, the YuQi record (which a
/// rebirth keeps) and the artefacts bought so far, reduced to their effect on the fight.
/// </summary>
public sealed record CarryOver(
    string Label, long Silver, int YuQiLevel, int YuQiExp, bool YuQiUnlocked,
    double DamageRatio, int AtkAdd, double CriticalAdd, int SwingsAdd, int BossSecondsAdd)
{
    public static readonly CarryOver FirstRun = new("first run", 0, 1, 0, false, 0, 0, 0, 0, 0);
}

/// <summary>One level's foes as the fight meets them with a sword.</summary>
public sealed record FoeRow(long MinionHp, int MinionJianDefence, long BossHp, int BossJianDefence, int BossLimit);

/// <summary>How long a run took, level by level, and what it ended with.</summary>
public sealed record ChallengeResult(string Label, double[] EnterSeconds, double TotalSeconds, int StuckAt, int YuQiLevel, int YuQiExp);
