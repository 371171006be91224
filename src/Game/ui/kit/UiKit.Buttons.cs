using System.Numerics;
using Engine.Assets;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Game.UI;

/// <summary>Primary: the vermilion seal button; Secondary: paper with an ink edge; Grey: not available now.</summary>
public enum KitButtonStyle { Primary, Secondary, Grey }

public static partial class UiKit
{
    public static readonly Vector2 ButtonSize = new(340, 120);
    public const float ButtonRowHeight = 140;
    public const float ButtonSpacing = 60;

    public static Button PrimaryButton(GameObject parent, string name, string caption, Action? onClick = null) =>
        StyledButton(parent, name, caption, KitButtonStyle.Primary, onClick);

    public static Button SecondaryButton(GameObject parent, string name, string caption, Action? onClick = null) =>
        StyledButton(parent, name, caption, KitButtonStyle.Secondary, onClick);

    public static Button GreyButton(GameObject parent, string name, string caption, Action? onClick = null) =>
        StyledButton(parent, name, caption, KitButtonStyle.Grey, onClick);

    public static Button StyledButton(GameObject parent, string name, string caption, KitButtonStyle style, Action? onClick = null)
    {
        var button = UiFactory.Button(parent, name, caption, onClick);
        button.GameObject.RectTransform!.SizeDelta = ButtonSize;
        Caption(button).FontSize = CaptionSize;
        ApplyStyle(button, style);
        return button;
    }

    public static Sprite? StyleSprite(KitButtonStyle style) => CommonSprite(style switch
    {
        KitButtonStyle.Primary => "anniu",
        KitButtonStyle.Grey => "anniu-hui",
        _ => "kuang",
    });

    public static Color CaptionColor(KitButtonStyle style) => style == KitButtonStyle.Secondary ? Ink : OnSeal;

    /// <summary>Gives a button the picture and caption colour of a style.</summary>
    public static void ApplyStyle(Button button, KitButtonStyle style) =>
        SetButtonSprite(button, StyleSprite(style), CaptionColor(style), style switch
        {
            KitButtonStyle.Primary => Seal,
            KitButtonStyle.Grey => Grey,
            _ => Paper,
        });

    /// <summary>The button's picture (sliced), with a plain colour when the picture is missing.</summary>
    public static void SetButtonSprite(Button button, Sprite? sprite, Color caption, Color fallback)
    {
        if (button.GetComponent<Image>() is { } image)
        {
            image.Sprite = sprite;
            image.Type = sprite is null ? ImageType.Simple : ImageType.Sliced;
            image.Color = sprite is null ? fallback : Color.White;
        }
        Caption(button).Color = caption;
    }

    /// <summary>The caption made with the button; every kit button has one.</summary>
    public static Label Caption(Button button) => button.GameObject.Find("Text")!.GetComponent<Label>()!;

    /// <summary>A row along the bottom of <paramref name="parent"/> that centres its buttons side by side.</summary>
    public static GameObject ButtonRow(GameObject parent, string name = "Buttons", float bottom = 0)
    {
        var row = GameObject.CreateUI(name, parent);
        row.RectTransform!.Place(Anchor.BottomStretch, position: new Vector2(0, bottom), size: new Vector2(0, ButtonRowHeight));
        CentreChildren(row, ButtonSpacing);
        return row;
    }

    /// <summary>Lays the children side by side at their own sizes, centred.</summary>
    public static HorizontalLayoutGroup CentreChildren(GameObject row, float spacing)
    {
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = spacing;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        return layout;
    }
}
