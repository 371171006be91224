namespace Game.Core;

/// <summary>
/// The language lookups that the core and the table readers go through: the registry's tables
/// unless a test puts its own lookup in (a key the tables lack is shown as itself).
/// </summary>
public static class LangLookup
{
    private static readonly Func<string, string> TablesAutoLang = Config.HelperMgr.GetAutoLang;
    private static readonly Func<string, string> TablesLang1 = Config.HelperMgr.GetLang1;
    private static Func<string, string> autoLang = TablesAutoLang;
    private static Func<string, string> lang1 = TablesLang1;

    /// <summary>Display cells and the weekday names.</summary>
    public static Func<string, string> AutoLang
    {
        get => autoLang;
        set => autoLang = value ?? TablesAutoLang;
    }

    /// <summary>Messages, labels and formats of screens and toasts.</summary>
    public static Func<string, string> Lang1
    {
        get => lang1;
        set => lang1 = value ?? TablesLang1;
    }
}
