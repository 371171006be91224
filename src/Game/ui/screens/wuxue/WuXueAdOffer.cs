using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>The free level-up offered when the silver is short: watch a video, and the level is given.</summary>
public static class WuXueAdOffer
{
    public static void Show(Action reward) =>
        GlobalFunc.ShowDialogPanel(UiText.GetLang2("mianfeishengji"), UiText.GetLang2("kanshipinmianfeishengji"),
            () => PlayerData.GetDataForId<AdsFinishData>(DataEnum.AdsFinishData).PlayAds(reward, UIWuXuePanel.AdsName, ""),
            UiText.GetLang2("guankan"));
}
