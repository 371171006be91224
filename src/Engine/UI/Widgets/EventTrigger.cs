using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// Actions per pointer event, set by code (a pointer-up list, say). Only the events it has
/// actions for stop here; the rest go on to the handlers above, so a trigger inside a scroll
/// view does not steal its drags. One with up actions takes the press, since the release goes
/// to what got the press; one with drag actions takes the whole drag.
/// </summary>
public sealed class EventTrigger : Behaviour, IUiEventFilter,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private readonly Dictionary<UiEvent, ActionList<PointerEventData>> _entries = new();

    /// <summary>The actions for an event, created empty on first use.</summary>
    public ActionList<PointerEventData> this[UiEvent kind] =>
        _entries.TryGetValue(kind, out var list) ? list : _entries[kind] = new ActionList<PointerEventData>();

    public void Add(UiEvent kind, Action<PointerEventData> action) => this[kind].Add(action);

    public bool Remove(UiEvent kind, Action<PointerEventData> action) => _entries.TryGetValue(kind, out var list) && list.Remove(action);

    public bool Handles(UiEvent kind) => kind switch
    {
        UiEvent.PointerDown => Has(UiEvent.PointerDown) || Has(UiEvent.PointerUp),
        UiEvent.Drag or UiEvent.InitializePotentialDrag => Has(UiEvent.Drag) || Has(UiEvent.BeginDrag) || Has(UiEvent.EndDrag),
        _ => Has(kind),
    };

    private bool Has(UiEvent kind) => _entries.TryGetValue(kind, out var list) && list.Count > 0;

    public void OnPointerEnter(PointerEventData data) => Run(UiEvent.PointerEnter, data);
    public void OnPointerExit(PointerEventData data) => Run(UiEvent.PointerExit, data);
    public void OnPointerDown(PointerEventData data) => Run(UiEvent.PointerDown, data);
    public void OnPointerUp(PointerEventData data) => Run(UiEvent.PointerUp, data);
    public void OnPointerClick(PointerEventData data) => Run(UiEvent.PointerClick, data);
    public void OnInitializePotentialDrag(PointerEventData data) => Run(UiEvent.InitializePotentialDrag, data);
    public void OnBeginDrag(PointerEventData data) => Run(UiEvent.BeginDrag, data);
    public void OnDrag(PointerEventData data) => Run(UiEvent.Drag, data);
    public void OnEndDrag(PointerEventData data) => Run(UiEvent.EndDrag, data);
    public void OnScroll(PointerEventData data) => Run(UiEvent.Scroll, data);

    private void Run(UiEvent kind, PointerEventData data)
    {
        if (_entries.TryGetValue(kind, out var list)) list.Invoke(data);
    }
}
