using System.Numerics;
using System.Text;
using Engine.Input;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.UI;

public enum InputContentType
{
    /// <summary>Any text on one line.</summary>
    Standard,
    /// <summary>Digits, with a minus sign only in front.</summary>
    IntegerNumber,
}

/// <summary>
/// A one-line text field. A press on it selects it and places the caret; while selected it
/// takes typed characters (the host delivers text the input method committed, Chinese
/// included, as typed characters), Backspace, Delete, Left, Right, Home, End, Ctrl+V (the event
/// system's clipboard) and Enter, which ends the edit as a press elsewhere does. Typed text shows
/// as written (no rich text), is filtered by <see cref="ContentType"/> and cut at
/// <see cref="CharacterLimit"/> UTF-16 units (0: none), never inside a surrogate pair.
/// <see cref="Placeholder"/> shows while the text is empty.
/// </summary>
public sealed class InputField : Selectable, IPointerDownHandler, ISelectHandler, IDeselectHandler
{
    private string _text = "";
    private int _caret;
    private int _characterLimit;
    private Label? _textComponent;
    private double _blinkStart;

    public ActionList<string> OnValueChanged { get; } = new();

    /// <summary>Runs with the text when an edit ends (Enter, or the selection moving away).</summary>
    public ActionList<string> OnEndEdit { get; } = new();

