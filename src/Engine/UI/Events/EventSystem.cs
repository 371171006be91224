using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Device;
using Engine.Input;
using Engine.Objects;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// Turns the world's pointer input into UI events, once per frame: enter and exit as the
/// topmost target changes; down to the nearest handler of what was hit; a drag once the
/// pointer has moved <see cref="DragThreshold"/> pixels while held, which takes the press over
/// (the pressed object gets its up then) and rules out the click; up to what got the press,
/// wherever the pointer is; a click only when released over the object that took the press's
/// click and no drag began; the wheel to the nearest scroll handler. A press also moves the
/// selection (the input field being typed in). One per scene; where several run, the first
/// enabled does the work.
/// </summary>
public sealed class EventSystem : Behaviour
{
    private static readonly ConditionalWeakTable<World, List<EventSystem>> PerWorld = new();

    private readonly List<GameObject> _hovered = new();
    private PointerEventData? _press;
    private GameObject? _clickTarget;
    private GameObject? _selected;

    /// <summary>The event system doing the work in the current world, if any.</summary>
    public static EventSystem? Current => World.CurrentOrNull is { } world ? For(world) : null;

    public static EventSystem? For(World world) =>
        PerWorld.TryGetValue(world, out var systems) && systems.Count > 0 ? systems[0] : null;

    /// <summary>Screen pixels the pointer must move while held before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10;

    /// <summary>Where input fields paste from; an in-process one unless the game sets the system's.</summary>
    public IClipboard Clipboard { get; set; } = new MemoryClipboard();

    public GameObject? CurrentSelected => _selected is { IsAlive: true } ? _selected : null;

    /// <summary>The press under way, if any.</summary>
    public PointerEventData? CurrentPress => _press;

    /// <summary>Whether any UI raycast target is under a screen point (a tap there is not the stage's).</summary>
    public static bool IsPointerOverUI(World world, Vector2 screenPoint) => UiRaycaster.Raycast(world, screenPoint) is not null;

    /// <summary>Whether a UI raycast target is under the pointer now.</summary>
    public bool IsPointerOverUI() => IsPointerOverUI(World, World.Input.PointerPosition);

    /// <summary>Moves the selection, telling the old object it lost it and the new one it has it.</summary>
    public void SetSelected(GameObject? selected, PointerEventData? data = null)
    {
        var previous = _selected;
        if (previous == selected) return;
        _selected = selected;
        UiEvents.Execute<IDeselectHandler>(previous, UiEvent.Deselect, h => h.OnDeselect(data));
        if (_selected == selected) UiEvents.Execute<ISelectHandler>(selected, UiEvent.Select, h => h.OnSelect(data));
    }

    protected override void OnEnable()
    {
        var systems = PerWorld.GetOrCreateValue(World);
        if (!systems.Contains(this)) systems.Add(this);
    }

    protected override void OnDisable()
    {
        if (PerWorld.TryGetValue(World, out var systems)) systems.Remove(this);
        CancelPress();
        UpdateHover(null, null);
        SetSelected(null);
    }

    protected override void Update()
    {
        if (For(World) != this) return;
        Process(World.Input);
    }

    private void Process(InputState input)
    {
        if (_selected is not null && (!_selected.IsAlive || !_selected.ActiveInHierarchy)) SetSelected(null);
        var position = input.PointerPosition;
        var hit = input.HasPointer ? UiRaycaster.Raycast(World, position)?.GameObject : null;
        UpdateHover(hit, position);
        if (input.PointerPressed)
        {
            if (_press is not null) Release(hit, position);
            Press(hit, position);
        }
        if (_press is not null)
        {
            Move(hit, position);
            if (input.PointerReleased || !input.PointerDown) Release(hit, position);
        }
        if (input.WheelDelta != 0 && float.IsFinite(input.WheelDelta))
        {
            var scroll = new PointerEventData { Position = position, PressPosition = position, PointerEnter = hit, ScrollDelta = new Vector2(0, input.WheelDelta) };
            UiEvents.ExecuteHierarchy<IScrollHandler>(hit, UiEvent.Scroll, h => h.OnScroll(scroll));
        }
    }

