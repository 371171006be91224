using Engine.Diagnostics;
using Engine.Objects;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Fight;

namespace Game.UI;

/// <summary>
/// The level-boss HUD on the fight's boss panel: the level's title, the boss with its HP bar, the
/// time limit (counting once the platform has arrived), the surrender and the burst buttons. The
/// boss's HP is read every frame, since the bar lives on the UI canvas and not on the stage.
/// </summary>
public sealed class UIBossPanel : Behaviour, IBossHud
{
    public Label? LvTitle;
    public Label? LvDescTitle;
    public CountingTimeBox? timeBox;
    public Label? txtTime;
    public Image? imgHead;
    public Label? txtName;
    public Label? txtHp;
    public KitProgressBar? hpBar;
    public RectTransform? hpRect;
    public GameObject? damagePos;
    public GameObject? btnTouXiang;
    public GameObject? baofaBtn;
    public GameObject? shenqiAddTip;
    public int bossId;
    public BossAddin? actor;

    /// <summary>The fight this HUD belongs to; the boss's own fight when not set.</summary>
    public FightMgr? fight;

    private bool listening;
    private bool askedSurrender;

    public void Init(int bossId, BossAddin? actor)
    {
        int lv = BossInfo.CurrentLevel?.GetCurLevel() ?? 1;
        SetText(LvTitle, BossInfo.LevelRead(levels => levels.GetName(lv), lv, ""));
        SetText(LvDescTitle, BossInfo.LevelRead(levels => levels.GetDesc(lv), lv, ""));
        this.actor = actor;
        this.bossId = bossId;
        var info = BossInfo.Of(bossId);
        SetText(txtName, info?.Name ?? "");
        BossInfo.ShowHead(info, imgHead);
        hpBar?.SetValue(1f, BossRules.Percent(1f));
        RefreshHp();

        int added = BossRules.ArtefactValue(EShenQiEffectType.LevelBossChallengeTimeAdd);
        int limit = BossRules.TimeLimit(info?.Row.limit_time ?? 0, added);
        if (limit <= 0) Log.Error("boss " + BossInfo.Number(bossId) + " has no time limit; a limit of 0 s ends its fight at once");
        if (timeBox is not null)
        {
            if (txtTime is { } label) timeBox.ShowText = text => label.Text = text;
            timeBox.ResetInit(limit, false, NowFail);
        }
        btnTouXiang?.SetActive(true);
        RefreshBurstButton();
        shenqiAddTip?.SetActive(added > 0);
    }

    public void StartTime() => timeBox?.StartTime();

    /// <summary>Time is up.</summary>
    public void NowFail() => Fight?.OnBossFightFinish(false);

    /// <summary>The surrender button: a confirmation first; the dialog closes when the fight ends.</summary>
    public void FightFail()
    {
        if (Fight is not { IsBossFightRunning: true }) return;
        askedSurrender = true;
        BossLinks.ShowConfirm(UiText.GetLang2("touxiang"), UiText.GetLang2("cetuijiangzhijieshibai"), () => Fight?.OnBossFightFinish(false));
    }

    /// <summary>The burst button: the auto attack bursts, and the button stays hidden for the rest of this fight.</summary>
    public void Baofa()
    {
        if (YuQi is not { } yuQi || !yuQi.IsUnlock() || yuQi.IsInBursting()) return;
        yuQi.StartBurst();
        RefreshBurstButton();
    }

    protected override void Start()
    {
        EventManager.Instance().AddEventListener(KW_EventType.BossFightFinish, OnFinish);
        listening = true;
    }

    protected override void OnDestroy()
    {
        if (listening) EventManager.Instance().RemoveEventListener(KW_EventType.BossFightFinish, OnFinish);
    }

    protected override void Update() => RefreshHp();

    private void OnFinish(string info, string info2, string info3)
    {
        timeBox?.Stop();
        btnTouXiang?.SetActive(false);
        // A confirmation after the end would do nothing; the question goes with the fight.
        if (askedSurrender) UiScene.Find(BossLinks.DialogPath)?.Destroy();
        askedSurrender = false;
    }

    private void RefreshBurstButton() => baofaBtn?.SetActive(YuQi is { } yuQi && yuQi.IsUnlock() && !yuQi.IsInBursting());

    private void RefreshHp()
    {
        if (!EngineObject.Exists(actor)) return;
        float ratio = actor.MaxHp > 0 ? (float)actor.HP / actor.MaxHp : 0f;
        hpBar?.SetValue(ratio, BossRules.Percent(ratio));
    }

    private FightMgr? Fight => EngineObject.Exists(fight) ? fight : actor?.Creator?.Owner;

    private static YuQi? YuQi => PlayerData.Instance().Find<YuQi>(DataEnum.YuQi);

    private static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
