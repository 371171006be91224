using Game.Config;

namespace Game.Tests.Content.Checks;

/// <summary>The levels on which each enemy is met, as the endless minion or as the boss.</summary>
internal sealed class EnemyLevels
{
    private readonly Dictionary<int, List<int>> _minion = new();
    private readonly Dictionary<int, List<int>> _boss = new();

    public EnemyLevels(HelperMgr registry)
    {
        var levels = registry.GetHelper<LevelHelper>().config.root;
        for (int i = 0; i < levels.Length; i++)
        {
            Add(_minion, levels[i].xiao_guai, i + 1);
            Add(_boss, levels[i].boss, i + 1);
        }
    }

    public IReadOnlyList<int> AsMinion(int enemy) => _minion.GetValueOrDefault(enemy) ?? new List<int>();

    public IReadOnlyList<int> AsBoss(int enemy) => _boss.GetValueOrDefault(enemy) ?? new List<int>();

    /// <summary>The first level on which the enemy is met; null when it is met on none.</summary>
    public int? First(int enemy) => AsMinion(enemy).Concat(AsBoss(enemy)).Min(l => (int?)l);

    private static void Add(Dictionary<int, List<int>> map, int enemy, int level)
    {
        if (!map.TryGetValue(enemy, out var list)) map[enemy] = list = new List<int>();
        list.Add(level);
    }
}