    public Label? TextComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            if (value is null) return;
            value.RichText = false;
            value.Wrap = false;
            ShowText();
        }
    }

    public Graphic? Placeholder { get; set; }

    public InputContentType ContentType { get; set; }

    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            if (_characterLimit > 0 && _text.Length > _characterLimit) SetText(Limit(_text, _characterLimit), notify: true);
        }
    }

    public Color CaretColor { get; set; } = new(50, 50, 50);

    public float CaretWidth { get; set; } = 3;

    /// <summary>Caret blinks a second; 0 keeps it shown.</summary>
    public float CaretBlinkRate { get; set; } = 0.85f;

    public bool IsFocused { get; private set; }

    /// <summary>Where the caret stands, as an index into the text.</summary>
    public int CaretPosition
    {
        get => _caret;
        set
        {
            _caret = Math.Clamp(value, 0, _text.Length);
            if (_caret > 0 && _caret < _text.Length && char.IsLowSurrogate(_text[_caret])) _caret--;
            RestartBlink();
        }
    }

    /// <summary>The text; setting it filters and cuts it like typing and runs the value-changed actions.</summary>
    public string Text
    {
        get => _text;
        set => SetText(Clean(value ?? "", 0, ""), notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(Clean(value ?? "", 0, ""), notify: false);

    public void ActivateInputField() => EventSystem.For(World)?.SetSelected(GameObject);

    public void DeactivateInputField()
    {
        if (EventSystem.For(World) is { } events && events.CurrentSelected == GameObject) events.SetSelected(null);
        // A field being switched off gets no deselect event, so it ends its edit itself.
        if (IsFocused) OnDeselect(null);
    }

    public void OnSelect(PointerEventData? data)
    {
        if (!IsInteractable()) return;
        IsFocused = true;
        _caret = _text.Length;
        RestartBlink();
    }

    public void OnDeselect(PointerEventData? data)
    {
        if (!IsFocused) return;
        IsFocused = false;
        OnEndEdit.Invoke(_text);
    }

    public void OnPointerDown(PointerEventData data)
    {
        if (!IsFocused || _textComponent is not { RectTransform: { } textRect } label) return;
        if (UiSpace.ScreenPointToLocalPointInRectangle(textRect, data.Position, out var local))
            CaretPosition = label.CharacterIndexAt(local);
    }

    /// <summary>Whether the caret shows this frame, and where (in the text component's local space).</summary>
    internal bool CaretVisible(out LocalRect caret)
    {
        caret = default;
        if (!IsFocused || _textComponent is null) return false;
        if (CaretBlinkRate > 0 && ((World.Time.UnscaledElapsed - _blinkStart) * CaretBlinkRate) % 1 >= 0.5) return false;
        var (top, height) = _textComponent.CaretPosition(_caret);
        caret = new LocalRect(top.X - CaretWidth / 2, top.Y - height, CaretWidth, height);
        return true;
    }

    protected override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    protected override void Start()
    {
        if (_textComponent is { RectTransform: not null } label && label.GameObject.Find(InputCaret.ObjectName) is null)
        {
            var caret = GameObject.CreateUI(InputCaret.ObjectName, label.GameObject);
            caret.RectTransform!.Stretch();
            caret.AddComponent<InputCaret>().Field = this;
        }
        ShowText();
    }

    protected override void Update()
    {
        if (!IsFocused) return;
        if (!IsInteractable())
        {
            DeactivateInputField();
            return;
        }
        var input = World.Input;
        bool control = input.KeysHeld.Contains(Key.LeftControl) || input.KeysHeld.Contains(Key.RightControl);
        if (input.TypedCharacters.Count > 0 && !control) Insert(new string(input.TypedCharacters.ToArray()));
        foreach (var key in input.KeysPressed)
        {
            switch (key)
            {
                case Key.Backspace when _caret > 0:
                    int back = UnitsBefore(_caret);
                    _caret -= back;
                    RemoveAtCaret(back);
                    break;
                case Key.Delete when _caret < _text.Length:
                    RemoveAtCaret(UnitsAfter(_caret));
                    break;
                case Key.Left:
                    CaretPosition = _caret - UnitsBefore(_caret);
                    break;
                case Key.Right:
                    CaretPosition = _caret + UnitsAfter(_caret);
                    break;
                case Key.Home:
                    CaretPosition = 0;
                    break;
                case Key.End:
                    CaretPosition = _text.Length;
                    break;
                case Key.V when control:
                    Insert(EventSystem.For(World)?.Clipboard.GetText() ?? "");
                    break;
                case Key.Enter:
                    DeactivateInputField();
                    return;
            }
        }
        if (input.KeysPressed.Count > 0) ShowText();
    }

    private void Insert(string typed)
    {
        var clean = Clean(typed, _caret, _text);
        if (clean.Length == 0) return;
        _text = _text.Insert(_caret, clean);
        _caret += clean.Length;
        Changed();
    }

    private void RemoveAtCaret(int length)
    {
        if (length <= 0) return;
        _text = _text.Remove(_caret, length);
        Changed();
    }

    private int UnitsBefore(int index) =>
        index >= 2 && char.IsLowSurrogate(_text[index - 1]) && char.IsHighSurrogate(_text[index - 2]) ? 2 : index > 0 ? 1 : 0;

    private int UnitsAfter(int index) =>
        index + 1 < _text.Length && char.IsHighSurrogate(_text[index]) && char.IsLowSurrogate(_text[index + 1]) ? 2 : index < _text.Length ? 1 : 0;

    private void SetText(string value, bool notify)
    {
        if (_characterLimit > 0) value = Limit(value, _characterLimit);
        _caret = Math.Min(_caret, value.Length);
        if (_text == value) return;
        _text = value;
        ShowText();
        if (notify) OnValueChanged.Invoke(_text);
    }

    private void Changed()
    {
        RestartBlink();
        ShowText();
        OnValueChanged.Invoke(_text);
    }

    /// <summary>What of <paramref name="typed"/> may go into <paramref name="into"/> at <paramref name="at"/>: allowed characters, within the limit.</summary>
    private string Clean(string typed, int at, string into)
    {
        var kept = new StringBuilder(typed.Length);
        bool integer = ContentType == InputContentType.IntegerNumber;
        // Nothing goes in front of a minus sign.
        if (integer && at == 0 && into.StartsWith('-')) return "";
        for (int i = 0; i < typed.Length; i++)
        {
            char c = typed[i];
            if (char.IsControl(c)) continue;
            if (integer && !char.IsAsciiDigit(c) && !(c == '-' && at + kept.Length == 0)) continue;
            kept.Append(c);
        }
        var result = kept.ToString();
        return _characterLimit > 0 ? Limit(result, Math.Max(0, _characterLimit - into.Length)) : result;
    }

    /// <summary>At most <paramref name="length"/> UTF-16 units, never ending in half a surrogate pair.</summary>
    private static string Limit(string text, int length)
    {
        if (text.Length <= length) return text;
        if (length > 0 && char.IsHighSurrogate(text[length - 1])) length--;
        return text[..length];
    }

    private void ShowText()
    {
        if (_textComponent is { IsAlive: true } label)
        {
            label.Text = _text;
            KeepCaretInView(label);
        }
        if (Placeholder is { IsAlive: true } placeholder) placeholder.Enabled = _text.Length == 0;
    }

    /// <summary>Slides a text wider than its field so the caret stays inside.</summary>
    private void KeepCaretInView(Label label)
    {
        if (label.RectTransform is not { } rect) return;
        var bounds = rect.Rect;
        label.ScrollOffset = Vector2.Zero;
        float caretX = label.CaretPosition(_caret).Top.X;
        float shift = 0;
        if (caretX > bounds.XMax) shift = bounds.XMax - caretX - CaretWidth;
        else if (caretX < bounds.XMin) shift = bounds.XMin - caretX;
        label.ScrollOffset = new Vector2(shift, 0);
    }

    private void RestartBlink() => _blinkStart = IsAlive ? World.Time.UnscaledElapsed : 0;
}
