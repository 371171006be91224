using Game.Core;
using Game.Data;

namespace Game.Config;

/// <summary>
/// Where the readers' display cells meet the language table and the quality colours. Start-up
/// points the colours at the global colour helper; until then a cell passes through uncoloured.
/// </summary>
internal static class TableText
{
    public static Func<string, EQuality, bool, string> ColorName = (text, _, _) => text;

    public static IConfigText Shared { get; } = new Forwarder();

    private sealed class Forwarder : IConfigText
    {
        public string AutoLang(string key) => LangLookup.AutoLang(key);

        public string ColorName(string text, EQuality quality, bool isChangeWhite)
            => TableText.ColorName(text, quality, isChangeWhite);
    }
}
