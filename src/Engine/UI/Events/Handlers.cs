namespace Engine.UI;

// Pointer event handlers for components. An event goes to the nearest object, from the one
// hit upwards, with an enabled component that handles it; every such component there gets it.

public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData data); }

public interface IPointerExitHandler { void OnPointerExit(PointerEventData data); }

public interface IPointerDownHandler { void OnPointerDown(PointerEventData data); }

public interface IPointerUpHandler { void OnPointerUp(PointerEventData data); }

public interface IPointerClickHandler { void OnPointerClick(PointerEventData data); }

/// <summary>Told at the press when it may become a drag of this object (a scroll view stops gliding).</summary>
public interface IInitializePotentialDragHandler { void OnInitializePotentialDrag(PointerEventData data); }

public interface IBeginDragHandler { void OnBeginDrag(PointerEventData data); }

public interface IDragHandler { void OnDrag(PointerEventData data); }

public interface IEndDragHandler { void OnEndDrag(PointerEventData data); }

public interface IScrollHandler { void OnScroll(PointerEventData data); }

/// <summary>Told when it becomes the selected object (an input field takes the keyboard).</summary>
public interface ISelectHandler { void OnSelect(PointerEventData? data); }

public interface IDeselectHandler { void OnDeselect(PointerEventData? data); }

public enum UiEvent { PointerEnter, PointerExit, PointerDown, PointerUp, PointerClick, InitializePotentialDrag, BeginDrag, Drag, EndDrag, Scroll, Select, Deselect }

/// <summary>
/// A handler that implements many interfaces but wants only some events (an event trigger
/// with entries for a few): for the others it is as if it did not handle them, so they go on up.
/// </summary>
public interface IUiEventFilter { bool Handles(UiEvent kind); }
