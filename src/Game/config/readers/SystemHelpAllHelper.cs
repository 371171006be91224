namespace Game.Config;

/// <summary>Help paragraphs by id: row id − 1.</summary>
public sealed class SystemHelpAllHelper : TableReaderBase<SystemHelpAllRoot, SystemHelpAllItem>
{
    public override string GetJsonPath() => "Config/system_help_all_cf.json";

    public string GetText(int id) => ConfigText.AutoLang(Rows[id - 1].say);
}
