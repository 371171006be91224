using System.Numerics;

namespace Engine.Input;

/// <summary>
/// A scripted finger for players driven by code: a tap presses at its point on one frame and
/// lifts there on the next, as a real tap reaches the UI.
/// </summary>
public sealed class TapFinger
{
    private Vector2? _press;
    private Vector2 _lastPoint;
    private bool _lifting;

    /// <summary>A tap asked for or still under way.</summary>
    public bool Busy => _press is not null || _lifting;

    /// <summary>Taps at the point unless the last tap is still under way.</summary>
    public void Tap(Vector2 point)
    {
        if (!Busy) _press = point;
    }

    /// <summary>Writes this frame's part of the tap into the frame's input.</summary>
    public void Apply(InputState input)
    {
        if (_lifting)
        {
            input.PointerPosition = _lastPoint;
            input.PointerReleased = true;
            input.PointerDown = false;
            _lifting = false;
        }
        else if (_press is { } point)
        {
            input.PointerPosition = _lastPoint = point;
            input.PointerPressed = true;
            input.PointerDown = true;
            _press = null;
            _lifting = true;
        }
    }
}