    private void Press(GameObject? hit, Vector2 position)
    {
        var data = new PointerEventData { Position = position, PressPosition = position, PointerEnter = hit };
        _press = data;
        var selectable = UiEvents.FindHandler<ISelectHandler>(hit, UiEvent.Select);
        if (selectable != CurrentSelected) SetSelected(selectable, data);
        data.PointerPress = UiEvents.ExecuteHierarchy<IPointerDownHandler>(hit, UiEvent.PointerDown, h => h.OnPointerDown(data))
            ?? UiEvents.FindHandler<IPointerClickHandler>(hit, UiEvent.PointerClick);
        _clickTarget = UiEvents.FindHandler<IPointerClickHandler>(hit, UiEvent.PointerClick);
        data.PointerDrag = UiEvents.FindHandler<IDragHandler>(hit, UiEvent.Drag);
        UiEvents.Execute<IInitializePotentialDragHandler>(data.PointerDrag, UiEvent.InitializePotentialDrag, h => h.OnInitializePotentialDrag(data));
    }

    private void Move(GameObject? hit, Vector2 position)
    {
        var data = _press!;
        data.Reset();
        data.Delta = position - data.Position;
        data.Position = position;
        data.PointerEnter = hit;
        if (!data.Dragging && data.PointerDrag is not null && Vector2.Distance(position, data.PressPosition) >= DragThreshold)
        {
            data.Dragging = true;
            _clickTarget = null;
            UiEvents.Execute<IBeginDragHandler>(data.PointerDrag, UiEvent.BeginDrag, h => h.OnBeginDrag(data));
            if (data.PointerPress is { } pressed && pressed != data.PointerDrag)
            {
                UiEvents.Execute<IPointerUpHandler>(pressed, UiEvent.PointerUp, h => h.OnPointerUp(data));
                data.PointerPress = null;
            }
        }
        if (data.Dragging && data.Delta != Vector2.Zero)
            UiEvents.Execute<IDragHandler>(data.PointerDrag, UiEvent.Drag, h => h.OnDrag(data));
    }

    private void Release(GameObject? hit, Vector2 position)
    {
        var data = _press!;
        _press = null;
        data.Reset();
        data.Delta = position - data.Position;
        data.Position = position;
        data.PointerEnter = hit;
        UiEvents.Execute<IPointerUpHandler>(data.PointerPress, UiEvent.PointerUp, h => h.OnPointerUp(data));
        var clickTarget = _clickTarget;
        _clickTarget = null;
        if (!data.Dragging && clickTarget is not null && UiEvents.FindHandler<IPointerClickHandler>(hit, UiEvent.PointerClick) == clickTarget)
            UiEvents.Execute<IPointerClickHandler>(clickTarget, UiEvent.PointerClick, h => h.OnPointerClick(data));
        if (data.Dragging) UiEvents.Execute<IEndDragHandler>(data.PointerDrag, UiEvent.EndDrag, h => h.OnEndDrag(data));
    }

    /// <summary>Ends a press without a click, so nothing is left pressed or dragging.</summary>
    private void CancelPress()
    {
        if (_press is not { } data) return;
        _press = null;
        _clickTarget = null;
        UiEvents.Execute<IPointerUpHandler>(data.PointerPress, UiEvent.PointerUp, h => h.OnPointerUp(data));
        if (data.Dragging) UiEvents.Execute<IEndDragHandler>(data.PointerDrag, UiEvent.EndDrag, h => h.OnEndDrag(data));
    }

    /// <summary>Exit for the objects the pointer left (deepest first), enter for those it came over (outermost first).</summary>
    private void UpdateHover(GameObject? hit, Vector2? position)
    {
        if (_hovered.Count > 0 ? _hovered[0] == hit : hit is null) return;
        var now = new List<GameObject>();
        for (var node = hit; node is not null; node = node.Parent) now.Add(node);
        var data = new PointerEventData { Position = position ?? Vector2.Zero, PointerEnter = hit };
        foreach (var left in _hovered)
            if (!now.Contains(left)) UiEvents.Execute<IPointerExitHandler>(left, UiEvent.PointerExit, h => h.OnPointerExit(data));
        for (int i = now.Count - 1; i >= 0; i--)
            if (!_hovered.Contains(now[i])) UiEvents.Execute<IPointerEnterHandler>(now[i], UiEvent.PointerEnter, h => h.OnPointerEnter(data));
        _hovered.Clear();
        _hovered.AddRange(now);
    }
}
