using Engine.Diagnostics;
using Engine.Randomness;
using Game.Data;

namespace Game.Config;

/// <summary>The run talents, looked up by talent id, with a weighted roll that avoids the current talent.</summary>
public sealed class TalentHelper : ConfigTableReader<TalentRoot, TalentConfig>
{
    private readonly ICurrentTalentState? _talent;
    private Dictionary<int, TalentConfig> _byTalentId = new();

    public int totalWeight;

    public TalentHelper() { }

    public TalentHelper(ICurrentTalentState talent, IConfigText? text = null) : base(text) => _talent = talent;

    private ICurrentTalentState Talent => _talent ?? ConfigLinks.CurrentTalent();

    public override string GetJsonPath() => "Config/talent_cf.json";

    protected override void BuildIndexes()
    {
        _byTalentId = IndexBy(r => r.talent_id);
        totalWeight = Rows.Sum(r => r.weight);
    }

    private TalentConfig Row(int id) => Find(_byTalentId, id);

    public int GetTalentArgValue(int id) => Row(id).arg;

    public string GetTalentName(int id) => Text.AutoLang(Row(id).name);

    public string GetTalentDesc(int id) => Text.AutoLang(Row(id).desc);

    public ETalentType GetTalentType(int id) => Row(id).type_id;

    public string GetColorName(int id) => Text.ColorName(GetTalentName(id), EQuality.Red, true);

    public int GetLen() => Rows.Length;

    public int GetTalentIdByIndex(int index) => RowAt(index).talent_id;

    /// <summary>A weighted talent, 0 to the total weight with both ends possible, moved off the current one.</summary>
    public int RandTalent(RandomSource? random = null)
    {
        if (Rows.Length == 0)
        {
            Log.Error("TalentHelper: the talent table is empty, no talent to roll");
            return 0;
        }
        var current = Talent.GetCurTalent();
        var roll = (random ?? RandomSource.Shared).RangeInclusive(0, totalWeight);
        return TalentIdForRoll(roll, current);
    }

    /// <summary>
    /// The talent a roll lands on: the first row whose running weight reaches the roll, or when
    /// that is the current talent the next row that is not; past the end, the first row.
    /// </summary>
    internal int TalentIdForRoll(int roll, int currentTalent)
    {
        var sum = 0;
        var landed = false;
        foreach (var row in Rows)
        {
            sum += row.weight;
            if (!landed && sum < roll) continue;
            landed = true;
            if (row.talent_id != currentTalent) return row.talent_id;
        }
        return RowAt(0).talent_id;
    }
}
