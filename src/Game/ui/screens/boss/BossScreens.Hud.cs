using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Fight;

namespace Game.UI.Boss;

// The boss HUD: a band across the top of the fight with the level, the boss and the time limit;
// the surrender button in the band and the burst button beside the stage.
public static partial class BossScreens
{
    public const float HudTop = 250f;
    public const float HudHeight = 330f;

    /// <summary>Builds the HUD under a stretched UI parent and makes it the boss panel of <paramref name="fight"/>; hidden until a boss stands.</summary>
    public static UIBossPanel BuildHud(GameObject parent, FightMgr fight)
    {
        var root = UiFactory.Panel(parent, "BossPanel");
        var hud = root.AddComponent<UIBossPanel>();
        hud.fight = fight;
        hud.timeBox = root.AddComponent<CountingTimeBox>();

        var band = BossLook.Box(root, "Band", BossLook.Paper.WithAlpha(0.92f), BossLook.Top, new Vector2(0, -HudTop - HudHeight / 2), new Vector2(1040, HudHeight));
        band.RaycastTarget = false;
        var b = band.GameObject;
        hud.LvTitle = BossLook.Text(b, "LvTitle", "", BossLook.Title, BossLook.Ink, BossLook.Top, new Vector2(0, -45), new Vector2(980, 70));
        hud.LvDescTitle = BossLook.Text(b, "LvDescTitle", "", BossLook.Body, BossLook.InkSoft, BossLook.Top, new Vector2(0, -110), new Vector2(980, 50));

        var left = new Vector2(0, 1);
        hud.imgHead = BossLook.Box(b, "imgHead", BossLook.PaperDeep, left, new Vector2(100, -220), new Vector2(140, 140));
        hud.txtName = BossLook.Text(b, "txtName", "", BossLook.Heading, BossLook.Seal, left, new Vector2(440, -180), new Vector2(503, 56), TextAnchor.MiddleLeft);
        var frame = BossLook.Box(b, "hpFrame", BossLook.BarFrame, left, new Vector2(440, -240), new Vector2(503 + 8, 44));
        var fill = BossLook.Box(frame.GameObject, "hpRect", BossLook.Seal, new Vector2(0, 0.5f), new Vector2(4, 0), new Vector2(hud.maxHpRect, 36));
        fill.RectTransform!.Pivot = new Vector2(0, 0.5f);
        hud.hpRect = fill.RectTransform;
        hud.txtHp = BossLook.Text(frame.GameObject, "txtHp", "", 32f, BossLook.Paper, BossLook.Centre, Vector2.Zero, new Vector2(503, 44));
        hud.txtTime = BossLook.Text(b, "txtTime", "", BossLook.Heading, BossLook.Ink, left, new Vector2(440, -295), new Vector2(503, 50), TextAnchor.MiddleLeft);
        hud.shenqiAddTip = BossLook.Text(b, "shenqiAddTip", UiText.GetLang1("boss_shenqi_time_tip"), 32f, BossLook.Gold, left, new Vector2(840, -295), new Vector2(260, 50)).GameObject;

        hud.btnTouXiang = BossLook.Button(b, "btnTouXiang", UiText.GetLang2("touxiang"), hud.FightFail, new Vector2(1, 1), new Vector2(-120, -240), new Vector2(180, 100)).GameObject;
        hud.baofaBtn = BossLook.Button(root, "baofaBtn", UiText.GetLang1("boss_baofa_btn"), hud.Baofa, new Vector2(1, 0.5f), new Vector2(-150, -200), new Vector2(220, 220), BossLook.Gold).GameObject;
        hud.damagePos = GameObject.CreateUI("damagePos", b);

        root.SetActive(false);
        fight.BossPanel = root;
        return hud;
    }
}
