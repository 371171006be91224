using ContentGen.Names;

namespace ContentGen.Model;

/// <summary>
/// The first run replayed against the generated foes (it should take about the planned time),
/// and the next two runs with what a rebirth carries over, to show how much faster they go.
/// </summary>
public static class Runs
{
    public const double GiveUpSecondsPerLevel = 1800;

    public static IReadOnlyList<FoeRow> Foes(IReadOnlyList<LevelReference> plan)
    {
        long[] minionHp = FoeStrength.MinionHp(plan);
        long[] bossHp = FoeStrength.BossHp(plan);
        return Enumerable.Range(1, Pace.LastLevel).Select(level =>
        {
            var stage = Stages.All[level - 1];
            return new FoeRow(
                minionHp[level - 1], FoeStrength.Defences(stage.MinionFigure, FoeStrength.MinionDefence(level)).Jian,
                bossHp[level - 1], FoeStrength.Defences(stage.BossFigure, FoeStrength.BossDefence(level)).Jian,
                Pace.BossLimitSeconds(level));
        }).ToList();
    }

    /// <summary>Run 1 with nothing; run 2 after the first rebirth with the free artefact and the one the first ZhenWuFu buys; run 3 with one more.</summary>
    public static IReadOnlyList<ChallengeResult> Play(IReadOnlyList<LevelReference> plan)
    {
        var foes = Foes(plan);
        var first = new ReferencePlayer().Challenge(foes, GiveUpSecondsPerLevel);
        // The free artefact doubles damage; the first ZhenWuFu buys Atk +100 and 2 % critical chance.
        var second = new ReferencePlayer(new CarryOver("second run", 100000, first.YuQiLevel, first.YuQiExp, true,
            1.0, 100, 0.02, 0, 0)).Challenge(foes, GiveUpSecondsPerLevel);
        // The second run's ZhenWuFu buys the seal: damage five times the first run's.
        var third = new ReferencePlayer(new CarryOver("third run", 100000, second.YuQiLevel, second.YuQiExp, true,
            4.0, 100, 0.02, 0, 0)).Challenge(foes, GiveUpSecondsPerLevel);
        return new[] { first, second, third };
    }
}
