/*
 * Maps the device language to one of three picture languages and keeps the result in a lazily
 * created shared instance.
 */
using System.Diagnostics.CodeAnalysis;
using Engine.Device;

namespace Game.Core;

public enum FontIconType
{
    ZH_CN = 0,
    ZH_TW = 1,
    English = 2,
}

/// <summary>Which language family the device uses for text pictures, recorded once at start.</summary>
public sealed class FontIconManager
{
    private static FontIconManager? s_instance;

    public FontIconType language = FontIconType.ZH_CN;

    [SuppressMessage("Style", "IDE1006", Justification = "A name the game keeps; see docs/glossary.md")]
    public static FontIconManager instance => s_instance ??= new FontIconManager();

    /// <summary>
    /// Until this runs, language reads ZH_CN; a later change of device language shows only after
    /// another call.
    /// </summary>
    public void Init() => language = ToFontIconType(SystemLanguages.Current);

    /// <summary>
    /// Only English and Traditional Chinese are matched by name; any other language falls back to
    /// ZH_CN.
    /// </summary>
    public static FontIconType ToFontIconType(SystemLanguage systemLanguage) => systemLanguage switch
    {
        SystemLanguage.English => FontIconType.English,
        SystemLanguage.ChineseTraditional => FontIconType.ZH_TW,
        _ => FontIconType.ZH_CN,
    };
}
