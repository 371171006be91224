using System.Runtime.CompilerServices;
using Engine.Objects;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// One world's pending layout. Changes mark the layout root above them dirty (the highest of
/// a chain of layout groups); before the canvases draw, the dirty roots are laid out once,
/// parents first, and trees nothing touched cost nothing but a look at their groups' children.
/// Labels whose text changed are measured first, and only a changed preferred size relays out.
/// </summary>
internal sealed class LayoutScheduler
{
    private const int MaxPasses = 4;
    private static readonly ConditionalWeakTable<World, LayoutScheduler> PerWorld = new();

    private readonly HashSet<RectTransform> _dirty = new();
    private readonly HashSet<Label> _toMeasure = new();
    private readonly List<LayoutGroup> _groups = new();
    private readonly List<RectTransform> _roots = new();
    private bool _running;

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
            if (!covered) Rebuild(root);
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
        var node = rect.GameObject;
        RectTransform? root = HasController(node) ? rect : null;
        for (var parent = node.Parent; parent?.RectTransform is { } parentRect && HasGroup(parent); parent = parent.Parent)
            root = parentRect;
        return root;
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
