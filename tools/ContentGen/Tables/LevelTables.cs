/*
 * Produces the level table and the table of foes from the stage texts, the pacing rules and the
 * foe-strength rules. Both methods walk levels 1 to Pace.LastLevel and derive foe ids through
 * Ids.Minion and Ids.Boss, so a level row finds its two foes by enemy_id. Enemies also needs the
 * reference run, from which the health arrays are computed.
 */
using ContentGen.Design;
using ContentGen.Json;
using ContentGen.Model;
using ContentGen.Names;

namespace ContentGen.Tables;

/// <summary>The levels of a run and their foes.</summary>
public static class LevelTables
{
    public static Table Levels() => new("level", Enumerable.Range(1, Pace.LastLevel).Select(level =>
    {
        // Levels count from 1 and Stages.All from 0, so there must be a stage for each level up to
        // the last.
        var stage = Stages.All[level - 1];
        return new Row()
            .Set("id", level)
            .Set("name", stage.Place)
            .Set("desc", stage.Desc)
            .Set("scene_path", "")
            .Set("xiao_guai", Ids.Minion(level))
            .Set("boss", Ids.Boss(level))
            .Set("kill_enemy_target_cnt", Pace.BountyKills)
            .Set("reward_cnt", (int)Pace.BountySilver(level))
            .Set("beyond_ratio", 0)
            .Set("pass_desc", stage.PassDesc)
            .Set("pass_level_time", (int)Math.Round(Pace.LevelSeconds(level)));
    }).ToList());

    public static Table Enemies(IReadOnlyList<LevelReference> run)
    {
        long[] minionHp = FoeStrength.MinionHp(run);
        long[] bossHp = FoeStrength.BossHp(run);
        var rows = new List<Row>();
        for (int level = 1; level <= Pace.LastLevel; level++)
        {
            var stage = Stages.All[level - 1];
            // Two rows per level, minion first: level 3 gets rows 5 and 6. A minion is type 1 and
            // writes 0 for both time limit and experience.
            rows.Add(Enemy(rows.Count + 1, Ids.Minion(level), 1, stage.Minion, stage.MinionDesc, stage.MinionFigure,
                minionHp[level - 1], Pace.MinionSilver(level), 0, FoeStrength.MinionDefence(level), 0));
            rows.Add(Enemy(rows.Count + 1, Ids.Boss(level), 2, stage.Boss, stage.BossDesc, stage.BossFigure,
                bossHp[level - 1], Pace.BossSilver(level), Pace.BossLimitSeconds(level), FoeStrength.BossDefence(level),
                Pace.BossExp(level)));
        }
        return new Table("level_enemy", rows);
    }

    private static Row Enemy(int row, int id, int type, string name, string desc, string figure, long hp, long reward,
        int limit, int defence, int exp)
    {
        // The foe's figure decides how one defence number becomes three. The tuple runs jian,
        // qiang, dao, while the columns go jian, dao, qiang. Health above 2,147,483,647 throws at
        // the checked cast below instead of wrapping.
        var (jian, qiang, dao) = FoeStrength.Defences(figure, defence);
        return new Row()
            .Set("id", row)
            .Set("enemy_id", id)
            .Set("type", type)
            .Set("name", name)
            .Set("desc", desc)
            .Set("avatar", Assets.EnemyHead(id))
            .Set("spine_path", Assets.EnemyFigure(figure))
            .Set("hp", checked((int)hp))
            .Set("reward_cnt", reward)
            .Set("limit_time", limit)
            .Set("jian_defend", jian)
            .Set("dao_defend", dao)
            .Set("qiang_defend", qiang)
            .Set("zhanhun_exp", exp);
    }
}
