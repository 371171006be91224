/*
 * Polls Raylib once per frame and turns the result into engine input, with the mouse acting as the
 * pointer. DesktopHost calls Read before each tick, passing the letterbox fitted to the current
 * window size. Read walks a key table built once at start-up, then hands each queued character to
 * AppendTyped, which adds it as UTF-16.
 */
using System.Text;
using Engine.Input;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Hosts;

/// <summary>Reads one frame's mouse, keys and typed text from the window into an <see cref="InputState"/>.</summary>
internal static class DesktopInput
{
    internal static readonly (Key Key, KeyboardKey Raylib)[] KeyMap = BuildKeyMap();

    /// <summary>Keys that repeat while held, for editing text.</summary>
    private static readonly HashSet<Key> Repeating = [Key.Backspace, Key.Delete, Key.Left, Key.Right, Key.Up, Key.Down];

    public static void Read(InputState input, Letterbox viewport)
    {
        // Must come first: it starts the new frame's input, and the lines below fill it in.
        input.BeginFrame();
        // Window pixels become logical screen coordinates, so the game does not depend on the
        // window's size.
        input.PointerPosition = viewport.ToLogical(Raylib.GetMousePosition());
        input.PointerDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        input.PointerPressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        input.PointerReleased = Raylib.IsMouseButtonReleased(MouseButton.Left);
        float wheel = Raylib.GetMouseWheelMove();
        input.WheelDelta = float.IsFinite(wheel) ? wheel : 0;

        foreach (var (key, raylibKey) in KeyMap)
        {
            // Held keys carry over between frames, so a key that is up has to be removed
            // explicitly.
            if (Raylib.IsKeyDown(raylibKey)) input.KeysHeld.Add(key);
            else input.KeysHeld.Remove(key);
            if (Raylib.IsKeyPressed(raylibKey) || (Repeating.Contains(key) && Raylib.IsKeyPressedRepeat(raylibKey)))
                input.KeysPressed.Add(key);
        }

        // Several characters can arrive in one frame; the queue is drained in order until Raylib
        // returns 0 for empty.
        for (int codepoint = Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib.GetCharPressed())
            AppendTyped(input.TypedCharacters, codepoint);
    }

    /// <summary>A typed codepoint as UTF-16 (two chars past the basic plane); control and invalid codes are dropped.</summary>
    public static void AppendTyped(List<char> typed, int codepoint)
    {
        // Surrogates and values outside Unicode stop here, as the Rune constructor would throw on
        // them.
        if (!Rune.IsValid(codepoint)) return;
        var rune = new Rune(codepoint);
        if (Rune.IsControl(rune)) return;
        Span<char> chars = stackalloc char[2];
        // U+1F600 gives length 2 and adds 0xD83D, then 0xDE00; "a" gives length 1.
        int length = rune.EncodeToUtf16(chars);
        for (int i = 0; i < length; i++) typed.Add(chars[i]);
    }

    private static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>
        {
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Delete, KeyboardKey.Delete), (Key.Tab, KeyboardKey.Tab),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
        };
        // These loops rely on both enums numbering each run consecutively: i = 2 pairs Key.A + 2
        // with KeyboardKey.C.
        for (int i = 0; i < 26; i++) map.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) map.Add((Key.D0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        return map.ToArray();
    }
}
