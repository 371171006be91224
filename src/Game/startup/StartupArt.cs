using System.Globalization;
using Engine.Rendering;

namespace Game.Startup;

/// <summary>The colours of the start-up screens: ink on warm paper, vermilion and gold.</summary>
public static class StartupArt
{
    public static readonly Color Paper = new(243, 233, 210);
    public static readonly Color Ink = new(46, 33, 24);
    public static readonly Color Seal = new(168, 40, 32);
    public static readonly Color Gold = new(196, 150, 60);
    // The bar's track and fill, the colours of its atlas pieces, so the plain stand-ins match them.
    public static readonly Color BarFrame = new(226, 211, 176);
    public static readonly Color BarFill = new(184, 50, 42);
    public static readonly Color ErrorText = new(170, 20, 20);

    /// <summary>The loading screen's pictures under the texture folder; the drawn shapes stand in for any that is missing.</summary>
    public const string BackgroundPicture = "Loading/loading_bg.png";
    public const string TitlePicture = "Loading/loading_title.png";
    public const string TipPictureFormat = "Loading/loading_tip{0}.png";

    /// <summary>The picture of the tip at <paramref name="index"/>, counted from 0; the files count from 1.</summary>
    public static string TipPicture(int index) => string.Format(CultureInfo.InvariantCulture, TipPictureFormat, index + 1);
    public const string BarTrackSprite = "Atlas/ui_common.spriteatlas[jindutiao-di].sprite";
    public const string BarFillSprite = "Atlas/ui_common.spriteatlas[jindutiao].sprite";
    public const string Title = "武林挂机";
    public const string TitleSealGlyph = "侠";

    /// <summary>The tint and the character of each loading-tip picture, in tip order.</summary>
    public static readonly (Color Tint, string Glyph)[] TipPictures =
    [
        (new Color(120, 90, 60), "拳"),
        (new Color(70, 100, 120), "气"),
        (new Color(150, 50, 40), "魁"),
        (new Color(90, 110, 70), "武"),
        (new Color(170, 130, 50), "商"),
        (new Color(100, 80, 120), "眠"),
    ];
}
