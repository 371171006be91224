using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Core;

namespace Game.UI;

/// <summary>
/// The framework's layers of the main scene, as direct children of its "Canvas": the managed
/// screens right above "RootPanel", then (above whatever is later opened on the canvas itself)
/// the effects, the marquee with its announcer and, topmost, the toasts.
/// </summary>
public sealed record MainCanvasLayers(UIOpenPanelMgr Panels, GameObject EffectPanel, UIPaomadengAddin Marquee, UIAutoPmdMgr Announcer, UIMorePiaoZiAddin Toasts)
{
    public const string RootPanelName = "RootPanel";
    /// <summary>The news band runs along the screen's top edge; the screens keep that strip free of text.</summary>
    public const float MarqueeHeight = 60;
    public const float MarqueeTop = 0;
    public const float ToastHeight = 240;

    private static readonly Color MarqueeBack = new(20, 16, 12, 150);

    /// <summary>Adds the layers and registers the framework's templates and every catalogued screen with the canvas's world.</summary>
    public static MainCanvasLayers Build(GameObject canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        FrameworkTemplates.RegisterInto(canvas.World);
        PanelCatalog.InstallInto(canvas.World);

        var managed = UiFactory.Panel(canvas, "OpenPanelMgr");
        if (UiScene.ChildNamed(canvas, RootPanelName) is { } rootPanel)
        {
            rootPanel.SetAsFirstSibling();
            managed.SetSiblingIndex(1);
        }
        var panels = managed.AddComponent<UIOpenPanelMgr>();

        var effects = Overlay(canvas, "EffectPanel");
        var (marquee, announcer) = BuildMarquee(canvas);
        var underBlur = marquee.GameObject.Parent!;
        underBlur.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        underBlur.AddComponent<MarqueeUnderBlur>().panels = panels;
        var toasts = BuildToasts(canvas);
        return new MainCanvasLayers(panels, effects, marquee, announcer, toasts);
    }

    private static GameObject Overlay(GameObject canvas, string name)
    {
        var layer = UiFactory.Panel(canvas, name);
        layer.AddComponent<OverlayLayer>();
        return layer;
    }

    private static (UIPaomadengAddin, UIAutoPmdMgr) BuildMarquee(GameObject canvas)
    {
        var panel = Overlay(canvas, "PaomadengPanel");
        var announcer = panel.AddComponent<UIAutoPmdMgr>();
        var bar = GameObject.CreateUI("Paomadeng", panel);
        bar.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, -MarqueeTop), size: new Vector2(0, MarqueeHeight));
        var back = bar.AddComponent<Image>();
        back.Color = MarqueeBack;
        back.RaycastTarget = false;
        bar.AddComponent<RectMask>();
        var show = UiFactory.Label(bar, "show", "", 40, Color.White, TextAnchor.MiddleLeft);
        show.Wrap = false;
        show.RectTransform!.Place(Anchor.Centre, position: Vector2.Zero, size: new Vector2(100, MarqueeHeight), pivot: new Vector2(0, 0.5f));
        var marquee = bar.AddComponent<UIPaomadengAddin>();
        marquee.show = show;
        marquee._curShowRect = show.RectTransform;
        bar.SetActive(false);
        return (marquee, announcer);
    }

    private static UIMorePiaoZiAddin BuildToasts(GameObject canvas)
    {
        var host = Overlay(canvas, GlobalFunc.MorePiaoZiName);
        var lines = GameObject.CreateUI("Lines", host);
        lines.RectTransform!.Place(Anchor.Centre, position: UIMorePiaoZiAddin.Centre, size: Vector2.Zero);
        var toasts = host.AddComponent<UIMorePiaoZiAddin>();
        toasts.parent = lines;
        toasts.strTipPref = canvas.World.Templates.Get(FrameworkTemplates.ToastLineAddress);
        return toasts;
    }
}
