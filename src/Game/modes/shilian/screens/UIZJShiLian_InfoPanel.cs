/*
 * Drives the boss tab's selection and its one-second countdown. Start builds the heads, selects
 * one and subscribes to the boss switch event. SelectBossHead stores the head and calls Refresh,
 * which picks the block to show, sets the seconds left and restarts the timer that Update runs
 * down. The selection and the stale-rank flag are shared with the button handlers, which read the
 * boss from the one and clear the other after a load.
 */
using System.Globalization;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Platform;
using Game.UI;

namespace Game.Modes;

/// <summary>
/// The trial screen's boss tab: a head per boss (today's selected), the selected boss's figure and
/// background, and for today's boss its HP share, challengers, time left and the challenge; for
/// another boss the countdown to its day. The rank and reward entries open the trial rank screens.
/// </summary>
public sealed partial class UIZJShiLian_InfoPanel : Behaviour
{
    public const float WebTimeWait = 2f;
    public const int RankRefreshTicks = 10;

    public GameObject? bossRoot;
    public Func<GameObject, UIZJShiLianBossHeadItem>? bossHeadPref;
    public ShiLianBossShow? show;

    public GameObject? WaitInfo;
    public Label? waitName;
    public Label? waitText;
    public Label? waitReleaseTime;

    public GameObject? HPBox;
    public Label? hpName;
    public KitProgressBar? hpBar;
    public GameObject? ChallengePerson;
    public Label? txtChallengePerson;
    public Label? txtReleaseTime;
    public Label? txtHurtAdd;
    public Label? txtRankReward;

    public GameObject? btnChallenge;
    public GameObject? btnRank;
    public GameObject? btnReward;
    public CheckRedAddin? enterRedAddin;

    private readonly List<UIZJShiLianBossHeadItem> heads = new();
    private UIZJShiLianBossHeadItem? curSelect;
    /// <summary>
    /// Whole seconds left on the countdown, lowered by Update and set anew by each Refresh.
    /// </summary>
    private long countTime = -1;
    /// <summary>
    /// Seconds until the next countdown step; at 0 or below Update does nothing.
    /// </summary>
    private float timer;
    private int ticks;
    private bool isTodayBoss;
    /// <summary>
    /// True from the start, so the first press on the reward entry loads the list.
    /// </summary>
    private bool isNeedRefreshData = true;
    private bool isInGettingWebTime;
    private Action<string, string, string>? listener;

    public UIZJShiLianBossHeadItem? Selected => curSelect;

    public IReadOnlyList<UIZJShiLianBossHeadItem> Heads => heads;

    public int SelectedBoss => curSelect?.bossId ?? 0;

    protected override void Start()
    {
        int today = ShiLianView.Trial?.GetBossId() ?? 0;
        var bosses = ShiLianView.Bosses;
        for (int i = 0; i < bosses.GetLen(); i++)
        {
            if (bossHeadPref is null || bossRoot is null) break;
            var head = bossHeadPref(bossRoot);
            head.SetOwner(this);
            head.Init(bosses.GetBossIdByConfigIndex(i));
            // Gives each head the unselected look first, because selecting later resets only the
            // previously selected head.
            head.OnUnselect();
            heads.Add(head);
        }
        ShowBonuses(today);
        // Falls back to the first head when none matches today's boss; with no heads at all the
        // call returns without selecting.
        SelectBossHead(heads.FirstOrDefault(h => h.bossId == today) ?? heads.FirstOrDefault());
        btnRank?.SetActive(HasScreen(IShiLianRankScreen.RankPanelName));
        btnReward?.SetActive(HasScreen(IShiLianRankScreen.RankRewardPanelName));
        listener = (_, _, _) => RefreshAll();
        EventManager.Instance().AddEventListener(KW_EventType.ZJShiLianSwitchChallengeBoss, listener);
    }

    protected override void OnDestroy()
    {
        if (listener is not null) EventManager.Instance().RemoveEventListener(KW_EventType.ZJShiLianSwitchChallengeBoss, listener);
        listener = null;
    }

