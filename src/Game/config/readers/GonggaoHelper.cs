using Game.Core;
namespace Game.Config;

/// <summary>Announcements by id: row id − 1; the last row is the latest.</summary>
public sealed class GonggaoHelper : ConfigTableReader<GonggaoRoot, GonggaoItem>
{
    public override string GetJsonPath() => "Config/gonggao_cf.json";

    public string GetText(int id) => LangLookup.AutoLang(Rows[id - 1].say);

    public int GetLen() => Rows.Length;

    public string GetLastText() => GetText(GetLen());
}
