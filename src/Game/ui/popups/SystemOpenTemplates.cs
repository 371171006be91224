using System.Numerics;
using Engine.Objects;
using Engine.UI;

namespace Game.UI;

/// <summary>The system-open popup and the icon flight, as templates built in code.</summary>
public static class SystemOpenTemplates
{
    public static readonly Vector2 CardSize = new(860, 940);
    public static readonly Vector2 IconSize = new(260, 260);

    /// <summary>A framed card: the new system's icon on a gold ring, its name, one line of cheer and the confirm button; close and confirm both end it.</summary>
    public static GameObject BuildPopup()
    {
        var root = GameObject.CreateUI(Data.ISystemOpenPopup.PanelName);
        root.RectTransform!.Stretch();
        var popup = root.AddComponent<UISystemOpenPanel>();
        var frame = UiKit.PanelFrame(root, UiText.GetLang1("system_open_title"), CardSize);
        frame.Close!.OnClick.Clear();
        frame.Close.OnClick.Add(popup.OpenFinish);

        var ring = UiFactory.Image(frame.Body, "IconRing", color: UiKit.PaperShade);
        ring.RaycastTarget = false;
        ring.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(0, -30), size: IconSize + new Vector2(60, 60));
        // Clear until the picture arrives, so a missing one leaves the ring empty rather than a white block.
        popup.IconShow = UiFactory.Image(ring.GameObject, "IconShow", color: Engine.Rendering.Color.Transparent);
        popup.IconShow.RaycastTarget = false;
        popup.IconShow.RectTransform!.Place(Anchor.Centre, position: Vector2.Zero, size: IconSize);

        popup.font = UiKit.Text(frame.Body, "font", "", UiKit.TitleSize);
        popup.font.Color = UiKit.Seal;
        popup.font.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, -385), size: new Vector2(0, 80));

        var tip = UiKit.Text(frame.Body, "Tip", UiText.GetLang1("system_open_tip"));
        tip.Color = UiKit.InkSoft;
        tip.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, -480), size: new Vector2(0, 110));

        var buttons = UiKit.ButtonRow(frame.Body);
        UiKit.PrimaryButton(buttons, "OkBtn", UiText.GetLang1("system_open_ok"), popup.OpenFinish);
        return root;
    }

    /// <summary>An empty layer over the screen that takes no taps, with the moving object.</summary>
    public static GameObject BuildFlight()
    {
        var root = GameObject.CreateUI(UIFlySystemIcon.PanelName);
        root.RectTransform!.Stretch();
        var flight = root.AddComponent<UIFlySystemIcon>();
        flight.FlyIcon = GameObject.CreateUI("FlyIcon", root);
        flight.FlyIcon.RectTransform!.Place(Anchor.Centre, position: Vector2.Zero, size: Vector2.Zero);
        return root;
    }
}
