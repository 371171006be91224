using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Fight;

namespace Game.UI;

// The boss HUD: a paper band across the top of the fight with the level, the boss and the time
// limit; the surrender button in the band and the burst button beside the stage.
public static partial class BossScreens
{
    public const float HudTop = 290f;
    public const float HudHeight = 340f;
    public static readonly Vector2 HudBandSize = new(1040, HudHeight);
    public static readonly Vector2 HpBarSize = new(560, 52);
    private const float HudHead = 150f;
    private const float HudColumn = 40f + HudHead + 30f;
    private static readonly Vector2 SurrenderSize = new(200, 110);
    private static readonly Vector2 BurstSize = new(240, 240);

    /// <summary>Builds the HUD under a stretched UI parent and makes it the boss panel of <paramref name="fight"/>; hidden until a boss stands.</summary>
    public static UIBossPanel BuildHud(GameObject parent, FightMgr fight)
    {
        var root = UiFactory.Panel(parent, "BossPanel");
        var hud = root.AddComponent<UIBossPanel>();
        hud.fight = fight;
        hud.timeBox = root.AddComponent<CountingTimeBox>();

        // Below the auto attack's readout; the band only shows, taps through it still reach the stage.
        var b = UiKit.PaperCard(root, "Band");
        b.GetComponent<Image>()!.RaycastTarget = false;
        b.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(0, -HudTop), size: HudBandSize);
        hud.LvTitle = BossLayout.Line(b, "LvTitle", "", -18, 72, UiKit.TitleSize, UiKit.Ink);
        hud.LvDescTitle = BossLayout.Line(b, "LvDescTitle", "", -92, 50, UiKit.SmallSize, UiKit.InkSoft);

        hud.imgHead = BossLayout.Head(b, BossLayout.TopLeftCorner, new Vector2(40, -160), HudHead);
        hud.txtName = BossLayout.TextAt(b, "txtName", "", new Vector2(HudColumn, -156), new Vector2(HpBarSize.X, 56), UiKit.BodySize, UiKit.Seal);
        hud.hpBar = UiKit.ProgressBar(b, "hpFrame", HpBarSize);
        hud.hpBar.GameObject.RectTransform!.Place(Anchor.TopLeft, position: new Vector2(HudColumn, -214), size: HpBarSize);
        hud.txtHp = hud.hpBar.text;
        hud.hpRect = hud.hpBar.fill;
        hud.txtTime = BossLayout.TextAt(b, "txtTime", "", new Vector2(HudColumn, -272), new Vector2(300, 52), UiKit.BodySize, UiKit.Ink);
        hud.shenqiAddTip = BossLayout.TextAt(b, "shenqiAddTip", UiText.GetLang1("boss_shenqi_time_tip"), new Vector2(HudColumn + 300, -272), new Vector2(260, 52), UiKit.SmallSize, UiKit.Seal).GameObject;

        var surrender = UiKit.SecondaryButton(b, "btnTouXiang", UiText.GetLang2("touxiang"), hud.FightFail);
        surrender.GameObject.RectTransform!.Place(Anchor.TopRight, position: new Vector2(-30, -178), size: SurrenderSize);
        hud.btnTouXiang = surrender.GameObject;
        var burst = UiKit.PrimaryButton(root, "baofaBtn", UiText.GetLang1("boss_baofa_btn"), hud.Baofa);
        burst.GameObject.RectTransform!.Place(Anchor.MiddleRight, position: new Vector2(-40, -200), size: BurstSize);
        hud.baofaBtn = burst.GameObject;
        hud.damagePos = GameObject.CreateUI("damagePos", b);

        root.SetActive(false);
        fight.BossPanel = root;
        return hud;
    }
}
