using System.Numerics;
using Engine.Objects;
using Engine.Runtime;
using Engine.UI;

namespace Game.Core;

public partial class GlobalFunc
{
    /// <summary>
    /// A point of the stage in the local space of a UI rect: seen through the main camera onto the
    /// screen, then into the rect; (0, 0) when it cannot be placed. Without a camera the point is
    /// taken in the default view, where the stage and the UI share one space.
    /// </summary>
    public static Vector2 UGUIToLocalPos(Vector3 wpos, RectTransform localRect)
    {
        if (!localRect.IsAlive || Canvas.Of(localRect.GameObject) is not { } canvas) return Vector2.Zero;
        var world = new Vector2(wpos.X, wpos.Y);
        var screen = CameraAutoSize.Main is { } camera
            ? camera.WorldToScreen(world)
            : ScreenSpace.WorldToScreen(world, canvas.ScreenSize.Y);
        return UiSpace.ScreenPointToLocalPointInRectangle(localRect, screen, out var local) ? local : Vector2.Zero;
    }
}
