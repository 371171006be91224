using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Game.UI;

/// <summary>A bottom-menu tab's text colours: light on the seal while selected, ink otherwise, grey while its screen is missing.</summary>
public sealed class MenuTabLook : Behaviour
{
    public bool Missing;

    private MenuTapItem? item;
    private Label? glyph;
    private Label? caption;

    public void Set(MenuTapItem tab, Label icon, Label text)
    {
        item = tab;
        glyph = icon;
        caption = text;
        Paint();
    }

    protected override void BeforeDraw() => Paint();

    private void Paint()
    {
        var colour = Missing ? UiKit.Grey : item is { isClickState: true } ? UiKit.OnSeal : UiKit.Ink;
        if (glyph is { IsAlive: true }) glyph.Color = colour;
        if (caption is { IsAlive: true }) caption.Color = colour;
    }
}
