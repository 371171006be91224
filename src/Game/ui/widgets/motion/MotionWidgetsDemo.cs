/*
 * Builds a debug page that puts each motion widget into a small working scene, so its settings and
 * wiring can be tried by hand. Open lays the page out from top to bottom, and the helpers hang
 * their objects under it, so closing the page removes them all, coins in flight included. The
 * class keeps no state: the counter's icon is passed from Counter through the button's closure to
 * FlyCoins. Widgets are configured straight after being added, because several of them read their
 * fields only once, in Start.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>
/// A debug page of the motion widgets for the panels view: a light sweep, a blink, coins flying
/// to their counter, and a pannable landscape with a shooting star.
/// </summary>
public static class MotionWidgetsDemo
{
    public const string PageName = "MotionPage";
    public static readonly Vector2 ViewportSize = new(960, 760);

    /// <summary>A small button in the page's top-right corner that opens the motion page over it.</summary>
    public static void AddOpener(GameObject page) =>
        UiKit.SecondaryButton(page, "MotionOpener", "动效", () => Open(page.Parent ?? page))
            .GameObject.RectTransform!.Place(Anchor.TopRight, position: new Vector2(-40, -20), size: new Vector2(200, 100));

    public static GameObject Open(GameObject canvas)
    {
        var page = UiFactory.Panel(canvas, PageName);
        UiFactory.Image(page, "Paper", color: UiKit.Paper).RectTransform!.Stretch();
        UiKit.Text(page, "Title", "动效", UiKit.TitleSize).RectTransform!.Place(Anchor.TopCentre, position: new Vector2(0, -120), size: new Vector2(900, 100));
        var counter = Counter(page);
        Sweep(page);
        Pan(page);
        var row = UiKit.ButtonRow(page, "Buttons", 120);
        row.GetComponent<HorizontalLayoutGroup>()!.Spacing = 30;
        // Declared before it is assigned because its own click handler reads it. The handler runs
        // only on a click, when the button exists, and takes the position at that moment.
        Button? fly = null;
        fly = UiKit.PrimaryButton(row, "Fly", "飞币", () => FlyCoins(page, counter, fly!.Transform.Position));
        UiKit.SecondaryButton(row, "Close", "返回", page.Destroy);
        // SoundName is left empty, so Start falls back to the default click and plays it once as
        // the page opens.
        page.AddComponent<PlaySound>().isStartPlay = true;
        return page;
    }

    private static GameObject Counter(GameObject page)
    {
        var box = GameObject.CreateUI("Counter", page);
        box.RectTransform!.Place(Anchor.TopLeft, position: new Vector2(60, -200), size: new Vector2(320, 90));
        var icon = UiFactory.Image(box, "Icon");
        icon.RectTransform!.Place(Anchor.MiddleLeft, position: new Vector2(0, 0), size: new Vector2(80, 80));
        GlobalFunc.LoadCurrencyToImage(CurrencyEnum.YinLiang, icon);
        var text = UiKit.Text(box, "Name", "银两", UiKit.BodySize, TextAnchor.MiddleLeft);
        text.RectTransform!.Stretch();
        // The left inset of 100 clears the 80-wide icon by 20.
        text.RectTransform.OffsetMin = new Vector2(100, 0);
        // The icon is returned rather than the box, so coins aim at the picture and only it swells
        // when one lands.
        return icon.GameObject;
    }

    private static void Sweep(GameObject page)
    {
        var plate = UiKit.PrimaryButton(page, "Sweep", "领取奖励");
        plate.GameObject.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(0, -360), size: new Vector2(560, 140));
        var light = plate.GameObject.AddComponent<FlowLight>();
        // Begin copies these values when the light starts, so later changes to the duration or
        // colour would not reach the running sweep. With nowShow the first sweep skips the pause;
        // after that 1.2 s of light alternates with the default 1 s of dark.
        light.Flow.fDuration = 1.2f;
        light.Flow.FlowColor = new Color(255, 250, 230, 170);
        light.Flow.nowShow = true;
        var tip = UiKit.Text(page, "New", "新", UiKit.BodySize);
        tip.Color = UiKit.Seal;
        tip.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(320, -300), size: new Vector2(80, 80));
        tip.GameObject.AddComponent<Blink>();
        // Shares the object with Blink without conflict: one drives scale, the other the group's
        // alpha.
        tip.GameObject.AddComponent<PanelScaleIn>();
    }

    private static void FlyCoins(GameObject page, GameObject counter, Vector3 from)
    {
        for (int i = 0; i < 8; i++)
        {
            var coin = Coin(page, from);
            var fly = coin.AddComponent<UIFlyCurrency>();
            fly.SetFlyTarget(counter, CurrencyEnum.YinLiang, 1);
            // The scatter is in the coin's own units and is scaled to world units to match the
            // position: at a scale of 0.5, an offset of 160 becomes 80.
            fly.FiyInitPos(from + new Vector3(FlyToCounter.Random.Range(-160f, 160f), FlyToCounter.Random.Range(80f, 300f), 0) * coin.Transform.LossyScale.X);
        }
        // The target must be set before the coin's first update past its delay, since the flight
        // is tried once only.
        Coin(page, from).AddComponent<FlyCurrencyToPos>().SetFlyTarget(counter, CurrencyEnum.YinLiang);
    }

    private static GameObject Coin(GameObject page, Vector3 at)
    {
        var coin = UiFactory.Image(page, "Coin");
        coin.RectTransform!.SizeDelta = new Vector2(72, 72);
        coin.RaycastTarget = false;
        coin.Transform.Position = at;
        GlobalFunc.LoadCurrencyToImage(CurrencyEnum.YinLiang, coin);
        return coin.GameObject;
    }

    private static void Pan(GameObject page)
    {
        var view = UiFactory.Image(page, "Viewport", color: UiKit.PaperShade).GameObject;
        view.RectTransform!.Place(Anchor.BottomCentre, position: new Vector2(0, 320), size: ViewportSize);
        view.AddComponent<RectMask>();
        var back = Layer(view, "Far", new Vector2(1300, 960), new Color(196, 178, 140));
        for (int i = 0; i < 6; i++)
        {
            var hill = UiKit.Text(back.GameObject, "Hill" + i, "山", UiKit.BodySize);
            hill.Color = UiKit.InkSoft with { A = 140 };
            // Integer division gives two rows at -210 and 210, with columns at -200, 200 and 600.
            // The last column lies past the viewport's half width of 480 until the layer is panned
            // left.
            hill.RectTransform!.Place(Anchor.Centre, position: new Vector2((i % 3 - 1) * 400 + 200, (i / 3 - 0.5f) * 420), size: new Vector2(80, 80));
        }
        // Left out of the pan's layer list, so the star's path stays fixed while the hills move.
        var sky = GameObject.CreateUI("Sky", view);
        var star = UiFactory.Image(sky, "Star", color: UiKit.Gold);
        star.RectTransform!.SizeDelta = new Vector2(90, 8);
        var shooting = sky.AddComponent<LiuxingAddin>();
        shooting.liuxingShow = star.GameObject;
        shooting.InitPosArray = [new Vector2(-520, 340), new Vector2(-200, 400)];
        shooting.targetPosArray = [new Vector2(480, 40), new Vector2(600, 120)];
        // One angle per path is needed even when it is zero, because the shortest of the three
        // arrays sets how many paths are used.
        shooting.RotationArray = [0, 0];
        var main = Layer(view, "Near", new Vector2(1800, 1200), Color.Transparent);
        for (int i = 0; i < 12; i++)
        {
            var mark = UiKit.Text(main.GameObject, "Mark" + i, "峰", UiKit.TitleSize);
            mark.Color = UiKit.Ink;
            mark.RectTransform!.Place(Anchor.Centre, position: new Vector2((i % 4 - 1.5f) * 420, (i / 4 - 1) * 360), size: new Vector2(100, 100));
        }
        var pan = view.AddComponent<LayerMoveDragAddin>();
        // Order matters: the last layer is the main one, clamped to the viewport, so Near can
        // shift by (1800 - 960) / 2 = 420 sideways and 220 up or down. Factors match by index and
        // the main layer needs none: a 100-unit drag moves Near 80 and Far 40.
        pan.layerList = [back, main];
        pan.layerMoveScale = [0.5f];
        UiKit.Text(page, "PanTip", "拖动远近山景", UiKit.SmallSize).RectTransform!.Place(Anchor.BottomCentre, position: new Vector2(0, 1120), size: new Vector2(900, 60));
    }

    private static RectTransform Layer(GameObject view, string name, Vector2 size, Color color)
    {
        var layer = UiFactory.Image(view, name, color: color);
        // Leaves the pointer to the viewport's image behind, whose object carries the drag
        // handlers.
        layer.RaycastTarget = false;
        layer.RectTransform!.SizeDelta = size;
        return layer.RectTransform;
    }
}
