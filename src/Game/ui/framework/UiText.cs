using System.Globalization;
using Engine.Diagnostics;
using Game.Config;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>The language lookups and formats of the toasts and the marquee.</summary>
internal static class UiText
{
    public static string GetLang1(string key) => LangLookup.Lang1(key);

    public static string GetLang2(string key) => DataLinks.Table<Lang2Helper>().GetLang(key);

    /// <summary>The format filled in the invariant culture; a broken format is logged and shown as it stands.</summary>
    public static string Format(string format, params object?[] args)
    {
        try { return string.Format(CultureInfo.InvariantCulture, format, args); }
        catch (FormatException e)
        {
            Log.Error("text format \"" + format + "\" could not be filled: " + e.Message);
            return format;
        }
    }
}
