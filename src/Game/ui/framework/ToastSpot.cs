using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Core;

namespace Game.UI;

/// <summary>
/// Where the toasts show while the screen holding this is up: a strip the screen keeps free of
/// what its player reads next. The last spot shown in the canvas's order (the topmost screen's) wins.
/// </summary>
public sealed class ToastSpot : Behaviour
{
    /// <summary>Lines shown together stack downwards from this spot (one under a dialog), else upwards.</summary>
    public bool StacksDown { get; private set; }

    // A dialog that opens over toasts already shown takes them under its card.
    protected override void OnEnable() => TakeShownToasts();

    private static void TakeShownToasts() => GlobalFunc.GetMorePiaoZiInstance()?.FollowSpot();

    /// <summary>The topmost shown spot under <paramref name="canvas"/>; null when none shows.</summary>
    public static ToastSpot? Topmost(GameObject canvas) =>
        canvas.GetComponentsInChildren<ToastSpot>().LastOrDefault(s => s.GameObject.ActiveInHierarchy && s.GameObject.RectTransform is not null);

    /// <summary>The spot's centre in world space.</summary>
    public Vector2 WorldCentre => GameObject.RectTransform is { } rect ? rect.LocalToWorld(rect.Rect.Center) : Vector2.Zero;

    /// <summary>A spot of a toast's size under <paramref name="parent"/>, centred, its foot <paramref name="bottom"/> above the parent's.</summary>
    public static GameObject Above(GameObject parent, float bottom) => Add(parent, Anchor.BottomCentre, new Vector2(0, bottom));

    /// <summary>
    /// A spot right under a dialog's card, so its toasts hide none of the card's texts and buttons;
    /// lines shown together fall away from the card.
    /// </summary>
    public static GameObject Under(GameObject card)
    {
        var spot = Add(card, Anchor.BottomCentre, new Vector2(0, -UIMorePiaoZiAddin.LineGap), pivot: new Vector2(0.5f, 1));
        var own = spot.GetComponent<ToastSpot>()!;
        own.StacksDown = true;
        // Its enabling came before it knew which way it stacks.
        if (own.IsActiveAndEnabled) TakeShownToasts();
        return spot;
    }

    /// <summary>A spot of a toast's size under <paramref name="parent"/>, placed as a rect of its own.</summary>
    public static GameObject Add(GameObject parent, Anchor anchor, Vector2 position, Vector2? pivot = null)
    {
        var spot = GameObject.CreateUI(nameof(ToastSpot), parent);
        spot.RectTransform!.Place(anchor, position: position, size: FrameworkTemplates.ToastLineSize, pivot: pivot);
        spot.AddComponent<ToastSpot>();
        return spot;
    }
}
