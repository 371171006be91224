using System.Globalization;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Runtime;
using Game.Core;
using Game.Startup;

namespace Game.UI;

/// <summary>
/// The one look of every screen: ink on warm paper with vermilion and gold, the common atlas's
/// pieces, and the text sizes for a 1080-wide canvas. Screens take colours and sizes from here.
/// </summary>
public static partial class UiKit
{
    public const string CommonAtlas = "Atlas/ui_common.spriteatlas";

    public const float TitleSize = 56;
    public const float BodySize = 40;
    public const float SmallSize = 36;
    public const float CaptionSize = 40;

    public static readonly Color Paper = StartupArt.Paper;
    public static readonly Color PaperShade = new(226, 211, 176);
    public static readonly Color Ink = StartupArt.Ink;
    public static readonly Color InkSoft = new(91, 77, 64);
    public static readonly Color Seal = StartupArt.Seal;
    public static readonly Color Gold = StartupArt.Gold;
    public static readonly Color Grey = new(154, 149, 140);
    public static readonly Color Dim = new(20, 14, 10, 150);
    public static readonly Color OnSeal = new(252, 244, 226);

    /// <summary>The sprite's address in the common atlas, as the loaders take it.</summary>
    public static string CommonSpritePath(string name) => CommonAtlas + "[" + name + "]";

    /// <summary>
    /// A sprite of the common atlas now, for builders that cannot wait a frame; null (logged by
    /// the loader) when the atlas is missing, and the piece then draws as a plain colour.
    /// </summary>
    public static Sprite? CommonSprite(string name)
    {
        if (World.CurrentOrNull is not { } world)
        {
            Log.Info("UiKit: no world to load \"" + name + "\" in; drawn as a plain colour");
            return null;
        }
        return world.Assets.LoadNow<Sprite>(AAManager.TextureFolder + CommonSpritePath(name));
    }

    /// <summary>The quality frame of the common atlas ("pinzhikuang1".."pinzhikuang6").</summary>
    public static Sprite? QualityFrame(Data.EQuality quality) =>
        CommonSprite("pinzhikuang" + Math.Clamp((int)quality, 1, 6).ToString(CultureInfo.InvariantCulture));
}
