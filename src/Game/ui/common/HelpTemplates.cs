/*
 * Creates both ends of the help feature: the scrolling panel that UICommonHelpPanel fills, and the
 * button whose SystemHelpPoint asks the panel manager for that panel by name. The two are joined
 * only through the panel name and the help type.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Data;

namespace Game.UI;

/// <summary>The help panel and the small "?" button that opens it.</summary>
public static class HelpTemplates
{
    public static readonly Vector2 CardSize = new(900, 1200);
    public const float ButtonSize = 80;

    public static GameObject BuildHelpPanel()
    {
        var root = GameObject.CreateUI(UICommonHelpPanel.PanelName);
        root.RectTransform!.Stretch();
        var frame = UiKit.PanelFrame(root, "", CardSize);
        var list = UiKit.RowList(frame.Body, "Scroll");
        var text = UiKit.Text(list.Content!.GameObject, "txt", "", UiKit.BodySize, TextAnchor.UpperLeft);
        text.RichText = true;
        // The label takes the height its text needs, so the list's content grows with a long help
        // text and can be scrolled.
        text.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var panel = root.AddComponent<UICommonHelpPanel>();
        panel.txtTitle = frame.Title;
        panel.txt = text;
        root.AddComponent<ReleaseUIPanel>().releaseName = UICommonHelpPanel.PanelName;
        return root;
    }

    public static SystemHelpPoint HelpButton(GameObject parent, ESystemHelpType type, string name = "HelpBtn")
    {
        // No action is passed yet, because the handler belongs to the SystemHelpPoint that can
        // only be attached once the button exists; it is added to OnClick below.
        var button = UiFactory.Button(parent, name, "?", null, UiKit.CommonSprite("kuang"));
        button.GameObject.RectTransform!.SizeDelta = new Vector2(ButtonSize, ButtonSize);
        var caption = UiKit.Caption(button);
        caption.FontSize = UiKit.BodySize;
        caption.Color = UiKit.Seal;
        var point = button.GameObject.AddComponent<SystemHelpPoint>();
        point.type = type;
        button.OnClick.Add(point.OnHelpClick);
        return point;
    }
}
