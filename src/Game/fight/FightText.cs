using System.Globalization;
using Engine.Diagnostics;
using Game.Core;

namespace Game.Fight;

/// <summary>The fight's display texts: language messages and their formats, in the invariant culture.</summary>
internal static class FightText
{
    /// <summary>A message of the first language table; a key it lacks is shown as itself.</summary>
    public static string GetLang1(string key) => LangLookup.Lang1(key);

    /// <summary>A language text with its numbered places filled; a broken text is shown as it stands.</summary>
    public static string Format(string template, params object[] args)
    {
        try { return string.Format(CultureInfo.InvariantCulture, template, args); }
        catch (FormatException)
        {
            Log.Error("the language text \"" + template + "\" has places that do not fit its values");
            return template;
        }
    }

    public static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
