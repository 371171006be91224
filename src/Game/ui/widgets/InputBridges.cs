/*
 * Two click handlers: one marks the click as used, the other opens the platform keyboard and feeds
 * its text to an input field.
 */
using Engine.Objects;
using Engine.UI;
using Game.Platform;

namespace Game.UI;

/// <summary>Swallows taps so nothing behind it gets them.</summary>
public sealed class UIPureEventBlocker : Behaviour, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData data) => data.Use();
}

/// <summary>Types into its input field through the platform keyboard.</summary>
public sealed class WXInputFieldTmpAdapter : Behaviour, IPointerClickHandler, IPointerExitHandler
{
    public InputField? field;

    protected override void Start() => field ??= GetComponent<InputField>();

    public void OnPointerClick(PointerEventData data)
    {
        PlatformMgr.Instance().ShowKeyboard("done", 100, false, "");
        PlatformMgr.Instance().AddKeyboardInputEvent(OnInput);
    }

    public void OnPointerExit(PointerEventData data)
    {
        // While the field has focus, the keyboard and the subscription stay, so moving the pointer
        // away does not interrupt typing.
        if (field is { IsFocused: true }) return;
        PlatformMgr.Instance().HideKeyboard();
        PlatformMgr.Instance().SubKeyboardInputEvent(OnInput);
    }

    public void OnInput(string v)
    {
        // Text arriving while the field is unfocused is dropped.
        if (field is { IsFocused: true }) field.Text = v ?? "";
    }
}
