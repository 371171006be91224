using System.Numerics;
using Engine.Objects;
using Engine.Runtime;
using Engine.UI;
using Game.Core;

namespace Game.UI;

/// <summary>
/// Draws what the guides point at, above every screen: the pointer beside the soft guide's
/// arrow, bobbing towards its target; while the step guide points, the dimmed screen with the
/// target lit; and the step's tip box on the side of the target where it covers neither. A target
/// that another screen covers shows no pointer and no mask, so that screen can be used.
/// </summary>
public sealed class GuideOverlay : Behaviour
{
    public const float HolePadding = 16, TipMargin = 40, StageMarkSize = 120, BobDistance = 14, BobsPerSecond = 1.2f;

    public GuideFinger? finger;
    public GuideMask? mask;
    public RectTransform? tipBox;
    public CanvasGroup? tipGroup;

    /// <summary>Where the target is, in the overlay's own space, while a pointer shows.</summary>
    public LocalRect? TargetArea { get; private set; }

    /// <summary>What a player who follows the pointer taps now: its target while the pointer shows.</summary>
    public static GameObject? PointedTarget(World world) =>
        world.Scenes.Find(WeakGuidMgr.Path)?.GetComponent<GuideOverlay>() is { TargetArea: not null }
            ? WeakGuidMgr.Instance()?.CurArrow?.Parent
            : null;

    // Placed for the picture only: a frame nobody sees needs no pointer, mask or tip.
    protected override void BeforeDraw()
    {
        if (RectTransform is not { } layer) return;
        var arrow = WeakGuidMgr.Instance()?.CurArrow;
        var target = arrow is { ActiveInHierarchy: true } ? arrow.Parent : null;
        var area = target is null ? null : AreaOf(target, layer);
        if (area is not null && (IsCovered(target!) || IsBehindFight(target!))) area = null;
        TargetArea = area;
        PlaceFinger(area, arrow);
        PlaceMask(area, target);
        PlaceTip(area, layer);
        // A step's tip waits with its pointer while a screen covers the target, and never sits on an open screen.
        bool waits = area is null && GuidMgr.Instance() is { } guide && (guide.HasPointer() || !GlobalFunc.IsNoOpenPanel());
        if (tipGroup is not null) tipGroup.Alpha = waits ? 0 : 1;
    }

    private RectTransform? RectTransform => GameObject.RectTransform;

    private void PlaceFinger(LocalRect? area, GameObject? arrow)
    {
        if (finger is null) return;
        finger.GameObject.SetActive(area is not null);
        if (area is not { } a || arrow is null) return;
        var scale = arrow.Transform.LossyScale;
        finger.Flip = new Vector2(scale.X < 0 ? -1 : 1, scale.Y < 0 ? -1 : 1);
        var u = finger.Direction;
        var corner = a.Center - new Vector2(finger.Flip.X * a.Width, finger.Flip.Y * a.Height) * 0.3f;
        float bob = BobDistance * (1 + MathF.Sin((float)World.Time.UnscaledElapsed * MathF.Tau * BobsPerSecond));
        finger.RectTransform!.AnchoredPosition = corner - u * bob;
    }

    private void PlaceMask(LocalRect? area, GameObject? target)
    {
        if (mask is null) return;
        bool show = area is not null && target?.RectTransform is not null && GuidMgr.Instance() is { InFight: false } guide && guide.IsPointing();
        mask.GameObject.SetActive(show);
        if (show && area is { } a)
            mask.Hole = new LocalRect(a.XMin - HolePadding, a.YMin - HolePadding, a.Width + 2 * HolePadding, a.Height + 2 * HolePadding);
    }

    // Above a target in the lower half, below one in the upper half; clear of the pointer too.
    private void PlaceTip(LocalRect? area, RectTransform layer)
    {
        if (tipBox is null || area is not { } a || finger is null) return;
        var bounds = layer.Rect;
        float half = tipBox.SizeDelta.Y / 2;
        float reach = GuideFinger.Length + BobDistance * 2;
        bool above = a.Center.Y < bounds.Center.Y;
        float y = above
            ? a.YMax + HolePadding + TipMargin + half + (finger.Flip.Y < 0 ? reach : 0)
            : a.YMin - HolePadding - TipMargin - half - (finger.Flip.Y > 0 ? reach : 0);
        y = Math.Clamp(y, bounds.YMin + half, bounds.YMax - half);
        tipBox.AnchoredPosition = new Vector2(0, y - bounds.Center.Y);
    }

    /// <summary>The target's bounds in the overlay's space: its rect, or a mark round a stage object.</summary>
    public static LocalRect? AreaOf(GameObject target, RectTransform layer)
    {
        if (target.RectTransform is { } rect && Canvas.Of(target) is not null)
        {
            var c = rect.GetWorldCorners();
            Vector2 min = new(float.MaxValue), max = new(float.MinValue);
            foreach (var world in new[] { c.BottomLeft, c.TopLeft, c.TopRight, c.BottomRight })
            {
                if (!layer.TryWorldToLocal(world, out var local)) return null;
                min = Vector2.Min(min, local);
                max = Vector2.Max(max, local);
            }
            return new LocalRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
        // The stage is drawn in the default view, one unit a screen pixel, y up.
        var p = target.Transform.Position;
        var screenHeight = Canvas.Of(layer.GameObject)?.ScreenSize.Y ?? 0;
        var screen = ScreenSpace.WorldToScreen(new Vector2(p.X, p.Y), screenHeight);
        if (!UiSpace.ScreenPointToLocalPointInRectangle(layer, screen, out var point)) return null;
        return new LocalRect(point.X - StageMarkSize / 2, point.Y - StageMarkSize / 2, StageMarkSize, StageMarkSize);
    }

    /// <summary>
    /// During a boss fight only the screens opened over it (its result) are pointed at; the fight's
    /// own hiding covers the arrow shown when it began.
    /// </summary>
    private static bool IsBehindFight(GameObject target) =>
        GuidMgr.Instance() is { InFight: true } && UiScene.Find(GlobalFunc.OpenPanelMgrPath) is { } screens && !target.IsChildOf(screens);

    /// <summary>Whether a screen opened over the target would take the tap meant for it.</summary>
    private bool IsCovered(GameObject target)
    {
        if (target.RectTransform is not { } rect || Canvas.Of(target) is null) return !GlobalFunc.IsNoOpenPanel();
        var hit = UiRaycaster.Raycast(World, UiSpace.ScreenCenterOf(rect))?.GameObject;
        if (hit is null || hit == mask?.GameObject) return false;
        return !(hit == target || hit.IsChildOf(target) || target.IsChildOf(hit));
    }
}
