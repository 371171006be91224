using Engine.Objects;
using Engine.Runtime;

namespace Game.UI;

/// <summary>Lookups in the current world's scenes that the screens' plumbing shares.</summary>
public static class UiScene
{
    /// <summary>An object by "/"-separated path from the scene roots (inactive ones too); null without a world.</summary>
    public static GameObject? Find(string path) => World.CurrentOrNull?.Scenes.Find(path);

    /// <summary>A direct child with exactly this name other than <paramref name="except"/>.</summary>
    public static GameObject? ChildNamed(GameObject parent, string name, GameObject? except = null)
    {
        foreach (var child in parent.Children)
            if (child != except && child.IsAlive && child.Name == name) return child;
        return null;
    }

    /// <summary>
    /// Settles a copy just placed under <paramref name="parent"/>: when another child already
    /// has the name (an earlier request won), the copy is dropped and false returned; otherwise
    /// it fills the parent (offsets 0) and takes the name.
    /// </summary>
    public static bool KeepFirstCopy(GameObject parent, GameObject copy, string name)
    {
        if (ChildNamed(parent, name, except: copy) is not null)
        {
            copy.SetActive(false);
            copy.Destroy();
            return false;
        }
        if (copy.RectTransform is { } rect)
        {
            rect.OffsetMin = default;
            rect.OffsetMax = default;
        }
        copy.Name = name;
        return true;
    }

    /// <summary>
    /// A cached scene object that may still be used: alive and of the current world (a cache
    /// filled by another world, as tests make them, does not count).
    /// </summary>
    public static bool IsUsable(EngineObject? cached) =>
        cached is { IsAlive: true } && cached.World == World.CurrentOrNull;

    /// <summary>
    /// Moves a newly placed child below the layers that must stay on top (toasts, marquee,
    /// effects), so a dialog opened on the canvas never covers them.
    /// </summary>
    public static void PlaceBelowOverlays(GameObject child)
    {
        if (child.Parent is not { } parent) return;
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var sibling = parent.GetChild(i)!;
            if (sibling == child) return;
            if (sibling.GetComponent<OverlayLayer>() is null) continue;
            child.SetSiblingIndex(i);
            return;
        }
    }
}

/// <summary>Marks a canvas layer that stays above the panels and dialogs opened on the canvas later.</summary>
public sealed class OverlayLayer : Behaviour
{
}
