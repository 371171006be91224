/*
 * Builds the guide objects in code and hands each component the objects it drives. Build registers
 * the arrow template before reading it, then makes the mask, the tip boxes and the pointer, which
 * all start hidden. The step tip box is shared: GuideOverlay holds its transform and group, while
 * GuidMgr sets its text and visibility.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Core;

namespace Game.UI;

/// <summary>
/// The guides in the main scene: the soft guide's layer on the canvas (above the screens, below
/// the effects and toasts) with the mask, the pointer and both tip boxes, the arrow's template,
/// and the step guide under "RootPanel".
/// </summary>
public static class GuideLayer
{
    public const string ArrowAddress = GlobalFunc.PrefabFolder + "UI/Guide/JianTou.prefab";
    public static readonly Vector2 TipSize = new(900, 190);

    public static GuidMgr Build(GameObject canvas)
    {
        var world = canvas.World;
        if (!world.Templates.Contains(ArrowAddress)) world.Templates.Register(ArrowAddress, BuildArrow);

        var layer = UiFactory.Panel(canvas, "WeakGuidMgr");
        layer.AddComponent<OverlayLayer>();
        // Taking the index of EffectPanel puts the layer ahead of it in sibling order; without
        // that panel the layer stays where it was added.
        if (canvas.Find("EffectPanel") is { } effects) layer.SetSiblingIndex(effects.SiblingIndex);
        var soft = layer.AddComponent<WeakGuidMgr>();
        soft.jianTou = world.Templates.Get(ArrowAddress);
        var overlay = layer.AddComponent<GuideOverlay>();

        var mask = UiFactory.Panel(layer, "Mask").AddComponent<GuideMask>();
        mask.Color = GuideMask.Shade;
        mask.GameObject.SetActive(false);

        (soft.chatBox, soft.txtTip) = TipBox(layer, "ChatBox");
        var (stepBox, stepText) = TipBox(layer, "GuidChatBox");
        overlay.tipBox = stepBox.RectTransform;
        overlay.tipGroup = stepBox.AddComponent<CanvasGroup>();
        // Together with the raycast flags switched off in TipBox, this keeps the box from catching
        // taps meant for what lies beneath.
        overlay.tipGroup.BlocksRaycasts = false;
        overlay.mask = mask;

        var finger = GameObject.CreateUI("Finger", layer);
        // The rect needs no size because its origin is the arrow's tip; GuideFinger gives its own
        // bounds, 156 units (150 plus 6) each way.
        finger.RectTransform!.Place(Anchor.Centre, position: Vector2.Zero, size: Vector2.Zero);
        overlay.finger = finger.AddComponent<GuideFinger>();
        overlay.finger.Color = GuideFinger.Fill;
        finger.SetActive(false);

        var host = canvas.Find(MainCanvasLayers.RootPanelName) ?? canvas;
        var guide = new GameObject("GuidMgr", host).AddComponent<GuidMgr>();
        guide.GuidChatBox = stepBox;
        guide.txtTip = stepText;
        return guide;
    }

    private static (GameObject, Label) TipBox(GameObject layer, string name)
    {
        var box = UiKit.PaperCard(layer, name);
        box.RectTransform!.Place(Anchor.Centre, position: new Vector2(0, 480), size: TipSize);
        box.GetComponent<Image>()!.RaycastTarget = false;
        var text = UiKit.Text(box, "txtTip", "", UiKit.BodySize);
        text.RectTransform!.Stretch();
        // Inside the 900 by 190 card these insets leave 828 by 150 for the text.
        text.RectTransform.OffsetMin = new Vector2(36, 20);
        text.RectTransform.OffsetMax = new Vector2(-36, -20);
        text.RaycastTarget = false;
        box.SetActive(false);
        return (box, text);
    }

    private static GameObject BuildArrow()
    {
        var arrow = new GameObject("JianTou");
        // Disabled on an inactive object, so the component does not run on the template itself.
        arrow.AddComponent<DelayDelete>().Enabled = false;
        arrow.SetActive(false);
        return arrow;
    }
}
