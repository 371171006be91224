using Game.Core;
namespace Game.Config;

/// <summary>Help paragraphs by id: row id − 1.</summary>
public sealed class SystemHelpAllHelper : ConfigTableReader<SystemHelpAllRoot, SystemHelpAllItem>
{
    public override string GetJsonPath() => "Config/system_help_all_cf.json";

    public string GetText(int id) => LangLookup.AutoLang(Rows[id - 1].say);
}
