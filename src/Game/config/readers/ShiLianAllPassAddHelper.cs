namespace Game.Config;

/// <summary>
/// Trial bonus by number of full clears: a boss's rows, in file order, serve 1, 2, 3 … clears and
/// the last row serves every count above.
/// </summary>
public sealed class ShiLianAllPassAddHelper : ConfigTableReader<ShiLianAllPassAddRoot, ShiLianAllPassAddConfig>
{
    private Dictionary<int, List<int>> _byBossId = new();

    public override string GetJsonPath() => "Config/shi_lian_all_pass_add_cf.json";

    protected override void BuildIndexes() => _byBossId = GroupPositionsBy(r => r.boss_id);

    public ShiLianAllPassAddConfig GetConfig(int cnt, int bossId) => Row(cnt, bossId)?.Copy() ?? new ShiLianAllPassAddConfig();

    public float GetHurtAddRatio(int cnt, int bossId) => (Row(cnt, bossId)?.hurt_add_ratio ?? 0) * 1e-4f;

    /// <summary>The same bonus as a percent.</summary>
    public float GetHurtAddRatioShow(int cnt, int bossId) => (Row(cnt, bossId)?.hurt_add_ratio ?? 0) * 0.01f;

    public int GetExtraAdd(int cnt, int bossId) => Row(cnt, bossId)?.extra_add ?? 0;

    /// <summary>Null for a boss without rows, and before the first full clear, which earns no bonus.</summary>
    private ShiLianAllPassAddConfig? Row(int cnt, int bossId)
    {
        if (cnt < 1 || !_byBossId.TryGetValue(bossId, out var positions)) return null;
        return Rows[positions[Math.Min(cnt, positions.Count) - 1]];
    }
}
