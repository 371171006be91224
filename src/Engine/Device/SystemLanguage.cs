using System.Globalization;

namespace Engine.Device;

public enum SystemLanguage
{
    ChineseSimplified,
    ChineseTraditional,
    English,
    Other,
}

public static class SystemLanguages
{
    /// <summary>
    /// The language of the user's interface culture. When the game has switched that culture to the
    /// invariant one, the system's installed language still tells the player's language.
    /// </summary>
    public static SystemLanguage Current =>
        FromCulture(CultureInfo.CurrentUICulture.Name.Length > 0 ? CultureInfo.CurrentUICulture : CultureInfo.InstalledUICulture);

    public static SystemLanguage FromCulture(CultureInfo culture) => FromName(culture.Name);

    /// <summary>From a culture name such as "zh-TW", "zh-Hant-HK", "zh-CN" or "en-GB".</summary>
    public static SystemLanguage FromName(string? name)
    {
        var parts = (name ?? "").Replace('_', '-').Split('-', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return SystemLanguage.Other;
        if (parts[0].Equals("en", StringComparison.OrdinalIgnoreCase)) return SystemLanguage.English;
        if (!parts[0].Equals("zh", StringComparison.OrdinalIgnoreCase)) return SystemLanguage.Other;
        foreach (var part in parts.Skip(1))
        {
            switch (part.ToUpperInvariant())
            {
                case "HANS" or "CHS": return SystemLanguage.ChineseSimplified;
                case "HANT" or "CHT" or "TW" or "HK" or "MO": return SystemLanguage.ChineseTraditional;
            }
        }
        return SystemLanguage.ChineseSimplified;
    }
}
