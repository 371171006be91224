using Game.Config;
using Game.Data;
using static System.FormattableString;

namespace Game.Tests.Content.Checks;

/// <summary>
/// The duel opens only after the auto attack unlocks: the hero's duel unit attacks at the YuQi
/// rate, which is 0 while YuQi is locked, so an earlier duel can never be won. The duel opens by
/// its conditions, or at once when a mission opens it and it has no opening popup.
/// </summary>
public sealed class DuelOpeningCheck : IContentCheck
{
    public void Run(ContentContext context)
    {
        var r = context.Registry;
        if (Parameters.Int(context, c => c.GetYuQiUnlockLv()) is not int unlock) return;
        int lastLevel = Parameters.Int(context, c => c.GetPassLvId()) ?? 0;

        var systems = Table.Of(r.GetHelper<SystemHelper>());
        int at = (int)ESystemType.DuiJue - 1;
        if (at >= systems.Rows.Length) return;
        var duel = systems.Rows[at];
        bool NeedsUnlock(int kind, int value)
            => (kind == (int)XianZhiEnum.LevelId && value >= unlock) || (kind == (int)XianZhiEnum.IsPassLv && value >= 1 && lastLevel >= unlock);
        if (!NeedsUnlock(duel.xianzhi_id, duel.xianzhi_value) && !(duel.xianzhi_id2 >= 1 && NeedsUnlock(duel.xianzhi_id2, duel.xianzhi_value2)))
            context.Report(systems.Path, at, "xianzhi_id",
                Invariant($"lets the duel open before level {unlock}, where the auto attack unlocks: without it the hero's duel unit never hits; add a LevelId condition of {unlock} or more"));
        if (duel.is_show_windows == 1) return;

        var missions = Table.Of(r.GetHelper<MissionHelper>());
        var enemies = new EnemyLevels(r);
        int reached = 1;
        for (int i = 0; i < missions.Rows.Length; i++)
        {
            reached = Math.Max(reached, LevelNeeded(missions.Rows[i], enemies));
            if (missions.Rows[i].unlock_fangshi == (int)ESystemType.DuiJue && reached < unlock)
                context.Report(missions.Path, i, "unlock_fangshi",
                    Invariant($"opens the duel when claimed, and the chain up to here can be done before level {unlock}, where the auto attack unlocks"));
        }
    }

    /// <summary>The level the player must have reached to complete a mission: by its kills, or past its bind level.</summary>
    private static int LevelNeeded(MissionConfig m, EnemyLevels enemies)
    {
        if (m.type != EMissionType.DefeatEnemy || m.need_value < 1 || enemies.First(m.type_arg) is not int met) return 1;
        return m.bind_lv > 0 ? Math.Min(met, m.bind_lv + 1) : met;
    }
}
