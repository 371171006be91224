using System.Numerics;
using Engine.Animation;
using Engine.Motion;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;

namespace Game.UI;

/// <summary>The framework's own templates: the blurred background, a toast line and a floating text.</summary>
public static class FrameworkTemplates
{
    public const string ToastLineAddress = "Assets/AddressResources/Prefabs/Common/UIMorePiaoZi.prefab";
    public const float OpeningSeconds = 0.2f;
    /// <summary>Narrow enough to pass between the main screen's columns of entries on the narrowest canvas.</summary>
    public static readonly Vector2 ToastLineSize = new(700, 96);

    /// <summary>Warm paper over the blurred screen, so the screen on it stands out.</summary>
    public static readonly Color BackgroundTint = new(225, 218, 205);

    // Opaque: the text under a toast must never show through its letters.
    private static readonly Color ToastBack = new(30, 24, 20);
    private static readonly Color ToastText = new(250, 240, 215);
    private static readonly Color FloatText = new(255, 236, 170);

    public static void RegisterInto(World world)
    {
        PanelCatalog.Register(world, UIOpenPanelMgr.GrabPanelName, BuildGrabPassPanel);
        world.Templates.Register(ToastLineAddress, BuildToastLine);
        world.Templates.Register(UIPiaoziAddin.TemplateAddress, BuildFloatingText);
    }

    /// <summary>Inactive until its opener has set it up; its opening animation ends in <see cref="UIGrabPass.RunFinish"/>.</summary>
    public static GameObject BuildGrabPassPanel()
    {
        var root = GameObject.CreateUI(UIOpenPanelMgr.GrabPanelName);
        root.RectTransform!.Stretch();
        var pass = root.AddComponent<UIGrabPass>();
        root.AddComponent<RawImage>().Color = BackgroundTint;
        root.AddComponent<CanvasGroup>().Alpha = 0;
        var opening = root.AddComponent<ClipAnimation>();
        opening.Enabled = false;
        opening.Clip = new AnimationClip("open", OpeningSeconds)
            .AddTrack("", ClipProperty.Alpha, ClipKey.Of(0f, 0f, Ease.OutSine), ClipKey.Of(OpeningSeconds, 1f))
            .AddEvent(OpeningSeconds, nameof(UIGrabPass.RunFinish));
        opening.On(nameof(UIGrabPass.RunFinish)).Add(pass.RunFinish);
        root.SetActive(false);
        return root;
    }

    public static GameObject BuildToastLine()
    {
        var root = GameObject.CreateUI(UIMorePiaoZiAddin.PoolKey);
        root.RectTransform!.Place(Anchor.Centre, position: Vector2.Zero, size: ToastLineSize);
        var back = root.AddComponent<Image>();
        back.Color = ToastBack;
        back.RaycastTarget = false;
        root.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var text = UiFactory.Label(root, "Text", "", 40, ToastText);
        text.RectTransform!.Stretch();
        text.RectTransform.OffsetMin = new Vector2(24, 0);
        text.RectTransform.OffsetMax = new Vector2(-24, 0);
        var img = UiFactory.Image(root, "img");
        img.RaycastTarget = false;
        img.RectTransform!.Place(Anchor.MiddleRight, position: new Vector2(-60, 0), size: new Vector2(56, 56));
        img.GameObject.SetActive(false);
        return root;
    }

    public static GameObject BuildFloatingText()
    {
        var root = GameObject.CreateUI("Piaozi");
        root.RectTransform!.Place(Anchor.Centre, position: Vector2.Zero, size: new Vector2(480, 80));
        root.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var show = UiFactory.Label(root, "show", "", 44, FloatText);
        show.RectTransform!.Stretch();
        show.Wrap = false;
        root.AddComponent<UIPiaoziAddin>().show = show;
        return root;
    }
}
