/*
 * Loads a named sprite of the common atlas into an Image, on enabling, on a new name and on the
 * FontIcon event. UICurrencyTextAddin only holds references to such an icon and its label.
 */
using Engine.Objects;
using Engine.UI;
using Game.Core;

namespace Game.UI;

/// <summary>An icon of the common atlas by name, reloaded when the icon language changes.</summary>
public sealed class FontIcon : Behaviour
{
    public string icon_name = "";
    public Image? icon;

    private bool listening;

    protected override void OnEnable()
    {
        icon ??= GetComponent<Image>();
        if (!string.IsNullOrEmpty(icon_name)) Refresh(null);
        // OnEnable runs again at each re-enabling, and the flag keeps the handler from being added
        // twice. Only OnDestroy removes it, so a disabled icon still reloads.
        if (listening) return;
        EventManager.Instance().AddEventListener(KW_EventType.FontIcon, OnLanguageChange);
        listening = true;
    }

    protected override void OnDestroy()
    {
        if (listening) EventManager.Instance().RemoveEventListener(KW_EventType.FontIcon, OnLanguageChange);
    }

    public string GetIconPath() => UiKit.CommonSpritePath(icon_name);

    public void Refresh(Action? finish)
    {
        // Without a name or image nothing loads and finish is not called.
        if (string.IsNullOrEmpty(icon_name) || icon is null) return;
        GlobalFunc.LoadSpriteToImage(GetIconPath(), icon, finish, false);
    }

    public void SetFontIcon(string name, Action? finish)
    {
        icon_name = name ?? "";
        Refresh(finish);
    }

    private void OnLanguageChange(string a, string b, string c) => Refresh(null);
}

/// <summary>A currency icon and its count, for templates to fill.</summary>
public sealed class UICurrencyTextAddin : Behaviour
{
    public FontIcon? fontIcon;
    public Label? cntShow;
}
