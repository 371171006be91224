/*
 * Takes a duel from the pretend search to the start of the race. Update drives Search until
 * ShowMatchInfo spends the duel, generates the opponent, starts the intro and places both
 * fighters. The race then waits for two things, the end of the intro and two OnReady calls, and
 * whichever comes last leads to EndIntro. Poll covers slow loading and gives up after a limit.
 * EndIntro hides the search view and calls StartRace, after which Update drives RunFight through
 * isStart.
 */
using System.Globalization;
using System.Numerics;
using Engine.Motion;
using Engine.Objects;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Fight;
using Game.UI;

namespace Game.Modes;

/// <summary>
/// The duel match: it pretends to search for an opponent for one to three seconds, generates one
/// from the player's own numbers, sets both fighters on the stage, runs the timed damage race
/// and records its result once.
/// </summary>
public sealed partial class UIDuiJueFightPanel : Behaviour, IDuelOwner
{
    public const string PanelName = "UIDuiJueFightPanel";
    public const float IntroSeconds = 2f;

    /// <summary>A fighter still loading after this long starts without its figure rather than hold the player for ever.</summary>
    public const float LoadGiveUpSeconds = 10f;

    public GameObject? Match;
    public GameObject? Fight;
    public DuiJueUnitAddin? Me;
    public DuiJueUnitAddin? Enemy;
    public RectTransform? DamageBar;
    public Label? txtMyDamage;
    public Label? txtEnemyDamage;
    public RectTransform? Light;
    public GameObject? JumpFightBtn;
    public Label? txtFindingTime;
    public Label? txtFightTime;

    public float findingTargetTimer;
    public float findingCD;
    public string enemyWuXueName = "";
    public int enemyEquipId;
    public float enemyWinRatio;
    public float maxBoxWidth = DuelScore.MaxBoxWidth;
    public float countTimer;
    public float countCD;
    public float checkStartTimer;
    /// <summary>
    /// Seconds between two looks at readyUnitCnt while the loading mark is shown.
    /// </summary>
    public float checkStartCD = 1f;
    public float refreshTimer;
    public float refreshCD = 0.2f;
    public bool isStart;
    public float fightTimeScale = 1f;
    /// <summary>
    /// Counts OnReady calls; the race normally waits until it reaches 2.
    /// </summary>
    public int readyUnitCnt;
    public DuelOpponent? enemy;

    /// <summary>
    /// These flags only move forward, except polling, which is on just between the end of the intro
    /// and EndIntro. matchShown ends the search, introDone tells OnReady that the intro is over,
    /// and fightBegun keeps the race from being started twice.
    /// </summary>
    private bool matchShown;
    private bool introDone;
    private bool polling;
    private bool fightBegun;
    private float pollTime;

    /// <summary>Where the generator draws from; tests seed it.</summary>
    public static Engine.Randomness.RandomSource Random => DataLinks.Random;

    protected override void Start()
    {
        JumpFightBtn?.SetActive(false);
        Match?.SetActive(true);
        Fight?.SetActive(false);
        SetShown(Match, "FightFlag", false);
        SetShown(Match, "Enemy/Info", false);
        SetShown(Match, "Enemy/Finding", true);
        SetShown(Match, "Loading", false);
        string art = DuelSetup.ArtName(DuelSetup.MyWuXue);
        SetText(Match, "Me/txtMyWuXue", UiText.Format(UiText.GetLang1("duijue_wuxue_desc"), art));
        SetText(Match, "Me/txtMyWeapon", UiText.Format(UiText.GetLang1("duijue_weapon_desc"), DuelSetup.WeaponName(DuelSetup.MyWeapon)));
        SetText(Match, "Me/txtWinRatio", UiText.Format(UiText.GetLang1("duijue_win_ratio_desc"), DuelSetup.Record?.GetWinRatioShowNumber() ?? "0.0"));
        SetText(Fight, "Me/txtMyWuXue", art);
        // The search lasts a whole number of seconds: 1, 2 or 3.
        findingCD = Random.RangeInclusive(1, 3);
        findingTargetTimer = 0;
    }

    protected override void Update()
    {
        float dt = World.Time.DeltaTime;
        // The search follows game time, but the loading wait uses unscaled time, so its limit does
        // not stretch or shrink with the time scale.
        if (!matchShown) Search(dt);
        else if (polling) Poll(World.Time.UnscaledDeltaTime);
        if (isStart) RunFight(dt);
    }

    /// <summary>The search is cancelled before an opponent shows; nothing is spent.</summary>
    public void OnCancelMatchClick()
    {
        // Once the opponent shows, the duel has been charged to the record and can no longer be
        // cancelled for free.
        if (matchShown) return;
        Close();
    }

