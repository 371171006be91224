using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Objects;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// One world's pending layout. A change marks the nearest layout controller at or above it
/// dirty (its own group or fitter, else its parent's group); before the canvases draw, the
/// dirty trees are laid out, parents first. A tree whose own layout sizes or rect came out
/// different then marks its parent's group in turn, so a row that changed within its old size
/// relays out that row alone. Labels whose text changed are measured first, and only a changed
/// preferred size relays out. Trees nothing touched cost nothing.
/// </summary>
internal sealed class LayoutScheduler
{
    private const int MaxPasses = 32;
    private static readonly ConditionalWeakTable<World, LayoutScheduler> PerWorld = new();

    private readonly HashSet<RectTransform> _dirty = new();
    private readonly HashSet<Label> _toMeasure = new();
    private readonly List<LayoutGroup> _groups = new();
    private readonly List<RectTransform> _roots = new();
    private bool _running;
    private int _checkedEpoch = -1;

    public static LayoutScheduler Of(World world) => PerWorld.GetValue(world, static _ => new LayoutScheduler());

    public int DirtyCount => _dirty.Count;

    public void MarkDirty(Component component)
    {
        if (component.IsAlive && component.GameObject.RectTransform is { } rect) MarkDirty(rect);
    }

    public void MarkDirty(RectTransform rect)
    {
        if (!rect.IsAlive) return;
        if (FindRoot(rect) is { } root) _dirty.Add(root);
    }

    /// <summary>Every layout under an object, after its size changed from outside (a canvas refit).</summary>
    public void MarkSubtree(GameObject root)
    {
        foreach (var group in root.GetComponentsInChildren<LayoutGroup>()) MarkDirty(group);
        foreach (var fitter in root.GetComponentsInChildren<ContentSizeFitter>()) MarkDirty(fitter);
    }

    public void Measure(Label label) => _toMeasure.Add(label);

    public void Register(LayoutGroup group) => _groups.Add(group);

    public void Unregister(LayoutGroup group) => _groups.Remove(group);

    public void Run()
    {
        if (_running) return;
        _running = true;
        try
        {
            // Groups look at their children only when something was placed, moved, added or hidden since.
            if (Transform.PlacementEpoch != _checkedEpoch)
                for (int i = 0; i < _groups.Count; i++)
                    if (_groups[i].ChildrenChanged()) MarkDirty(_groups[i]);
            for (int pass = 0; pass < MaxPasses; pass++)
            {
                if (_toMeasure.Count > 0)
                {
                    var labels = _toMeasure.ToArray();
                    _toMeasure.Clear();
                    foreach (var label in labels)
                        if (label.IsAlive && label.PreferredSizeChanged()) MarkDirty(label);
                }
                if (_dirty.Count == 0) break;
                RebuildDirty();
            }
        }
        finally
        {
            _running = false;
            _checkedEpoch = Transform.PlacementEpoch;
        }
    }

    /// <summary>Lays out a tree now, whether or not anything marked it.</summary>
    public static void Rebuild(RectTransform root)
    {
        for (int axis = 0; axis < 2; axis++)
        {
            CalculateInputs(root.GameObject, axis);
            Control(root.GameObject, axis);
        }
    }

    private void RebuildDirty()
    {
        _roots.Clear();
        foreach (var root in _dirty)
            if (root.IsAlive && root.GameObject.ActiveInHierarchy) _roots.Add(root);
        _dirty.Clear();
        _roots.Sort((a, b) => Depth(a.GameObject).CompareTo(Depth(b.GameObject)));
        for (int i = 0; i < _roots.Count; i++)
        {
            var root = _roots[i];
            bool covered = false;
            for (int j = 0; j < i && !covered; j++) covered = root.GameObject.IsChildOf(_roots[j].GameObject);
            if (covered) continue;
            var before = Measure(root);
            Rebuild(root);
            if (root.GameObject.Parent is { RectTransform: { } parent } above && above.GetComponent<LayoutGroup>() is { Enabled: true } group
                && Matters(group, before, Measure(root)))
                _dirty.Add(parent);
        }
    }

    private static void CalculateInputs(GameObject node, int axis)
    {
        if (!node.ActiveInHierarchy) return;
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) CalculateInputs(children[i], axis);
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is LayoutGroup { IsActiveAndEnabled: true } group) group.CalculateLayoutInput(axis);
    }

    /// <summary>Size fitters first, then groups, then the children they placed.</summary>
    private static void Control(GameObject node, int axis)
    {
        if (!node.ActiveInHierarchy) return;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ContentSizeFitter { IsActiveAndEnabled: true } fitter) fitter.SetLayout(axis);
        for (int i = 0; i < components.Count; i++)
            if (components[i] is LayoutGroup { IsActiveAndEnabled: true } group) group.SetLayout(axis);
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) Control(children[i], axis);
    }

    private static RectTransform? FindRoot(RectTransform rect)
    {
        if (HasController(rect.GameObject)) return rect;
        return rect.GameObject.Parent is { RectTransform: { } parentRect } parent && HasGroup(parent) ? parentRect : null;
    }

    /// <summary>What a parent's layout may read of a tree: its layout sizes and its size, per axis.</summary>
    private static (LayoutSizes Width, LayoutSizes Height, Vector2 Size) Measure(RectTransform rect) =>
        (LayoutUtility.GetSizes(rect, 0), LayoutUtility.GetSizes(rect, 1), rect.Size);

    /// <summary>Whether the parent's group reads something of the child that came out different.</summary>
    private static bool Matters(LayoutGroup group, (LayoutSizes Width, LayoutSizes Height, Vector2 Size) before, (LayoutSizes Width, LayoutSizes Height, Vector2 Size) after)
    {
        for (int axis = 0; axis < 2; axis++)
        {
            var (sizesBefore, sizesAfter) = axis == 0 ? (before.Width, after.Width) : (before.Height, after.Height);
            if (group.ReadsChildLayoutSizes(axis) && sizesBefore != sizesAfter) return true;
            if (group.ReadsChildRectSizes(axis) && UiMath.Component(before.Size, axis) != UiMath.Component(after.Size, axis)) return true;
        }
        return false;
    }

    private static bool HasGroup(GameObject node) => node.GetComponent<LayoutGroup>() is { Enabled: true };

    private static bool HasController(GameObject node) =>
        HasGroup(node) || node.GetComponent<ContentSizeFitter>() is { Enabled: true };

    private static int Depth(GameObject node)
    {
        int depth = 0;
        for (var p = node.Parent; p is not null; p = p.Parent) depth++;
        return depth;
    }
}

/// <summary>Asks for layout from game code: after changing what a layout depends on by hand, or to lay out at once.</summary>
public static class LayoutRebuilder
{
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        if (rect.IsAlive) LayoutScheduler.Of(rect.World).MarkDirty(rect);
    }

    /// <summary>Lays out the rect's tree now (marked or not) and anything else pending.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rect)
    {
        if (!rect.IsAlive) return;
        var scheduler = LayoutScheduler.Of(rect.World);
        LayoutScheduler.Rebuild(rect);
        scheduler.Run();
    }
}
