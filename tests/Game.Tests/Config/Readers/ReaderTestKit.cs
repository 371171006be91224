using Game.Config;
using Game.Core;

namespace Game.Tests.Config.Readers;

internal static class Table
{
    public const string Empty = "{ \"root\":[] }";

    public static T Load<T>(string json) where T : HelperBase, new()
    {
        var reader = new T();
        reader.Init(json);
        return reader;
    }
}

/// <summary>Tests that swap the static text lookups run alone, so no other test sees the swap.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class TextLookupCollection
{
    public const string Name = "config text lookups";
}

/// <summary>
/// Marks every text that went through the language lookup with angle brackets, so a test tells
/// looked-up cells from raw ones; the discount word reads as 折.
/// </summary>
internal sealed class MarkedLookups : IDisposable
{
    private readonly Func<string, string> _autoLang = LangLookup.AutoLang;
    private readonly Func<string, string> _lang1 = LangLookup.Lang1;

    public MarkedLookups()
    {
        LangLookup.AutoLang = key => "<" + key + ">";
        LangLookup.Lang1 = key => key == "zhekou" ? "折" : key;
    }

    public void Dispose()
    {
        LangLookup.AutoLang = _autoLang;
        LangLookup.Lang1 = _lang1;
    }
}
