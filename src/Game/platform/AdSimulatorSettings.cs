using System.Globalization;
using Engine.Diagnostics;

namespace Game.Platform;

/// <summary>How the desktop advertisement simulator behaves, for trying each outcome by hand.</summary>
public enum AdSimulatorMode
{
    /// <summary>The playing screen counts down, then pays and closes.</summary>
    Simulated,

    /// <summary>Pays and closes at once, without the playing screen.</summary>
    Instant,

    /// <summary>No video ever loads: every request gets the "not ready" toast.</summary>
    NeverLoads,

    /// <summary>The video breaks off half way: no reward.</summary>
    FailWhilePlaying,

    /// <summary>The video is closed half way: no reward.</summary>
    ClosesEarly,

    /// <summary>The service offers a second video after the first, which reports a reward of its own.</summary>
    PlayAgain,
}

/// <summary>
/// The simulator's mode and countdown: "--ads MODE" and "--ads-seconds N" on the command line,
/// else the variables WUXIA_ADS and WUXIA_ADS_SECONDS, else "ads" and "ads_seconds" in the
/// settings file. A value that does not read is logged and the default kept.
/// </summary>
public sealed record AdSimulatorSettings(AdSimulatorMode Mode = AdSimulatorMode.Simulated, float Seconds = AdSimulatorSettings.DefaultSeconds)
{
    public const float DefaultSeconds = 3f;
    public const string ModeFlag = "--ads";
    public const string SecondsFlag = "--ads-seconds";
    public const string ModeVariable = "WUXIA_ADS";
    public const string SecondsVariable = "WUXIA_ADS_SECONDS";
    public const string ModeSetting = "ads";
    public const string SecondsSetting = "ads_seconds";

    // The longest countdown anyone would sit through; a typo of many digits must not lock the game.
    public const float MaxSeconds = 60f;

    public static AdSimulatorSettings Read(IReadOnlyList<string> commandLine, LocalSettings file)
    {
        var settings = new AdSimulatorSettings();
        if ((Option(commandLine, ModeFlag) ?? file.Get(ModeSetting, ModeVariable)) is { } modeText)
        {
            if (TryMode(modeText, out var mode)) settings = settings with { Mode = mode };
            else Log.Error($"advertisement mode '{modeText}' is not one of {string.Join(", ", Enum.GetNames<AdSimulatorMode>())}; playing simulated videos");
        }
        if ((Option(commandLine, SecondsFlag) ?? file.Get(SecondsSetting, SecondsVariable)) is { } secondsText)
        {
            if (float.TryParse(secondsText, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds >= 0 && seconds <= MaxSeconds)
                settings = settings with { Seconds = seconds };
            else Log.Error($"advertisement countdown '{secondsText}' is not a number of seconds from 0 to {MaxSeconds}; counting {DefaultSeconds}");
        }
        return settings;
    }

    private static bool TryMode(string text, out AdSimulatorMode mode) =>
        Enum.TryParse(text.Replace("-", "", StringComparison.Ordinal).Trim(), ignoreCase: true, out mode) && Enum.IsDefined(mode);

    private static string? Option(IReadOnlyList<string> args, string name)
    {
        for (int i = 0; i < args.Count - 1; i++)
            if (args[i] == name) return args[i + 1];
        return null;
    }
}
