using Engine.Motion;
using Engine.Objects;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// A fade group: its alpha multiplies into everything drawn in its subtree, and it can make the
/// subtree ignore the pointer (not <see cref="BlocksRaycasts"/>) or its widgets inert (not
/// <see cref="Interactable"/>). With <see cref="IgnoreParentGroups"/> the groups above it count for nothing.
/// </summary>
public sealed class CanvasGroup : Behaviour, IDrawable, IAlphaTarget
{
    private float _alpha = 1;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsFinite(value) ? Math.Clamp(value, 0, 1) : _alpha;
    }

    private bool _interactable = true, _ignoreParentGroups;

    public bool Interactable
    {
        get => _interactable;
        set => SetInteractionFlag(ref _interactable, value);
    }

    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups
    {
        get => _ignoreParentGroups;
        set => SetInteractionFlag(ref _ignoreParentGroups, value);
    }

    protected override void OnEnable() => ShowWidgetStates();

    protected override void OnDisable() => ShowWidgetStates();

    private void SetInteractionFlag(ref bool field, bool value)
    {
        if (field == value) return;
        field = value;
        ShowWidgetStates();
    }

    private void ShowWidgetStates()
    {
        if (!IsAlive) return;
        foreach (var widget in GameObject.GetComponentsInChildren<Selectable>()) widget.ShowState();
    }

    public void Draw(DrawContext context) => context.Alpha = IgnoreParentGroups ? _alpha : context.Alpha * _alpha;

    /// <summary>Whether the groups above an object (its own included) let its widgets be used.</summary>
    public static bool AllowsInteraction(GameObject obj)
    {
        for (var node = obj; node is not null; node = node.Parent)
        {
            var group = node.GetComponent<CanvasGroup>();
            if (group is not { IsActiveAndEnabled: true }) continue;
            if (!group.Interactable) return false;
            if (group.IgnoreParentGroups) break;
        }
        return true;
    }

    /// <summary>
    /// The alpha of a group on the graphic's own object that comes after it among the
    /// components, so has not faded the draw context yet when the graphic draws.
    /// </summary>
    internal static float AlphaNotYetApplied(Graphic graphic)
    {
        var components = graphic.GameObject.ComponentList;
        bool seen = false;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] == graphic) seen = true;
            else if (seen && components[i] is CanvasGroup { IsActiveAndEnabled: true } group) return group._alpha;
        }
        return 1;
    }
}
