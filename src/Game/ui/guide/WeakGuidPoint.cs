using System.Globalization;
using Engine.Objects;
using Engine.UI;
using Game.Core;

namespace Game.UI;

/// <summary>
/// A soft-guide target: answers the search for its id, so the arrow is placed on it, and reports
/// taps. A pointed-at target that goes away untapped tells the guide's caller it was given up.
/// </summary>
public sealed class WeakGuidPoint : Behaviour
{
    /// <summary>A child by this name, when a target has one, is where the arrow sits (the foe on the stage).</summary>
    public const string MarkName = "GuideMark";

    public int guidId;
    public bool isClick;
    public bool isSelect;

    private Action<string, string, string>? onFind, onCancel;
    private Button? button;
    private EventTrigger? trigger;
    private Action? clickEntry;
    private Action<PointerEventData>? upEntry;

    /// <summary>
    /// Puts a point with <paramref name="id"/> on the object a soft-guide row names, or on its
    /// mark child, unless one is there already.
    /// </summary>
    public static void EnsureOn(GameObject target, int id)
    {
        var holder = target.Find(MarkName) ?? target;
        foreach (var point in holder.GetComponents<WeakGuidPoint>())
            if (point.guidId == id) return;
        holder.AddComponent<WeakGuidPoint>().SetGuidId(id);
    }

    protected override void Start()
    {
        onFind = (id, _, _) => OnFindTarget(id);
        onCancel = (id, _, _) => RemoveGuidEvent(id);
        EventManager.Instance().AddEventListener(KW_EventType.WeakGuidFindTarget, onFind);
        EventManager.Instance().AddEventListener(KW_EventType.WeakGuidCancel, onCancel);
        if (GetComponent<Button>() is { } b)
        {
            button = b;
            clickEntry = OnButtonClick;
            b.OnClick.Add(clickEntry);
        }
        else if (GetComponent<EventTrigger>() is { } t)
        {
            trigger = t;
            upEntry = OnGuidClick;
            t.Add(UiEvent.PointerUp, upEntry);
        }
    }

    public void OnFindTarget(string id)
    {
        if (!Matches(id)) return;
        WeakGuidMgr.Instance()?.RequestCreateArrow(GameObject);
        isSelect = true;
    }

    public void RemoveGuidEvent(string id)
    {
        if (!Matches(id)) return;
        isClick = false;
        isSelect = false;
    }

    public void OnGuidClick() => WeakGuidMgr.Instance()?.OnGuidClick(guidId);

    public void OnGuidClick(PointerEventData data)
    {
        if (WeakGuidMgr.Instance()?.GetCurGuidId() != guidId) return;
        isClick = true;
        OnGuidClick();
    }

    // A tapped button counts as tapped too, so its going away later is no give-up.
    private void OnButtonClick()
    {
        if (WeakGuidMgr.Instance()?.GetCurGuidId() == guidId) isClick = true;
        OnGuidClick();
    }

    public void SetGuidId(int id)
    {
        guidId = id;
        isClick = false;
    }

    // The bus is shared by every world; a point of another world, or one going, never answers.
    private bool Matches(string id) =>
        IsAlive && World == Engine.Runtime.World.CurrentOrNull
        && int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value == guidId;

    protected override void OnDestroy()
    {
        if (onFind is not null) EventManager.Instance().RemoveEventListener(KW_EventType.WeakGuidFindTarget, onFind);
        if (onCancel is not null) EventManager.Instance().RemoveEventListener(KW_EventType.WeakGuidCancel, onCancel);
        if (clickEntry is not null) button?.OnClick.Remove(clickEntry);
        if (upEntry is not null) trigger?.Remove(UiEvent.PointerUp, upEntry);
        if (isSelect && !isClick) WeakGuidMgr.Instance()?.StopGuid();
    }
}
