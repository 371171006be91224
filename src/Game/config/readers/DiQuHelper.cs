using Game.Core;
namespace Game.Config;

/// <summary>Regions by id: row id − 1; the rank service's province names map back by the stored name.</summary>
public sealed class DiQuHelper : ConfigTableReader<DiQuRoot, DiQuConfig>
{
    private Dictionary<string, DiQuConfig> _byName = new();

    public override string GetJsonPath() => "Config/diqu_cf.json";

    protected override void BuildIndexes() => _byName = IndexBy(r => r.name ?? "");

    public int GetLen() => Rows.Length;

    public string GetNameById(int id) => LangLookup.AutoLang(Rows[id - 1].name);

    public string GetNickById(int id) => LangLookup.AutoLang(Rows[id - 1].nick);

    /// <summary>The region's name as the rank service is told it and answers it: the table's text as it stands.</summary>
    public string GetProvinceById(int id) => Rows[id - 1].name ?? "";

    /// <summary>The region of a province name from the rank service; 0 for a name the table does not know.</summary>
    public int GetIdByProvince(string? province)
        => province != null && _byName.TryGetValue(province, out var row) ? row.id : 0;
}
