using System.Numerics;
using Engine.Objects;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// Where the toasts show while the screen holding this is up: a strip the screen keeps free of
/// what its player reads next. The last spot shown in the canvas's order (the topmost screen's) wins.
/// </summary>
public sealed class ToastSpot : Behaviour
{
    /// <summary>The centre of the topmost shown spot under <paramref name="canvas"/>, in world space; null when none shows.</summary>
    public static Vector2? Topmost(GameObject canvas)
    {
        var spot = canvas.GetComponentsInChildren<ToastSpot>().LastOrDefault(s => s.GameObject.ActiveInHierarchy && s.GameObject.RectTransform is not null);
        if (spot?.GameObject.RectTransform is not { } rect) return null;
        return rect.LocalToWorld(rect.Rect.Center);
    }

    /// <summary>A spot of a toast's size under <paramref name="parent"/>, centred, its foot <paramref name="bottom"/> above the parent's.</summary>
    public static GameObject Above(GameObject parent, float bottom) => Add(parent, Anchor.BottomCentre, new Vector2(0, bottom));

    /// <summary>A spot of a toast's size under <paramref name="parent"/>, placed as a rect of its own.</summary>
    public static GameObject Add(GameObject parent, Anchor anchor, Vector2 position, Vector2? pivot = null)
    {
        var spot = GameObject.CreateUI(nameof(ToastSpot), parent);
        spot.RectTransform!.Place(anchor, position: position, size: FrameworkTemplates.ToastLineSize, pivot: pivot);
        spot.AddComponent<ToastSpot>();
        return spot;
    }
}
