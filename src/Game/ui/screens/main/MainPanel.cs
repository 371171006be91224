/*
 * Keeps the main screen's texts and visible objects in step with game events. Start registers the
 * listeners, fills the texts from the level record and tables, then runs the start follow-up;
 * OnDestroy removes the listeners. Level changes go through RefreshLevelUI, catches through
 * ResetTargetShow, and both read the bounty for curLevel, which therefore has to be current first.
 * Two lists decide what is hidden, one by selected tab and one by boss fight, and an object may be
 * in both.
 */
using System.Globalization;
using System.Numerics;
using Engine.Diagnostics;
using Engine.Motion;
using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>
/// The main screen: the level band above the fight, the kill target with its silver bounty, the
/// label under the power figure and the bottom tab group. Objects of the other tabs and of a boss
/// fight come and go with them; the first start after a rebirth runs its follow-up once.
/// </summary>
public sealed class MainPanel : Behaviour
{
    public const int MainTabIndex = 2;
    /// <summary>
    /// A catch enlarges the kill target line to this scale; Update takes off one unit per second,
    /// so 1.1 is back at 1 after about 0.1 seconds.
    /// </summary>
    public const float CatchScale = 1.1f;
    public const float AwardPopSeconds = 1.5f;
    public const float AwardPopRise = 60f;
    public const string RestartRewardPanel = "UIRestartRewardPanel";

    public Label? zhanliShow;
    public GameObject? rankBtn;
    public GameObject? wuLinBtn;
    public GameObject? GameClupBtn;
    public Label? addawardBoxShow;
    public GameObject[] hideObjInOtherPanel = [];
    public GameObject[] hideObjInBossFight = [];
    public TapGroup? tapGroup;
    public Label? txtLevelTitle;
    public Label? txtLevelDesc;
    public Label? txtLevelKillTarge;
    public GameObject? AwardBox;

    /// <summary>The rank and tournament entries' own show check, once those entries exist.</summary>
    public Action? CheckEntryButtons;

    public int curLevel;
    public Vector2 descWidth;
    public float curKillTargeScale = 1f;

    /// <summary>
    /// Holds each delegate with its event kind, since OnDestroy must hand back the same pairs that
    /// Listen added.
    /// </summary>
    private readonly List<(KW_EventType Kind, Action<string, string, string> Listener)> listeners = new();
    private Tween? popMove;
    private Tween? popFade;

    private static LevelHelper Levels => DataLinks.Table<LevelHelper>();

    protected override void Start()
    {
        Listen(KW_EventType.StartFight, (_, _, _) => CheckBossHideObj(false));
        Listen(KW_EventType.ExitFight, (_, _, _) => CheckBossHideObj(true));
        Listen(KW_EventType.CatchEnemy, (_, _, _) => ResetTargetShow(true));
        Listen(KW_EventType.FlushLevel, (_, _, _) =>
        {
            RefreshLevelUI();
            CheckEntryButtons?.Invoke();
        });
        Listen(KW_EventType.SwitchMainTap, (index, _, _) => SwitchTab(index));

        curLevel = LevelRecord()?.GetCurLevel() ?? 1;
        if (txtLevelDesc?.RectTransform is { } rect) descWidth = rect.Rect.Size;
        RefreshLevelUI();
        // Runs last, so the listeners are in place and the texts filled before any follow-up step
        // raises an event or opens a screen.
        MainStartFollowUp.Run();
    }

    protected override void Update()
    {
        if (curKillTargeScale <= 1f) return;
        // Clamped at 1, so a long frame cannot shrink the line below its normal size, and the
        // check above then ends the animation.
        curKillTargeScale = MathF.Max(1f, curKillTargeScale - World.Time.DeltaTime);
        if (txtLevelKillTarge is { IsAlive: true } line) line.Transform.LocalScale = new Vector3(curKillTargeScale, curKillTargeScale, 1f);
    }

    protected override void OnDestroy()
    {
        foreach (var (kind, listener) in listeners) EventManager.Instance().RemoveEventListener(kind, listener);
        listeners.Clear();
    }

    public void RefreshLevelUI()
    {
        // Without a level record the last known level stays, which is 1 if Start found none
        // either.
        curLevel = LevelRecord()?.GetCurLevel() ?? curLevel;
        SetText(txtLevelTitle, MainScreenText.Read("the level name", () => Levels.GetName(curLevel)));
        SetText(txtLevelDesc, MainScreenText.Read("the level description", () => Levels.GetDesc(curLevel)));
        ResetTargetShow(false);
        SetText(zhanliShow, MainScreenText.PowerLabel(FullClears()));
    }

