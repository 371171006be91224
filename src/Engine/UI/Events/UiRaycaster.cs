using System.Numerics;
using Engine.Objects;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// Finds the topmost raycast target under a screen point across the root canvases of the loaded
/// scenes: the one drawn last wins. Hidden and disabled objects are never hit, children outside
/// a rect mask are not reached, and a fade group that does not block raycasts lets the pointer
/// through its subtree.
/// </summary>
public static class UiRaycaster
{
    public static Graphic? Raycast(World world, Vector2 screenPoint)
    {
        var scenes = world.Scenes.LoadedScenes;
        for (int s = scenes.Count - 1; s >= 0; s--)
        {
            var roots = scenes[s].RootObjects;
            for (int r = roots.Count - 1; r >= 0; r--)
            {
                var root = roots[r];
                if (root.GetComponent<Canvas>() is not { IsActiveAndEnabled: true } canvas) continue;
                var canvasPoint = ScreenSpace.ScreenToWorld(screenPoint, canvas.ScreenSize.Y);
                if (Hit(root, canvasPoint, blocks: true) is { } hit) return hit;
            }
        }
        return null;
    }

    private static Graphic? Hit(GameObject node, Vector2 world, bool blocks)
    {
        if (!node.IsRunning) return null;
        var components = node.Components;
        bool reachChildren = true;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { IsActiveAndEnabled: true } group)
                blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
            else if (components[i] is RectMask { IsActiveAndEnabled: true } mask && !mask.ContainsWorldPoint(world))
                reachChildren = false;
        }
        if (reachChildren)
        {
            var children = node.Children;
            for (int i = children.Count - 1; i >= 0; i--)
                if (Hit(children[i], world, blocks) is { } hit) return hit;
        }
        if (!blocks || node.RectTransform is not { } rect) return null;
        for (int i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is not Graphic { IsActiveAndEnabled: true, RaycastTarget: true } graphic) continue;
            if (rect.TryWorldToLocal(world, out var local) && rect.Rect.Contains(local) && graphic.IsRaycastHit(local)) return graphic;
        }
        return null;
    }
}
