using System.Runtime.CompilerServices;
using Engine.Diagnostics;
using Game.Config;

namespace Game.Data;

/// <summary>
/// Integer global parameters for rules that run every second. A key the table lacks, a text
/// that is no integer or a value below its least sensible one reads as 0, with one error line
/// per key and table, so a broken table can neither stop the tick nor fill the log.
/// </summary>
internal static class Tuning
{
    private static readonly ConditionalWeakTable<CanshuHelper, HashSet<string>> Reported = new();

    public static int Int(string key, int least = int.MinValue)
    {
        var table = DataLinks.Table<CanshuHelper>();
        try
        {
            var value = table.GetValueParse(key);
            if (value >= least) return value;
            Report(table, key, $"Parameter \"{key}\" is {value.ToString(System.Globalization.CultureInfo.InvariantCulture)}, below its least sensible value; reading it as 0");
        }
        catch (Exception error) when (error is KeyNotFoundException or FormatException)
        {
            Report(table, key, error.Message + " Reading it as 0.");
        }
        return 0;
    }

    private static void Report(CanshuHelper table, string key, string line)
    {
        if (Reported.GetOrCreateValue(table).Add(key)) Log.Error(line);
    }
}
