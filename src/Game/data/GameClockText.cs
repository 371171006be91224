using System.Globalization;
using Engine.Diagnostics;

namespace Game.Data;

/// <summary>
/// Game-clock moments as saved text: the invariant round-trip form, so a change of the player's
/// regional format can neither break the parse nor swap day and month.
/// </summary>
public static class GameClockText
{
    public static string Format(DateTime time) => time.ToString("o", CultureInfo.InvariantCulture);

    /// <summary>The saved moment, or <paramref name="fallback"/> (with an error line) when the text is damaged.</summary>
    public static DateTime Parse(string text, DateTime fallback, string what)
    {
        if (DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var exact))
            return exact;
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var loose))
            return loose;
        Log.Error($"{what}: \"{text}\" is no date and time; using {Format(fallback)}");
        return fallback;
    }
}
