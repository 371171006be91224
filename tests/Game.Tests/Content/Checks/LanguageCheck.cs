using System.Globalization;
using Game.Config;

namespace Game.Tests.Content.Checks;

/// <summary>
/// Every key the code asks for has a text (a missing one would show the bare key to the player);
/// every row has a key and a text, no key repeats, and braces in a text form a valid format.
/// </summary>
public sealed class LanguageCheck : IContentCheck
{
    private static readonly object[] FormatArguments = Enumerable.Repeat<object>(0, 10).ToArray();

    public void Run(ContentContext context)
    {
        var lang1 = context.Registry.GetHelper<Lang1Helper>();
        var lang2 = context.Registry.GetHelper<Lang2Helper>();
        var autoLang = context.Registry.GetHelper<AutoLangHelper>();

        KeyTextRows.Check(context, lang1.GetJsonPath(), lang1.config.root, TextProblem);
        KeyTextRows.Check(context, lang2.GetJsonPath(), lang2.config.root, TextProblem);
        RequireTexts(context, lang1.GetJsonPath(), lang1.config.root, context.Content.Lang1Keys);
        RequireTexts(context, lang2.GetJsonPath(), lang2.config.root, context.Content.Lang2Keys);
        RequireTexts(context, autoLang.GetJsonPath(), autoLang.config.root, context.Content.AutoLangKeys);
    }

    private static void RequireTexts(ContentContext context, string path, IEnumerable<KeyTextItem> rows, IEnumerable<string> usedKeys)
    {
        var keys = rows.Select(row => row.key).ToHashSet(StringComparer.Ordinal);
        foreach (var key in usedKeys.Where(key => !keys.Contains(key)))
            context.Report(path, null, key, "no text for a key the code asks for");
    }

    private static string? TextProblem(string text)
    {
        if (text.Length == 0) return "empty text";
        if (!text.Contains('{') && !text.Contains('}')) return null;
        try
        {
            _ = string.Format(CultureInfo.InvariantCulture, text, FormatArguments);
            return null;
        }
        catch (FormatException error)
        {
            return "not a valid format text: " + error.Message;
        }
    }
}