    public void ResetTargetShow(bool isAnima)
    {
        // A failed table read gives 0, which hides the target line and the bounty box just as a
        // level without a bounty does.
        int bounty = MainScreenText.ReadNumber("the level's bounty", () => Levels.GetRewardCnt(curLevel));
        txtLevelKillTarge?.GameObject.SetActive(bounty > 0);
        if (bounty < 1)
        {
            AwardBox?.SetActive(false);
            return;
        }
        SetText(txtLevelKillTarge, MainScreenText.KillTarget(curLevel, LevelRecord()?.GetCatch() ?? 0));
        if (AwardBox is { IsAlive: true } box)
        {
            box.SetActive(true);
            if (box.Find("txtAward")?.GetComponent<Label>() is { } award) award.Text = MainScreenText.Bounty(bounty);
        }
        if (isAnima) curKillTargeScale = CatchScale;
    }

    public void CheckHideObj()
    {
        // No tab group counts as the main tab, so the objects stay visible while the menu is not
        // yet built.
        bool mainTab = tapGroup is null || tapGroup.Index == MainTabIndex;
        foreach (var obj in hideObjInOtherPanel) obj?.SetActive(mainTab);
    }

    public void CheckBossHideObj(bool isShow)
    {
        foreach (var obj in hideObjInBossFight) obj?.SetActive(isShow);
        // The loop has just shown everything, including objects that belong to the main tab alone.
        // If the fight ends while tab 1 is selected, this call hides those again.
        if (isShow) CheckHideObj();
    }

    /// <summary>"+N两" rises from the bounty box and fades out.</summary>
    public void GetCatchEnemyAward()
    {
        // The label's parent is what moves and fades, so the text needs a parent object besides
        // being alive itself.
        if (addawardBoxShow is not { IsAlive: true } text || text.GameObject.Parent is not { } pop) return;
        int bounty = MainScreenText.ReadNumber("the level's bounty", () => Levels.GetRewardCnt(curLevel));
        text.Text = "+" + GlobalFunc.FormatNum(bounty) + LangLookup.Lang1("gold_unit");
        // A second bounty may arrive within the 1.5 seconds of the first. Its tweens must stop
        // before the restart, or both pairs would drive the same object and the older fade's
        // completion would hide the new pop early.
        popMove?.Kill();
        popFade?.Kill();
        pop.SetActive(true);
        pop.Transform.LocalScale = Vector3.One;
        if (pop.RectTransform is { } rect)
        {
            rect.AnchoredPosition = Vector2.Zero;
            popMove = rect.TweenAnchorPos(new Vector2(0, AwardPopRise), AwardPopSeconds).SetEase(Ease.Linear);
        }
        // The fade works on the group's alpha, which has to return to 1 here because the previous
        // pop left it at or near 0.
        var group = pop.GetComponent<CanvasGroup>() ?? pop.AddComponent<CanvasGroup>();
        group.Alpha = 1f;
        popFade = group.TweenFade(0f, AwardPopSeconds).SetEase(Ease.Linear).OnComplete(() => pop.SetActive(false));
    }

    private void SwitchTab(string indexText)
    {
        // Events carry only strings, so the tab index arrives as text: "2" selects the fight,
        // while an empty or non-numeric text is logged and leaves the selection alone.
        if (!int.TryParse(indexText, NumberStyles.Integer, CultureInfo.InvariantCulture, out int index))
        {
            Log.Error("MainPanel: no tab \"" + indexText + "\" to switch to");
            return;
        }
        tapGroup?.ChangeTapToIndex(index);
    }

    private void Listen(KW_EventType kind, Action<string, string, string> listener)
    {
        EventManager.Instance().AddEventListener(kind, listener);
        listeners.Add((kind, listener));
    }

    private static void SetText(Label? label, string text)
    {
        if (label is { IsAlive: true }) label.Text = text;
    }

    private static Level? LevelRecord() => PlayerData.Instance().Find<Level>(DataEnum.Level);

    /// <summary>
    /// No record counts as zero clears, for which PowerLabel shows the plain power caption.
    /// </summary>
    private static int FullClears() => PlayerData.Instance().Find<IFullClears>(DataEnum.ZhenWuDian)?.GetPassLvCnt() ?? 0;
}
