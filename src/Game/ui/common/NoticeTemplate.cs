using System.Numerics;
using Engine.Objects;
using Engine.UI;

namespace Game.UI;

/// <summary>A screen that only tells the player something: a title, a text and a button that closes it.</summary>
public static class NoticeTemplate
{
    public static readonly Vector2 Card = new(860, 640);

    /// <summary>The texts are the language keys <paramref name="key"/> + "_title", "_desc" and "_ok".</summary>
    public static Func<GameObject> For(string name, string key) => () => Build(name, key);

    public static GameObject Build(string name, string key)
    {
        var root = GameObject.CreateUI(name);
        root.RectTransform!.Stretch();
        var frame = UiKit.PanelFrame(root, UiText.GetLang1(key + "_title"), Card);
        var text = UiKit.Text(frame.Body, "txtTip", UiText.GetLang1(key + "_desc"), UiKit.BodySize);
        text.Color = UiKit.Ink;
        text.Wrap = true;
        text.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, -10), size: new Vector2(-20, 280));
        UiKit.PrimaryButton(UiKit.ButtonRow(frame.Body), "btnOk", UiText.GetLang1(key + "_ok"), () => root.Destroy());
        return root;
    }
}
