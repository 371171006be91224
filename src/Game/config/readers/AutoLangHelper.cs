namespace Game.Config;

public sealed class AutoLangItem : KeyTextItem { }

public sealed class AutoLangRoot : TableRoot<AutoLangItem> { }

/// <summary>Display cells of the other tables, read from the first language table.</summary>
public sealed class AutoLangHelper : LangTable<AutoLangRoot, AutoLangItem>
{
    public override string GetJsonPath() => "Config/lang1_cf.json";
}
