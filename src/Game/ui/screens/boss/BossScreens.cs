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

    public static readonly Vector2 EnterButtonSize = new(260, 310);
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
        enter.imgHead = BossLayout.Head(face, BossLayout.TopCentre, new Vector2(0, -18), 150);
        var bottom = new Vector2(0.5f, 0);
        enter.txtName = UiKit.Text(face, "txtName", "", UiKit.SmallSize);
        enter.txtName.Color = UiKit.Seal;
        enter.txtName.RectTransform!.Place(bottom, new Vector2(0, 76), new Vector2(EnterButtonSize.X - 20, 50));
        var fight = UiKit.Text(face, "txtFight", UiText.GetLang1("boss_enter_btn"), UiKit.SmallSize);
        fight.RectTransform!.Place(bottom, new Vector2(0, 22), new Vector2(EnterButtonSize.X - 20, 50));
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
