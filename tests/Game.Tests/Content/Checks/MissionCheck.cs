using Game.Config;
using Game.Data;
using static System.FormattableString;

namespace Game.Tests.Content.Checks;

/// <summary>
/// The main mission chain can be played through: every mission is of a kind the runner builds,
/// counts in a way its kind supports, asks for a target the game can reach, and cannot leave the
/// chain waiting for a foe the player has left behind.
/// </summary>
public sealed class MissionCheck : IContentCheck
{
    /// <summary>The boss button waits until the third mission is done.</summary>
    private const int MissionsBeforeFirstBoss = 3;

    public void Run(ContentContext context)
    {
        var r = context.Registry;
        var missions = Table.Of(r.GetHelper<MissionHelper>());
        var enemies = new EnemyLevels(r);
        var ceilings = new CounterCeilings(context);
        int? artTop = Parameters.Int(context, c => c.GetWuXueMaxLv());

        missions.Each(context, "mission_id", m => m.mission_id == m.id ? null
            : Invariant($"is {m.mission_id}, not its chain position {m.id}: the unlock counter of finished missions and the first boss's gate count by id"));
        missions.Each(context, "type", m => m.type is >= EMissionType.DefeatEnemy and <= EMissionType.WearEquipment ? null
            : Invariant($"is {(int)m.type}: the runner builds no mission of that kind, so the chain stops here"));
        missions.Each(context, "compute_type", ComputeProblem);
        missions.Each(context, "need_value", m => NeedProblem(m, ceilings, artTop));
        missions.Each(context, "bind_lv", m => LeftBehind(m, enemies));
        missions.Each(context, "bind_lv", m => m.type != EMissionType.LearnWuXue || m.bind_lv < 1 ? null
            : Invariant($"is {m.bind_lv}: a reading mission would count as done once level {m.bind_lv} is left, with the book unread; 0 keeps it to the reading"));
        for (int i = 0; i < Math.Min(MissionsBeforeFirstBoss, missions.Rows.Length); i++)
            if (missions.Rows[i].type == EMissionType.DefeatEnemy && enemies.AsBoss(missions.Rows[i].type_arg).Count > 0)
                context.Report(missions.Path, i, "type_arg",
                    Invariant($"asks for the boss {missions.Rows[i].type_arg}, but the boss button stays hidden until mission {MissionsBeforeFirstBoss} is done"));
    }

    private static string? ComputeProblem(MissionConfig m) => m.type switch
    {
        EMissionType.DefeatEnemy when m.compute_type is not (EMissionComputeType.FromGameStart or EMissionComputeType.FromMissionStart)
            => "must count from the game's start (1) or from the mission's start (2)",
        EMissionType.UpgradeWuXue or EMissionType.UpgradeShop or EMissionType.UpgradeBag or EMissionType.UpgradeFangShi
            when m.compute_type != EMissionComputeType.FromGameStart
            => Invariant($"must be 1 (from the game's start): a {m.type} mission counting from its own start never advances"),
        _ => null,
    };

    private static string? NeedProblem(MissionConfig m, CounterCeilings ceilings, int? artTop)
    {
        if (m.need_value < 1) return "must be 1 or more: a target of 0 is done before it starts";
        return m.type switch
        {
            EMissionType.WearEquipment when m.need_value != 1 => "must be 1: the worn flag never exceeds 1",
            EMissionType.UpgradeWuXue when artTop is int top && m.need_value > top
                => Invariant($"asks for art level {m.need_value}, above the level cap {top}"),
            EMissionType.UpgradeShop => ceilings.Unreachable((int)XianZhiEnum.ShopLv, m.need_value),
            EMissionType.UpgradeBag => ceilings.Unreachable((int)XianZhiEnum.UpgradeBagCnt, m.need_value),
            EMissionType.UpgradeFangShi => ceilings.Unreachable(m.type_arg, m.need_value),
            _ => null,
        };
    }

    /// <summary>
    /// Kills of a minion, or kills counted from the mission's start, can only be made while the
    /// player is on the foe's level; bind_lv must let the chain move on once that level is left.
    /// A boss falls once a run for each level it guards.
    /// </summary>
    private static string? LeftBehind(MissionConfig m, EnemyLevels enemies)
    {
        if (m.type != EMissionType.DefeatEnemy || enemies.First(m.type_arg) is null) return null;
        var minion = enemies.AsMinion(m.type_arg);
        var boss = enemies.AsBoss(m.type_arg);
        if (minion.Count > 0 || m.compute_type == EMissionComputeType.FromMissionStart)
        {
            int last = minion.Concat(boss).Max();
            if (m.bind_lv >= 1 && m.bind_lv <= last) return null;
            return Invariant($"is {m.bind_lv}, but enemy {m.type_arg} is met only up to level {last}: it must be 1 to {last}, or the chain can wait for kills that no longer come");
        }
        if (m.need_value <= boss.Count || (m.bind_lv >= 1 && m.bind_lv <= boss.Max())) return null;
        return Invariant($"is {m.bind_lv}, but boss {m.type_arg} falls at most {boss.Count} times a run, short of {m.need_value}: bind_lv must be 1 to {boss.Max()}");
    }
}