    public void OnReady()
    {
        // Only the second call acts. If the intro is still playing, it just fills in the numbers
        // and the intro timer finds the count at 2 and goes on. If Poll has already given up, the
        // EndIntro call here is stopped by fightBegun.
        readyUnitCnt++;
        if (readyUnitCnt != 2) return;
        ShowFightInfo();
        if (polling || introDone) EndIntro();
    }

    public void RefreshUI() => RedrawBar();

    private void Search(float dt)
    {
        // Capped at findingCD so the label never runs past it. Rounding up shows 1 from the first
        // moment: with findingCD 2, 0.3 s reads 1 and 1.2 s reads 2.
        findingTargetTimer = Math.Min(findingTargetTimer + dt, findingCD);
        if (txtFindingTime is not null)
            txtFindingTime.Text = UiText.Format(UiText.GetLang1("sec_desc"), ((int)Math.Ceiling(findingTargetTimer)).ToString(CultureInfo.InvariantCulture));
        if (findingTargetTimer >= findingCD) ShowMatchInfo();
    }

    // The opponent shows, the duel is spent and both fighters take the stage.
    private void ShowMatchInfo()
    {
        // Set before anything can fail, so Update does not search again and try to spend a second
        // duel.
        matchShown = true;
        SetShown(Match, "btnCancel", false);
        SetShown(Match, "Enemy/Finding", false);
        // A missing record counts as a refusal too: the player gets the notice and the panel
        // closes before any opponent is made.
        if (DuelSetup.Record?.ExecuteDuiJue() != true)
        {
            GlobalFunc.MorePiaoZi(UiText.GetLang1("duijue_no_cnt_tip"));
            Close();
            return;
        }
        var player = DuelSetup.ReadPlayer();
        var made = DuelOpponentGenerator.Generate(player, DuelTuning.From(DataLinks.Table<Config.CanshuHelper>()), Random);
        enemy = made;
        // The art comes first because the weapon is picked to suit its kind.
        int art = DuelSetup.PickArt(made.ArtQuality, Random);
        enemyEquipId = DuelSetup.PickWeapon(art, made.WeaponQuality, Random);
        enemyWuXueName = DuelSetup.ArtName(art);
        enemyWinRatio = made.WinRatio;
        SetText(Match, "Enemy/Info/txtEnemyWuXue", UiText.Format(UiText.GetLang1("duijue_wuxue_desc"), enemyWuXueName));
        SetText(Match, "Enemy/Info/txtEnemyWeapon", UiText.Format(UiText.GetLang1("duijue_weapon_desc"), DuelSetup.WeaponName(enemyEquipId)));
        SetText(Match, "Enemy/Info/txtEnemyWinRatio", UiText.Format(UiText.GetLang1("duijue_win_ratio_desc"), enemyWinRatio.ToString("F1", CultureInfo.InvariantCulture)));
        SetShown(Match, "Enemy/Info", true);
        // At least one second, since a race of zero length would end on its first frame.
        countCD = Math.Max(1, DataLinks.Table<Config.CanshuHelper>().GetDuiJueTimeEverytime());
        countTimer = countCD;
        ShowCountdown();
        // The intro timer starts before the fighters are placed, so its two seconds also cover
        // part of their loading.
        PlayIntro();
        SetText(Fight, "Enemy/txtEnemyWuXue", enemyWuXueName);
        RedrawBar();
        PlaceFighters(made);
        DuelStage.PlayMusic(GlobalFunc.Instance.BOSS_FIGHT_BGM);
    }

    private void PlayIntro()
    {
        Slide("Me", -300f);
        Slide("Enemy", 300f);
        if (Match?.Find("FightFlag") is { } flag)
        {
            flag.SetActive(true);
            flag.Transform.LocalScale = new Vector3(2f);
            flag.Transform.TweenScale(1f, 0.3f);
        }
        CountTimeMgr.Instance.AddTimer(IntroSeconds, () =>
        {
            // The timer can fire after the panel has been closed, and then must touch nothing.
            if (!IsAlive) return;
            introDone = true;
            if (readyUnitCnt >= 2) EndIntro();
            else
            {
                SetShown(Match, "Loading", true);
                polling = true;
                checkStartTimer = checkStartCD;
            }
        });
    }

    /// <summary>
    /// Moves one side in from an offset to where the layout put it: with home x -200 and from -300
    /// it starts at -500 and reaches -200 in one second. A missing side is skipped.
    /// </summary>
    private void Slide(string side, float from)
    {
        if (Match?.Find(side)?.RectTransform is not { } rect) return;
        var home = rect.AnchoredPosition;
        rect.AnchoredPosition = new Vector2(home.X + from, home.Y);
        rect.TweenAnchorPosX(home.X, 1f).SetEase(Ease.OutCubic);
    }

