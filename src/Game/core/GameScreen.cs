using System.Numerics;

namespace Game.Core;

/// <summary>
/// The screen's size in pixels, as the canvases and the camera see it at creation. The host sets
/// it from its renderer before the first scene is built; the desktop's letterboxed portrait
/// screen is the default.
/// </summary>
public static class GameScreen
{
    public static readonly Vector2 DefaultSize = new(540, 960);

    private static Vector2 _size = DefaultSize;

    public static Vector2 Size
    {
        get => _size;
        set
        {
            if (float.IsFinite(value.X) && float.IsFinite(value.Y) && value.X > 0 && value.Y > 0) _size = value;
            else Engine.Diagnostics.Log.Error("screen size " + value + " refused; it stays " + _size);
        }
    }

    public static float Width => _size.X;

    public static float Height => _size.Y;
}
