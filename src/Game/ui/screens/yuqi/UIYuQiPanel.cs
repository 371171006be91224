/*
 * Fills the YuQi screen from the YuQi record in player data and steps a whole-second burst
 * countdown between refreshes. Refresh redraws the whole screen: Start calls it once, and the
 * burst-done event and both advertisement rewards call it again. Update touches only the
 * countdown, whose starting value Refresh reads from the record. YuQiScreens.BuildPanel fills the
 * widget fields, and a widget left null is skipped.
 */
using System.Globalization;
using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>
/// The YuQi screen: level, rate, the EXP toward the next level, the burst and its countdown, and
/// the advertisements that unlock YuQi or start a burst. The countdown runs on the screen's own
/// unscaled clock; the module's end of the burst refreshes the screen and hides it.
/// </summary>
public sealed class UIYuQiPanel : Behaviour
{
    public const string PanelName = "UIYuQiPanel";
    public const string UnlockAds = "ads_yuqi_panel_unlock";
    public const string BurstAds = "ads_yuqi_burst";

    public Label? txtLv;
    public Label? txtAtkSpeed;
    public Label? txtProcess;
    public KitProgressBar? process;
    public GameObject? expState;
    public GameObject? maxFlag;
    public Label? txtTip;
    public GameObject? burstBtn;
    public GameObject? unlockBtn;
    public Label? txtTime;
    public GameObject? shenqiDesc;

    /// <summary>
    /// Unscaled seconds until burstRelease next drops by one; zero means the countdown is stopped.
    /// </summary>
    public float burstTimer;
    public int burstRelease;

    private static YuQi? Module => PlayerData.Instance().Find<YuQi>(DataEnum.YuQi);
    private static YuQiHelper Levels => DataLinks.Table<YuQiHelper>();

    protected override void Start()
    {
        SceneEventBinding.Bind(GameObject, KW_EventType.YuQiBurstDone, Refresh);
        Refresh();
    }

    /// <summary>
    /// Takes one off burstRelease per expiry and rearms while any remain. From burstRelease 2, the
    /// first expiry shows 1 and sets the timer again; the second shows 0 and leaves it stopped,
    /// with the label still visible until Refresh hides it.
    /// </summary>
    protected override void Update()
    {
        if (burstTimer <= 0) return;
        burstTimer -= World.Time.UnscaledDeltaTime;
        if (burstTimer > 0) return;
        burstTimer = 0;
        burstRelease--;
        ShowTime();
        if (burstRelease > 0) burstTimer = 1;
    }

    public void Refresh()
    {
        if (Module is not { } yuQi) return;
        // Runs before the level is read, so the level text, the maximum check and the EXP need
        // below all reflect any upgrade it makes.
        yuQi.CheckUpgrade();
        int lv = yuQi.GetLevel();
        bool unlocked = yuQi.IsUnlock();
        bool bursting = yuQi.IsInBursting();
        bool max = Levels.CheckIsMaxLv(lv);

        SetText(txtLv, UiText.Format(UiText.GetLang1("lv_desc"), lv));
        SetText(txtAtkSpeed, yuQi.GetYuQiAtkSpeed().ToString(CultureInfo.InvariantCulture) + UiText.GetLang1("cnt_each_s"));
        shenqiDesc?.SetActive(PlayerData.Instance().Find<IOwnedArtefactEffects>(DataEnum.ZhenWuDian)?.ContainEffectTypeShenQi(EShenQiEffectType.YuQiAtkSpeedAdd) == true);

        maxFlag?.SetActive(max);
        expState?.SetActive(unlocked && !max);
        if (!max) ShowExp(lv);

        burstBtn?.SetActive(unlocked && !max && !bursting);
        unlockBtn?.SetActive(!unlocked);
        txtTime?.GameObject.SetActive(unlocked && bursting);
        if (unlocked && bursting)
        {
            burstRelease = yuQi.GetBurstingReleaseTime();
            // A second already running is kept, so a refresh in mid-burst corrects the count
            // without restarting the tick.
            if (burstTimer <= 0) burstTimer = 1;
            ShowTime();
        }

        txtTip?.GameObject.SetActive(!max);
        SetText(txtTip, UiText.GetLang1(!unlocked ? "yuqi_unlock_tip" : bursting ? "yuqi_bursting_tip" : "yuqi_atk_speed_tip"));
    }

    public void OnUnlockAdsFinish()
    {
        Module?.Unlock();
        Refresh();
    }

    public void OnBurstAdsFinish()
    {
        Module?.StartBurst();
        Refresh();
    }

    private void ShowExp(int lv)
    {
        var held = PlayerData.GetCurrency().GetValue(CurrencyEnum.YuQiEXP);
        int need = Levels.GetNextNeedExp(lv);
        // A need of zero or less gives an empty bar instead of a division by zero. Otherwise 30
        // held of 120 needed gives 0.25, with the text 30/120.
        float ratio = need <= 0 ? 0 : (float)((double)held / need);
        process?.SetValue(ratio, held.ToString(CultureInfo.InvariantCulture) + "/" + need.ToString(CultureInfo.InvariantCulture));
    }

    private void ShowTime() => SetText(txtTime, TimeTool.TwoToTime(burstRelease));

    private static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
