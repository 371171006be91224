using Game.Data;

namespace Game.Config;

/// <summary>
/// Where the readers' display cells meet the language table and the quality colours. Start-up
/// points these at the registry's AutoLang lookup and the global colour helper; until then a
/// cell passes through unchanged.
/// </summary>
internal static class TableText
{
    public static Func<string, string> AutoLang = key => key;

    public static Func<string, EQuality, bool, string> ColorName = (text, _, _) => text;

    public static IConfigText Shared { get; } = new Forwarder();

    private sealed class Forwarder : IConfigText
    {
        public string AutoLang(string key) => TableText.AutoLang(key);

        public string ColorName(string text, EQuality quality, bool isChangeWhite)
            => TableText.ColorName(text, quality, isChangeWhite);
    }
}
