using System.Numerics;
using Engine.Objects;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// Conversions between screen pixels (y down, as the pointer reports them), world space (y up;
/// UI objects and the stage share it) and an object's local space. The screen height comes from
/// the object's root canvas; outside a canvas the world is taken as screen-sized with no flip
/// known, and the conversions answer false.
/// </summary>
public static class UiSpace
{
    /// <summary>A screen point in the rect's local space (y up, relative to its pivot).</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 local)
    {
        local = Vector2.Zero;
        if (!rect.IsAlive || !TryScreenToWorld(rect.GameObject, screenPoint, out var world)) return false;
        return rect.TryWorldToLocal(world, out local);
    }

    /// <summary>Whether the screen point lies inside the rect (edges included).</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, out var local) && rect.Rect.Contains(local);

    /// <summary>A world point (a stage position, another UI object's position) in the rect's local space.</summary>
    public static bool WorldToLocalPointInRectangle(RectTransform rect, Vector2 world, out Vector2 local)
    {
        local = Vector2.Zero;
        return rect.IsAlive && rect.TryWorldToLocal(world, out local);
    }

    public static bool TryScreenToWorld(GameObject obj, Vector2 screenPoint, out Vector2 world)
    {
        world = Vector2.Zero;
        if (Canvas.Of(obj) is not { } canvas) return false;
        world = ScreenSpace.ScreenToWorld(screenPoint, canvas.ScreenSize.Y);
        return true;
    }

    /// <summary>Where a point of an object's local space shows on the screen; false outside a canvas.</summary>
    public static bool LocalToScreenPoint(Transform transform, Vector2 local, out Vector2 screen)
    {
        screen = Vector2.Zero;
        if (!transform.IsAlive || Canvas.Of(transform.GameObject) is not { } canvas) return false;
        screen = ScreenSpace.WorldToScreen(transform.LocalToWorld(local), canvas.ScreenSize.Y);
        return true;
    }

    /// <summary>The centre of a rect on the screen, for tests and guides that aim at an object.</summary>
    public static Vector2 ScreenCenterOf(RectTransform rect) =>
        LocalToScreenPoint(rect, rect.Rect.Center, out var screen) ? screen : Vector2.Zero;
}
