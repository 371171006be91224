using Engine.Objects;
using Engine.UI;
using Game.Core;
using Game.Fight;
using Game.UI;

namespace Game.Modes;

/// <summary>
/// The trial fight's HUD on the stage's trial panel: the boss, its HP share (fixed for the fight),
/// the time limit, the damage counted so far and the surrender. The hero attacks 2.5 s after the
/// boss stands; at time-up or surrender the best is recorded once and the boss's ultimate ends the fight.
/// </summary>
public sealed class UIZJShiLianFightPanel : Behaviour, IShiLianHud
{
    public const float StartDelay = 2.5f;
    public const float RefreshCD = 0.2f;

    public Label? desc;
    public Label? txtName;
    public Label? txtHurt;
    public Label? txtTime;
    public Image? imgHead;
    public KitProgressBar? hpBar;
    public CountingTimeBox? timeBox;
    public GameObject? btnTouXiang;
    public GameObject? fontRoot;
    public FightMgr? fight;

    public int bossId;
    public ShiLianBossAddin? actor;

    private bool isStop;
    private bool isNewHurt;
    private bool askedSurrender;
    private float refreshTimer;
    private int round;

    public bool IsStop => isStop;

    public bool IsNewHurt => isNewHurt;

    public void Init(int bossId, ShiLianBossAddin? actor)
    {
        this.bossId = bossId;
        this.actor = actor;
        int fightRound = ++round;
        SetText(txtName, ShiLianView.Name(bossId));
        SetText(desc, ShiLianView.Read(bossId, b => b.GetDesc(bossId), ""));
        ShiLianView.ShowHead(bossId, imgHead);
        float share = ShiLianView.Trial?.GetBossHpNow() ?? 0f;
        hpBar?.SetValue(share, (share * 100f).ToString("F3", System.Globalization.CultureInfo.InvariantCulture) + "%");
        if (timeBox is not null)
        {
            if (txtTime is { } label) timeBox.ShowText = text => label.Text = text;
            timeBox.ResetInit(ShiLianView.Read(bossId, b => b.GetLimitTime(bossId), 0), false, NowFail);
        }
        btnTouXiang?.SetActive(true);
        isStop = isNewHurt = askedSurrender = false;
        refreshTimer = RefreshCD;
        RedrawHurt();
        CountTimeMgr.Instance.AddTimer(StartDelay, () =>
        {
            if (!IsAlive || fightRound != round || isStop) return;
            timeBox?.StartTime();
            Fight?.RestartGame();
        });
    }

    public void StartTime() => timeBox?.StartTime();

    /// <summary>Time is up, or the player gave up: the hero holds, the best is kept, the ultimate plays. Runs once a fight.</summary>
    public void NowFail()
    {
        if (isStop) return;
        isStop = true;
        timeBox?.Stop();
        btnTouXiang?.SetActive(false);
        if (askedSurrender) UiScene.Find(Game.UI.BossLinks.DialogPath)?.Destroy();
        Fight?.PauseGame();
        isNewHurt = ShiLianView.Trial?.SetBossHurt(bossId, TotalHurt) ?? false;
        RedrawHurt();
        if (EngineObject.Exists(actor)) actor.ExecuteDaZhao(ExitFight, fontRoot);
        else ExitFight();
    }

    /// <summary>The surrender button: a confirmation first.</summary>
    public void FightFail()
    {
        if (isStop) return;
        askedSurrender = true;
        Game.UI.BossLinks.ShowConfirm(UiText.GetLang2("touxiang"), UiText.GetLang1("zj_shilian_chetui_tip"), NowFail);
    }

    protected override void Update()
    {
        if (actor is null) return;
        refreshTimer -= World.Time.DeltaTime;
        if (refreshTimer > 0f) return;
        refreshTimer = RefreshCD;
        RedrawHurt();
    }

    // The ultimate has struck: the result, with the fight's total and whether it is a new best.
    private void ExitFight()
    {
        long total = TotalHurt;
        int boss = bossId;
        bool best = isNewHurt;
        UIOpenPanelMgr.Instance()?.OpenPanel(UIZJShiLianFightResultPanel.PanelName,
            panel => panel.GetComponent<UIZJShiLianFightResultPanel>()?.Init(boss, total, best));
        FightLinks.Audio.StopMusic();
        FightLinks.Audio.PlaySound(GlobalFunc.Instance.FIGHT_WIN_SOUND, 1f);
    }

    private long TotalHurt => EngineObject.Exists(actor) ? actor.TotalHurt : 0;

    private void RedrawHurt() => SetText(txtHurt, ShiLianView.Number(TotalHurt));

    private FightMgr? Fight => EngineObject.Exists(fight) ? fight : actor?.Creator?.Owner;

    private static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
