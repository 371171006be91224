namespace Game.UI;

/// <summary>The free level-up offered when the silver is short: watch a video, and the level is given.</summary>
public static class WuXueAdOffer
{
    public static void Show(Action reward) =>
        AdsOffers.Open(new AdsOffer(UiText.GetLang2("kanshipinmianfeishengji"), UIWuXuePanel.AdsName, "",
            UiText.GetLang2("mianfeishengji"), null, UiText.GetLang2("guankan"), null, reward));
}
