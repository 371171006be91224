namespace Game.Core;

/// <summary>
/// The language lookups the core's texts go through. Until the language tables are attached a
/// key is shown as itself, which is also what the tables do for a missing key.
/// </summary>
public static class LangLookup
{
    private static readonly Func<string, string> Identity = key => key;
    private static Func<string, string> autoLang = Identity;
    private static Func<string, string> lang1 = Identity;

    /// <summary>Display cells and the weekday names.</summary>
    public static Func<string, string> AutoLang
    {
        get => autoLang;
        set => autoLang = value ?? Identity;
    }

    /// <summary>Messages, labels and formats of screens and toasts.</summary>
    public static Func<string, string> Lang1
    {
        get => lang1;
        set => lang1 = value ?? Identity;
    }
}
