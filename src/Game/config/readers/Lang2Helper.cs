namespace Game.Config;

/// <summary>The second set of labels, asked for by pinyin keys.</summary>
public sealed class Lang2Helper : LangTable<LangRoot, LangItem>
{
    public override string GetJsonPath() => "Config/lang2_cf.json";
}
