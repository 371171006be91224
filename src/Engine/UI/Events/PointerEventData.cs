using System.Numerics;
using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// One press of the pointer, from down to up, as the handlers see it. Positions are screen
/// pixels (y down); use <see cref="UiSpace"/> to bring them into a rect.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>How far the pointer moved since the last event, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel notches, positive away from the player.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The object the pointer is over (the topmost raycast target), if any.</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>The object that got the press; cleared when a drag takes it over.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object a drag goes to, found at the press.</summary>
    public GameObject? PointerDrag { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Set by a handler that has dealt with the event, for those that look.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void Reset() => Used = false;
}
