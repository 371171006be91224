using System.Numerics;
using Engine.Objects;
using Engine.UI;

namespace Game.UI;

public static partial class UiKit
{
    public const float RowSpacing = 16;

    /// <summary>A vertical scrolling list stretched over <paramref name="parent"/>; add rows with <see cref="Row"/>.</summary>
    public static ScrollRect RowList(GameObject parent, string name = "List", float spacing = RowSpacing)
    {
        var list = UiFactory.ScrollView(parent, name, vertical: true, spacing: spacing);
        list.GameObject.RectTransform!.Stretch();
        list.MovementType = MovementType.Clamped;
        return list;
    }

    /// <summary>One row of <paramref name="height"/> on a paper card, at the end of the list.</summary>
    public static GameObject Row(ScrollRect list, string name, float height) => Row(list.Content!.GameObject, name, height);

    /// <summary>One row of <paramref name="height"/> on a paper card, at the end of a list's content.</summary>
    public static GameObject Row(GameObject content, string name, float height)
    {
        var row = PaperCard(content, name);
        row.AddComponent<LayoutElement>().PreferredHeight = height;
        // The list lays out widths only; each row keeps its own height.
        row.RectTransform!.SizeDelta = new Vector2(0, height);
        return row;
    }
}