    private void Poll(float dt)
    {
        // pollTime starts at the end of the intro, not at the match. Because it is tested only
        // once per checkStartCD, giving up can come up to about a second after LoadGiveUpSeconds.
        pollTime += dt;
        checkStartTimer -= dt;
        if (checkStartTimer > 0) return;
        checkStartTimer = checkStartCD;
        if (readyUnitCnt >= 2) EndIntro();
        else if (pollTime >= LoadGiveUpSeconds)
        {
            Engine.Diagnostics.Log.Error("duel: a fighter's figure did not load in " + LoadGiveUpSeconds + " s; the race starts without it");
            // OnReady fills in the numbers only at its second call, which has not come, so they
            // are written here.
            ShowFightInfo();
            EndIntro();
        }
    }

    private void PlaceFighters(DuelOpponent made)
    {
        var stage = DuelStage.Fight;
        stage?.GetEnemyCreator()?.ClearAllEnemy();
        stage?.StartDuiJueFight();
        Fight?.SetActive(true);
        // With no stage shown, the fighters are placed under this panel instead, so the duel can
        // still run.
        Me = DuelStage.NewUnit("Me", stage?.GetZhujuePos() ?? GameObject, facesLeft: false);
        Enemy = DuelStage.NewUnit("Enemy", stage?.GetEnemyPos() ?? GameObject, facesLeft: true);
        // The owner is set before Init, so the unit already knows whom to report to while it
        // initialises.
        Me.owner = this;
        Me.Init(true);
        Enemy.owner = this;
        Enemy.Init(false);
        // Only the opponent gets generated numbers from here; the player's fighter is given just
        // Init(true) and the worn weapon.
        Enemy.SetCritical(made.Critical, made.ShowCritical);
        Enemy.SetAtkSpeed(made.Frame, made.ShowFrame);
        Enemy.SetPower(made.Power);
        Me.SetEquipId(DuelSetup.MyWeapon);
        Enemy.SetEquipId(enemyEquipId);
    }

    private void ShowFightInfo()
    {
        if (Me is null || Enemy is null) return;
        SetText(Fight, "Me/txtMyWuXue", DuelSetup.ArtName(DuelSetup.MyWuXue));
        SetText(Fight, "Me/txtFrame", Me.ShowFrame.ToString("F1", CultureInfo.InvariantCulture) + UiText.GetLang1("cnt_each_s"));
        SetText(Fight, "Me/txtCritical", UiText.GetLang1("critical") + (DuelSetup.Equipment?.GetEquipWeaponCriticalShowNumber() ?? "0") + "%");
        SetText(Fight, "Enemy/txtEnemyWuXue", enemyWuXueName);
        SetText(Fight, "Enemy/txtFrame", Enemy.ShowFrame.ToString("F1", CultureInfo.InvariantCulture) + UiText.GetLang1("cnt_each_s"));
        // The opponent's chance is a fraction and is turned into a percentage, 0.153 giving 15.3%;
        // the player's comes from the equipment module already formatted.
        SetText(Fight, "Enemy/txtCritical", UiText.GetLang1("critical") + (Enemy.ShowCritical * 100f).ToString("F1", CultureInfo.InvariantCulture) + "%");
    }

    // The search view fades and grows away, then the race starts; only the first call does anything.
    private void EndIntro()
    {
        polling = false;
        SetShown(Match, "Loading", false);
        if (fightBegun) return;
        fightBegun = true;
        if (Match is null)
        {
            StartRace();
            return;
        }
        Match.Transform.TweenScale(5f, 0.5f);
        var fade = Match.GetComponent<CanvasGroup>();
        // With no CanvasGroup there is no fade to wait for, so the view is hidden and the race
        // starts at once.
        if (fade is null)
        {
            Match.SetActive(false);
            StartRace();
            return;
        }
        // The race starts only when the fade is complete, so no race time passes behind the search
        // view.
        fade.TweenFade(0f, 0.5f).OnComplete(() =>
        {
            if (!IsAlive) return;
            Match.SetActive(false);
            StartRace();
        });
    }

    /// <summary>
    /// A missing root or path is passed over silently, so a renamed child in the layout shows up
    /// only as a part that does not change.
    /// </summary>
    private static void SetShown(GameObject? root, string path, bool shown) => root?.Find(path)?.SetActive(shown);

    private static void SetText(GameObject? root, string path, string text)
    {
        if (root?.Find(path)?.GetComponent<Label>() is { } label) label.Text = text;
    }
}
