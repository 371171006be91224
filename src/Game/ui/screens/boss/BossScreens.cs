using System.Numerics;
using Engine.Objects;
using Engine.Runtime;
using Engine.UI;
using Game.Fight;

namespace Game.UI.Boss;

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

    /// <summary>The boss button under a UI parent, placed by the caller through the returned holder's rect.</summary>
    public static BossEnterBtn BuildEnterButton(GameObject parent)
    {
        var holder = GameObject.CreateUI("BossEnterBtn", parent);
        holder.RectTransform!.SizeDelta = new Vector2(240, 280);
        var enter = holder.AddComponent<BossEnterBtn>();
        var button = BossLook.Button(holder, "button", "", enter.OpenDetail, BossLook.Centre, Vector2.Zero, new Vector2(240, 280), BossLook.Paper);
        enter.button = button.GameObject;
        enter.imgHead = BossLook.Box(button.GameObject, "imgHead", BossLook.PaperDeep, BossLook.Top, new Vector2(0, -90), new Vector2(150, 150));
        enter.imgHead.RaycastTarget = false;
        enter.txtName = BossLook.Text(button.GameObject, "txtName", "", BossLook.Body, BossLook.Seal, new Vector2(0.5f, 0), new Vector2(0, 75), new Vector2(240, 50));
        BossLook.Text(button.GameObject, "txtFight", UiText.GetLang1("boss_enter_btn"), 34f, BossLook.Ink, new Vector2(0.5f, 0), new Vector2(0, 28), new Vector2(240, 44));
        return enter;
    }

    /// <summary>The all-pass button under a UI parent, for the boss button's place.</summary>
    public static AllPassTipsBtn BuildAllPassButton(GameObject parent)
    {
        var holder = GameObject.CreateUI("AllPassTipsBtn", parent);
        holder.RectTransform!.SizeDelta = new Vector2(240, 140);
        var tips = holder.AddComponent<AllPassTipsBtn>();
        tips.button = BossLook.Button(holder, "button", UiText.GetLang1("all_pass_btn"), tips.ClickOpenPanel, BossLook.Centre, Vector2.Zero, new Vector2(240, 140), BossLook.Gold).GameObject;
        return tips;
    }
}
