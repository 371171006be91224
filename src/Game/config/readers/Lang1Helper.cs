namespace Game.Config;

public sealed class LangItem : KeyTextItem { }

public sealed class LangRoot : TableRoot<LangItem> { }

/// <summary>Messages, labels and formats of the screens and toasts.</summary>
public sealed class Lang1Helper : LangTable<LangRoot, LangItem>
{
    public override string GetJsonPath() => "Config/lang1_cf.json";
}
