using Engine.Objects;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// The generic offer: another screen's text and reward, a cancel button and the button that
/// plays the advertisement. Each answer is taken once, so a reward is never paid twice.
/// </summary>
public sealed class UIAdsTipPanel : Behaviour, IAdsOfferView
{
    public const string PanelName = AdsOffers.PanelName;

    public Label? txtTitle;
    public Label? txtContent;
    public Label? txtCancel;
    public Label? txtAdsBtn;
    public UIAdsButton? ads;
    public DelayDelete? delayDelete;
    public Action? cancelCallback;
    public Action? adsFinish;

    private bool answered;

    public void Show(AdsOffer offer) =>
        Init(offer.Content, offer.AdsName, offer.AdsExName, offer.Title, offer.CancelText ?? "", offer.ButtonText, offer.OnCancel, offer.OnReward);

    public void Init(string content, string adsName, string adsExName, string title, string cancelBtn, string adsBtn, Action? cancelCallback, Action? adsFinish)
    {
        SetText(txtTitle, OrDefault(title, "tip"));
        SetText(txtContent, content ?? "");
        SetText(txtCancel, OrDefault(cancelBtn, "abandon"));
        SetText(txtAdsBtn, OrDefault(adsBtn, "confirm"));
        ads?.SetAdsArgs(adsName, adsExName);
        this.cancelCallback = cancelCallback;
        this.adsFinish = adsFinish;
    }

    public void OnCancelClick()
    {
        if (answered) return;
        answered = true;
        cancelCallback?.Invoke();
        if (delayDelete is not null) delayDelete.Enabled = true;
        else GameObject.Destroy();
    }

    /// <summary>The watched advertisement's reward; it may arrive after the panel is gone, and still pays.</summary>
    public void OnAdsFinish()
    {
        answered = true;
        var reward = adsFinish;
        adsFinish = null;
        reward?.Invoke();
        if (IsAlive) GameObject.Destroy();
    }

    private static string OrDefault(string? text, string key) => string.IsNullOrEmpty(text) ? UiText.GetLang1(key) : text;

    private static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
