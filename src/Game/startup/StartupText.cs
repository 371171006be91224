using System.Globalization;
using Game.Config;

namespace Game.Startup;

/// <summary>
/// Texts of the start-up screens. They come from the language table, but a failure may strike
/// before the table is in, so each has its own text to fall back on.
/// </summary>
public static class StartupText
{
    public const string TableErrorKey = "loading_error_config";
    public const string SceneErrorKey = "loading_error_scene";
    public const string PlatformErrorKey = "loading_error_platform";

    private static readonly Dictionary<string, string> Fallbacks = new(StringComparer.Ordinal)
    {
        [TableErrorKey] = "配置表加载失败：{0}",
        [SceneErrorKey] = "主场景加载失败：{0}",
        [PlatformErrorKey] = "平台启动失败：{0}",
    };

    /// <summary>The language text of the key formatted with <paramref name="detail"/>; the built-in text while the table lacks it.</summary>
    public static string Format(string key, string detail)
    {
        string format;
        try { format = HelperMgr.GetLang1(key); }
        catch (Exception) { format = key; }
        if (format == key && Fallbacks.TryGetValue(key, out var fallback)) format = fallback;
        try { return string.Format(CultureInfo.InvariantCulture, format, detail); }
        catch (FormatException) { return format + " " + detail; }
    }
}
