using System.Globalization;
using Engine.Objects;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.UI;

namespace Game.Modes;

/// <summary>
/// The information page: duels fought, the win ratio, today's duels left and the start button,
/// which asks for enough power and, when only advertisement duels are left, for an advertisement.
/// </summary>
public sealed class UIDuiJue_InfoPanel : Behaviour
{
    public const string AdsName = "ads_duiJue";

    public Label? txtDuiJueCnt;
    public Label? txtMyWinRatioCnt;
    public Label? txtReleaseCHCnt;
    public Label? txtReleaseCnt;
    public GameObject? DoneFlag;
    public GameObject? dayli;
    public GameObject? btnStartFight;
    public CheckRedAddin? redPoint;

    protected override void Start() => Init();

    protected override void OnDestroy() => redPoint?.MakeRed();

    public void Init()
    {
        if (DuelSetup.Record is not { } record) return;
        SetText(txtDuiJueCnt, record.GetTotalCnt().ToString(CultureInfo.InvariantCulture));
        SetText(txtMyWinRatioCnt, record.GetWinRatioShowNumber() + "%");
        bool none = record.IsNoAnyCnt();
        if (!none)
        {
            SetText(txtReleaseCnt, UiText.Format(UiText.GetLang1("release_cnt_desc"), record.GetReleaseNoAdsCnt().ToString(CultureInfo.InvariantCulture)));
            SetText(txtReleaseCHCnt, UiText.Format(UiText.GetLang2("exaddDuijuecishu"), (DuelSetup.PassLvCnt * 3).ToString(CultureInfo.InvariantCulture)));
        }
        dayli?.SetActive(!none);
        txtReleaseCnt?.GameObject.SetActive(!none);
        txtReleaseCHCnt?.GameObject.SetActive(!none);
        btnStartFight?.SetActive(!none);
        DoneFlag?.SetActive(none);
    }

    public void OnStartFightClick()
    {
        if (DuelSetup.Record is not { } record) return;
        bool open = PlayerData.Instance().Find<ISystemOpenQuery>(DataEnum.SystemOpen)?.IsOpen(ESystemType.DuiJue) ?? true;
        if (open && !DuiJue.HasEnterPower())
        {
            GlobalFunc.MorePiaoZi(UiText.GetLang1("duijue_enter_condition_desc"));
            return;
        }
        if (record.GetReleaseNoAdsCnt() > 0)
        {
            OpenMatch();
            return;
        }
        int ads = record.GetReleaseAdsDuiJueCnt();
        if (ads <= 0) return;
        string content = UiText.Format(UiText.GetLang1("duijue_ads_tip_desc"), GlobalFunc.GetAdditiveColorText(ads.ToString(CultureInfo.InvariantCulture)));
        AdsOffers.Open(new AdsOffer(content, AdsName, "", "", null, UiText.GetLang2("guankan"), null, OnAdsFinish));
    }

    /// <summary>The advertisement paid out: the duel it bought starts.</summary>
    public void OnAdsFinish() => OpenMatch();

    // The match opens over the stage without blur, so the fighters show; the duel screen goes.
    private static void OpenMatch()
    {
        UIOpenPanelMgr.Instance()?.NoBlurNohideOpenPanelCall(UIDuiJueFightPanel.PanelName);
        UIDuiJuePanel.CloseShown();
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
