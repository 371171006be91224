namespace ContentGen.Model;

/// <summary>What the reference player has and does on one level of the first run.</summary>
public sealed record LevelReference(
    int Level,
    double EnterSeconds,
    long PowerEnter,
    long PowerMid,
    long PowerBoss,
    double HitsPerSecond,
    double CriticalChance,
    int YuQiLevel,
    int Kills,
    int Upgrades,
    int Purchases,
    long SilverEarned,
    long SilverSpent,
    long Mastery,
    long GenJi,
    string Arts)
{
    /// <summary>Damage per second per point of Power, critical hits included.</summary>
    public double DamageFactor => HitsPerSecond * (1 + CriticalChance * (Design.CriticalPlan.HarmMultiplier - 1));
}
