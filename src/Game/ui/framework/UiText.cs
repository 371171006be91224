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

    /// <summary>
    /// A text from a table for a toast; false, with a log line naming <paramref name="what"/>,
    /// when the table has no such row, so a bad id costs the toast and never the caller's work.
    /// </summary>
    public static bool TryTableText(Func<string> lookup, string what, out string text)
    {
        try
        {
            text = lookup();
            return true;
        }
        catch (Exception e) when (e is KeyNotFoundException or ArgumentOutOfRangeException)
        {
            Log.Error("toast of " + what + ": not in its table, no toast (" + e.Message + ")");
            text = "";
            return false;
        }
    }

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