    public void SelectBossHead(UIZJShiLianBossHeadItem? head)
    {
        // Pressing the selected head again changes nothing: the figure is not shown anew and the
        // countdown is not restarted.
        if (head is null || ReferenceEquals(head, curSelect)) return;
        curSelect?.OnUnselect();
        // Set before Refresh, which takes the boss from this field.
        curSelect = head;
        head.OnSelect();
        enterRedAddin?.SetDataType(DataEnum.ZJShiLian, ShiLianView.Number(head.bossId));
        show?.Show(head.bossId);
        Refresh();
    }

    /// <summary>Redraws the selected boss's block: today's boss or the wait for another.</summary>
    public void Refresh()
    {
        if (curSelect is null) return;
        int boss = curSelect.bossId;
        isTodayBoss = ZJShiLian.IsOpenToday(boss);
        if (isTodayBoss && ShiLianView.Trial is { } trial)
        {
            SetText(hpName, ShiLianView.Name(boss));
            float share = trial.GetBossHpNow();
            // The bar takes the share as a fraction and the text as a percentage: 0.5 reads
            // "50.000%", with a point in every culture.
            hpBar?.SetValue(share, (share * 100f).ToString("F3", CultureInfo.InvariantCulture) + "%");
            SetText(txtChallengePerson, ShiLianView.Number(trial.GetChallengePerson()));
            // Today's boss counts down to the end of the day, another boss to its next opening.
            countTime = (long)TimeTool.GetNextDayS(PlatformMgr.NowTime());
        }
        else
        {
            SetText(waitName, ShiLianView.Name(boss));
            SetText(waitText, UiText.GetLang1("can_challenge_before"));
            countTime = ShiLianView.SecondsToNextOpen(boss, todayCounts: false);
        }
        DrawCountdown();
        // Holds the value just drawn for a full second, whatever was left of the previous head's
        // step.
        timer = 1f;
        HPBox?.SetActive(isTodayBoss);
        txtReleaseTime?.GameObject.SetActive(isTodayBoss);
        btnChallenge?.SetActive(isTodayBoss);
        ChallengePerson?.SetActive(isTodayBoss);
        WaitInfo?.SetActive(!isTodayBoss);
    }

    protected override void Update()
    {
        if (timer <= 0f) return;
        timer -= World.Time.DeltaTime;
        if (timer > 0f) return;
        countTime--;
        DrawCountdown();
        // Every tenth step marks the rank list stale. The count is not reset by a new selection,
        // so steps spent on different heads add up.
        if (++ticks % RankRefreshTicks == 0) isNeedRefreshData = true;
        // After the step from 1 to 0 the zero is drawn and the timer stops until Refresh sets it
        // again.
        timer = countTime > 0 ? 1f : 0f;
    }

    // The bonuses are those of today's boss; choosing another head leaves them.
    private void ShowBonuses(int boss)
    {
        int clears = ZJShiLian.PassLvCnt();
        var bonus = Game.Data.DataLinks.Table<Game.Config.ShiLianAllPassAddHelper>();
        // The ratio is printed as it comes, without multiplying by 100: 12.5 gives "+12.5%".
        SetText(txtHurtAdd, "+" + bonus.GetHurtAddRatioShow(clears, boss).ToString("F1", CultureInfo.InvariantCulture) + "%");
        SetText(txtRankReward, "+" + ShiLianView.Number(bonus.GetExtraAdd(clears, boss)));
    }

    private void DrawCountdown()
    {
        // Each block has its own time label; the flag set by the last Refresh decides which one is
        // written and whether the time is wrapped in a sentence.
        string time = TimeTool.numToTimeWithTotalHour(countTime);
        if (isTodayBoss) SetText(txtReleaseTime, UiText.Format(UiText.GetLang1("challenge_release_time_desc"), time));
        else SetText(waitReleaseTime, time);
    }

    private void RefreshAll()
    {
        // Init rewrites each head's day text but leaves its scale and mark alone, so the selection
        // survives the redraw.
        foreach (var head in heads) head.Init(head.bossId);
        Refresh();
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
