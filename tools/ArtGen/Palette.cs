using System.Globalization;
using Engine.Rendering;
using Game.Core;
using Game.Data;

namespace ArtGen;

/// <summary>Ink on paper, and the game's own quality colours.</summary>
internal static class Palette
{
    public static readonly Color Paper = Hex("#f3e9d2");
    public static readonly Color PaperShade = Hex("#e2d3b0");
    public static readonly Color Ink = Hex("#2a211b");
    public static readonly Color InkSoft = Hex("#5b4d40");
    public static readonly Color Seal = Hex("#b8322a");
    public static readonly Color Jade = Hex("#6fa58c");
    public static readonly Color Grey = Hex("#9a958c");
    public static readonly Color Gold = Hex("#d9a521");
    public static readonly Color Silver = Hex("#b9c0c8");
    public static readonly Color Bronze = Hex("#b87443");

    /// <summary>The frame colour of a quality; white items get a mid grey so the frame still shows on paper.</summary>
    public static Color Quality(EQuality quality) =>
        quality is EQuality.White or EQuality.None ? Grey : Hex(GlobalFunc.GetColor(quality, false));

    public static Color Hex(string text)
    {
        var v = uint.Parse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new Color((byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    public static Color Mix(Color a, Color b, float t) => new(
        (byte)MathF.Round(a.R + (b.R - a.R) * t), (byte)MathF.Round(a.G + (b.G - a.G) * t),
        (byte)MathF.Round(a.B + (b.B - a.B) * t), (byte)MathF.Round(a.A + (b.A - a.A) * t));
}
