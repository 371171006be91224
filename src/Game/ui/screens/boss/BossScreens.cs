using System.Numerics;
using Engine.Objects;
using Engine.Runtime;
using Engine.UI;
using Game.Fight;

namespace Game.UI;

/// <summary>
/// The boss screens built in code: the templates of the detail, result and tip screens, and the
/// builders of the main screen's boss button, all-pass button and the fight's boss HUD.
/// </summary>
public static partial class BossScreens
{
    public const string DetailPanelName = BossEnterBtn.DetailPanelName;
    public const string WinPanelName = FightMgr.BossWinPanelName;
    public const string PassLevelPanelName = UIBossFightWinPanel.PassLevelPanelName;
    public const string FailPanelName = FightMgr.BossFailPanelName;
    public const string AllPassTipsPanelName = AllPassTipsBtn.TipsPanelName;

    /// <summary>Adds the boss screens' templates to the screen catalogue.</summary>
    public static void Register()
    {
        PanelCatalog.Add(DetailPanelName, BuildDetailPanel);
        PanelCatalog.Add(WinPanelName, BuildWinPanel);
        PanelCatalog.Add(PassLevelPanelName, BuildPassLevelPanel);
        PanelCatalog.Add(FailPanelName, BuildFailPanel);
        PanelCatalog.Add(AllPassTipsPanelName, BuildAllPassTipsPanel);
    }

    /// <summary>The fight of the world's loaded scenes; null when none is on screen.</summary>
    public static FightMgr? FindFight(World world) => world.Scenes.FindObjectsOfType<FightMgr>().FirstOrDefault(f => f.IsAlive);

    public static readonly Vector2 EnterButtonSize = new(240, 280);
    private const float EnterHeadSize = 130;
    public static readonly Vector2 AllPassButtonSize = new(260, 140);

    /// <summary>The boss button under a UI parent, placed by the caller through the returned holder's rect.</summary>
    public static BossEnterBtn BuildEnterButton(GameObject parent)
    {
        var holder = GameObject.CreateUI("BossEnterBtn", parent);
        holder.RectTransform!.SizeDelta = EnterButtonSize;
        var enter = holder.AddComponent<BossEnterBtn>();
        var button = UiKit.SecondaryButton(holder, "button", "", enter.OpenDetail);
        button.GameObject.RectTransform!.Stretch();
        var face = button.GameObject;
        enter.button = face;
        // One column from the top: head, name, call to fight; each line keeps clear of the one above.
        enter.imgHead = BossLayout.Head(face, BossLayout.TopCentre, new Vector2(0, -16), EnterHeadSize);
        enter.txtName = BossLayout.Line(face, "txtName", "", -(EnterHeadSize + 26), 48, UiKit.SmallSize, UiKit.Seal);
        BossLayout.Line(face, "txtFight", UiText.GetLang1("boss_enter_btn"), -(EnterHeadSize + 80), 48, UiKit.SmallSize, UiKit.Ink);
        return enter;
    }

    /// <summary>The all-pass button under a UI parent, for the boss button's place.</summary>
    public static AllPassTipsBtn BuildAllPassButton(GameObject parent)
    {
        var holder = GameObject.CreateUI("AllPassTipsBtn", parent);
        holder.RectTransform!.SizeDelta = AllPassButtonSize;
        var tips = holder.AddComponent<AllPassTipsBtn>();
        var button = UiKit.PrimaryButton(holder, "button", UiText.GetLang1("all_pass_btn"), tips.ClickOpenPanel);
        button.GameObject.RectTransform!.Stretch();
        tips.button = button.GameObject;
        return tips;
    }
}
