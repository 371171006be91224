/*
 * Lays out two separate views of a trial fight. BuildHud attaches a band to an existing parent,
 * wires it to the fight and returns its component, while BuildResult makes a free-standing root
 * that ShiLianScreenLinks registers with the panel catalog. Both create labels that are empty
 * where the value changes and hand them to their panel component, which owns the values from then
 * on. Vertical positions are offsets from the top, so lower elements have more negative numbers.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Fight;
using Game.UI;

namespace Game.Modes;

// The trial fight's HUD over the stage and its result screen.
public static partial class ShiLianTemplates
{
    public const float HudTop = 290f;
    public static readonly Vector2 HudBandSize = new(1040, 380);
    public static readonly Vector2 HudBarSize = new(560, 52);
    public static readonly Vector2 ResultCard = new(900, 860);
    private const float HudHead = 150f;
    /// <summary>
    /// Left edge of the texts beside the head: 40 margin + 150 head + 30 gap = 220. Changing
    /// HudHead moves them along.
    /// </summary>
    private const float HudColumn = 40f + HudHead + 30f;

    /// <summary>Builds the HUD under a stretched UI parent and makes it the trial panel of <paramref name="fight"/>; hidden until a trial boss stands.</summary>
    public static UIZJShiLianFightPanel BuildHud(GameObject parent, FightMgr fight)
    {
        var root = UiFactory.Panel(parent, "ShiLianPanel");
        var hud = root.AddComponent<UIZJShiLianFightPanel>();
        hud.fight = fight;
        hud.timeBox = root.AddComponent<CountingTimeBox>();

        // The band only shows: taps through it reach the stage, which ignores them in a trial.
        var band = UiKit.PaperCard(root, "Band");
        band.GetComponent<Image>()!.RaycastTarget = false;
        band.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(0, -HudTop), size: HudBandSize);
        hud.imgHead = BossLayout.Head(band, BossLayout.TopLeftCorner, new Vector2(40, -30), HudHead);
        // The rows are stacked by hand: name 26 to 86, description 86 to 162, bar 172 to 224, time
        // 234 to 290. Making one taller means moving those under it.
        hud.txtName = TextAt(band, "txtName", new Vector2(HudColumn, -26), new Vector2(HudBarSize.X, 60), UiKit.TitleSize, UiKit.Seal);
        hud.desc = TextAt(band, "desc", new Vector2(HudColumn, -86), new Vector2(780, 76), UiKit.SmallSize, UiKit.InkSoft);
        hud.hpBar = UiKit.ProgressBar(band, "hpRect", HudBarSize);
        hud.hpBar.GameObject.RectTransform!.Place(Anchor.TopLeft, position: new Vector2(HudColumn, -172), size: HudBarSize);
        hud.txtTime = TextAt(band, "txtTime", new Vector2(HudColumn, -234), new Vector2(320, 56), UiKit.BodySize, UiKit.Ink);
        var caption = TextAt(band, "hurtCaption", new Vector2(40, -296), new Vector2(220, 64), UiKit.BodySize, UiKit.InkSoft);
        caption.Text = UiText.GetLang1("shilian_fight_hurt");
        // Starts where the caption ends, 40 + 220 = 260, and stops at 800. The surrender button
        // begins at 1040 - 30 - 200 = 810, so a wider number box would run under it.
        hud.txtHurt = TextAt(band, "txtHurt", new Vector2(260, -292), new Vector2(540, 72), UiKit.TitleSize - 8, UiKit.Seal);

        // Surrendering goes through the HUD's own FightFail.
        var surrender = UiKit.SecondaryButton(band, "btnTouXiang", UiText.GetLang2("touxiang"), hud.FightFail);
        surrender.GameObject.RectTransform!.Place(Anchor.TopRight, position: new Vector2(-30, -240), size: new Vector2(200, 110));
        hud.btnTouXiang = surrender.GameObject;
        // Sits beside the band under the root, so hiding the root hides it as well.
        hud.fontRoot = GameObject.CreateUI("fontRoot", root);

        root.SetActive(false);
        // The fight receives the root object rather than the component, so it can switch the
        // entire HUD on and off.
        fight.BigBossPanel = root;
        return hud;
    }

    /// <summary>
    /// Takes no parent, as the catalog's builder signature requires, and returns the root with its
    /// component already attached.
    /// </summary>
    public static GameObject BuildResult()
    {
        var root = GameObject.CreateUI(UIZJShiLianFightResultPanel.PanelName);
        root.RectTransform!.Stretch();
        var panel = root.AddComponent<UIZJShiLianFightResultPanel>();
        // The frame is built without its own close control, which leaves the button at the bottom,
        // and so OnClose, as the way out offered here.
        var body = UiKit.PanelFrame(root, UiText.GetLang1("shilian_result_title"), ResultCard, closable: false).Body;
        Line(body, "hurtCaption", -20, 60, UiKit.BodySize, UiKit.InkSoft).Text = UiText.GetLang1("shilian_result_hurt");
        panel.txtHurt = Line(body, "txtHurt", -84, 100, UiKit.TitleSize + 16, UiKit.Seal);
        var best = Line(body, "newHurtFlag", -190, 60, UiKit.BodySize, UiKit.Gold);
        best.Text = UiText.GetLang1("shilian_new_best");
        // The text is fixed, so the panel keeps the object to toggle instead of the label; the
        // loading line below works the same way.
        panel.newHurtFlag = best.GameObject;
        Line(body, "rankCaption", -280, 60, UiKit.BodySize, UiKit.InkSoft).Text = UiText.GetLang1("shilian_result_rank");
        panel.txtRank = Line(body, "txtRank", -344, 80, UiKit.TitleSize, UiKit.Ink);
        var loading = Line(body, "loading", -430, 60, UiKit.SmallSize, UiKit.InkSoft);
        loading.Text = UiText.GetLang1("data_loading");
        panel.loading = loading.GameObject;
        UiKit.PrimaryButton(UiKit.ButtonRow(body), "btnClose", UiText.GetLang1("shilian_result_close"), panel.OnClose);
        return root;
    }

    /// <summary>
    /// Creates the label with empty text; callers either set a fixed caption or leave it for the
    /// HUD to fill.
    /// </summary>
    private static Label TextAt(GameObject parent, string name, Vector2 at, Vector2 box, float size, Engine.Rendering.Color colour)
        => BossLayout.TextAt(parent, name, "", at, box, size, colour);
}
