using Engine.Objects;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Draws an input field's caret over its text; the field creates it on the text's object.</summary>
internal sealed class InputCaret : Graphic
{
    public const string ObjectName = "Caret";

    public InputField? Field { get; set; }

    protected override void Awake() => RaycastTarget = false;

    protected override void OnDraw(UiPainter painter, RectTransform rect, Color color, float alpha)
    {
        if (Field is not { IsAlive: true, TextComponent: { IsAlive: true } label } field || !field.CaretVisible(out var caret)) return;
        // The caret is placed in the text's space; this object may sit elsewhere in it.
        if (!rect.TryWorldToLocal(label.Transform.LocalToWorld(caret.Min), out var min)
            || !rect.TryWorldToLocal(label.Transform.LocalToWorld(caret.Max), out var max)) return;
        painter.Rect(null, default, new LocalRect(min.X, min.Y, max.X - min.X, max.Y - min.Y), field.CaretColor.WithAlpha(alpha));
    }
}
