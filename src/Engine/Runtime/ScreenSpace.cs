using System.Numerics;

namespace Engine.Runtime;

/// <summary>
/// The default view between world space (y up, origin at the screen's lower-left corner, one
/// unit a pixel) and screen pixels (y down, origin at the upper-left, as the renderer and the
/// pointer use). A canvas or camera that scales its subtree maps its own space on top of this.
/// </summary>
public static class ScreenSpace
{
    public static Matrix3x2 FromWorld(float screenHeight) => new(1, 0, 0, -1, 0, screenHeight);

    public static Vector2 WorldToScreen(Vector2 world, float screenHeight) => new(world.X, screenHeight - world.Y);

    public static Vector2 ScreenToWorld(Vector2 screen, float screenHeight) => new(screen.X, screenHeight - screen.Y);
}
