using Engine.Randomness;
using Game.Core;

namespace Game.Config;

/// <summary>The trial bosses' speech lines, grouped by dialog group.</summary>
public sealed class ShiLianDialogHelper : ConfigTableReader<ShiLianDialogRoot, ShiLianDialogConfig>
{
    private Dictionary<int, List<int>> _byDialogId = new();

    public override string GetJsonPath() => "Config/shi_lian_dialog_cf.json";

    protected override void BuildIndexes() => _byDialogId = GroupPositionsBy(r => r.dialog_id);

    /// <summary>One line of the group, each equally likely; the empty text for a group without lines.</summary>
    public string GetDialog(int sayId, RandomSource? random = null)
    {
        if (!_byDialogId.TryGetValue(sayId, out var positions) || positions.Count == 0) return "";
        var pick = (random ?? RandomSource.Shared).Range(0, positions.Count);
        return LangLookup.AutoLang(Rows[positions[pick]].dialog);
    }
}
