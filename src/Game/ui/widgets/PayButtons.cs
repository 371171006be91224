using System.Globalization;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.UI;
using Game.Data;

namespace Game.UI;

/// <summary>Pays a currency, then runs the scene's actions; too little currency shows the refusal toast.</summary>
public sealed class BlueJinBuyBtn : Behaviour
{
    public CurrencyEnum _enum;
    public Label? cntShow;
    public ActionList BuyFinish { get; } = new();
    public int _cnt;

    protected override void Start() => ResetCnt();

    public void ResetCnt()
    {
        if (cntShow is not null) cntShow.Text = _cnt.ToString(CultureInfo.InvariantCulture);
    }

    public void SetCurrCnt(int cnt) => _cnt = cnt;

    public void ClickBtn()
    {
        var currency = PlayerData.GetCurrency();
        if (!currency.CheckCnt(_enum, _cnt))
        {
            Core.GlobalFunc.MorePiaoZi(UiText.GetLang1("huobibuzhu"));
            return;
        }
        if (!currency.SubValue(_enum, _cnt, true)) return;
        BuyFinish.Invoke();
    }

    public void FinishOk() => BuyFinish.Invoke();
}

/// <summary>Plays a rewarded advertisement and runs the scene's actions once it was watched.</summary>
public sealed class GreenAdsBtn : Behaviour
{
    public Image? gg;
    public ActionList BuyFinish { get; } = new();
    public string ads_scene = "";
    public string ads_scene_ex = "";

    public void ClickBtn() => PlayerData.GetDataForId<AdsFinishData>(DataEnum.AdsFinishData).PlayAds(FinishOk, ads_scene, ads_scene_ex);

    public void FinishOk() => BuyFinish.Invoke();

    public void SetAdsScene(string scene, string sceneEx)
    {
        ads_scene = scene ?? "";
        ads_scene_ex = sceneEx ?? "";
    }
}

/// <summary>An advertisement button whose names the advertisement tip panel sets; without a name it plays nothing.</summary>
public sealed class UIAdsButton : Behaviour
{
    public Action? adsFinish;
    public string adsName = "";
    public string adsExName = "";

    public void OnAdsClick()
    {
        if (string.IsNullOrEmpty(adsName))
        {
            Log.Info("广告名称为空！！！");
            return;
        }
        PlayerData.GetDataForId<AdsFinishData>(DataEnum.AdsFinishData).PlayAds(AdsFinish, adsName, adsExName);
    }

    public void AdsFinish() => adsFinish?.Invoke();

    public void SetAdsArgs(string name, string exName)
    {
        adsName = name ?? "";
        adsExName = exName ?? "";
    }
}
