using System.Numerics;

namespace Engine.Input;

/// <summary>
/// One frame's input as the host read it: the pointer (the mouse is the finger), the wheel,
/// the keys that went down this frame and the characters typed (input-method text included).
/// The desktop host fills it from the window; the headless host from what the test injects.
/// </summary>
public sealed class InputState
{
    /// <summary>False where no pointer exists at all (a run with no window): nothing is under it, so the UI casts no ray.</summary>
    public bool HasPointer { get; set; } = true;

    public Vector2 PointerPosition { get; set; }
    public bool PointerDown { get; set; }
    public bool PointerPressed { get; set; }
    public bool PointerReleased { get; set; }
    public float WheelDelta { get; set; }
    public List<Key> KeysPressed { get; } = new();
    public HashSet<Key> KeysHeld { get; } = new();
    public List<char> TypedCharacters { get; } = new();

    public bool WasPressed(Key key) => KeysPressed.Contains(key);

    /// <summary>Clears the one-frame parts, keeping the held state.</summary>
    public void BeginFrame()
    {
        PointerPressed = false;
        PointerReleased = false;
        WheelDelta = 0;
        KeysPressed.Clear();
        TypedCharacters.Clear();
    }
}

public enum Key
{
    Unknown = 0,
    Space, Enter, Escape, Backspace, Delete, Tab, Left, Right, Up, Down, Home, End,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    LeftControl, RightControl, LeftShift, RightShift,
}
