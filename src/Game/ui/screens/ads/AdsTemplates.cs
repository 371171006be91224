/*
 * Builds the object trees of three advertisement screens and wires them to their panel components.
 * Each builder takes a titled card from Frame, adds the panel component, then fills the body and
 * stores in the panel's fields the parts it works with later. AdsButton joins a button to its
 * UIAdsButton, which holds the panel's reward handler. The panel component has to exist before the
 * buttons, since their handlers are its methods.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>The advertisement offers built in code: the generic offer, the silver offer and the doubling screen.</summary>
public static class AdsTemplates
{
    public static readonly Vector2 TipCard = new(900, 760);
    public static readonly Vector2 BaFangCard = new(900, 900);
    public static readonly Vector2 FanBeiCard = new(900, 1040);
    public static readonly Vector2 IconBox = new(200, 200);
    /// <summary>
    /// Placement name handed to the doubling screen's advertisement button; the silver offer takes
    /// its own from UIBaFangPanel.
    /// </summary>
    public const string FanBeiAdsName = "ads_ba_fang_fanbei";

    /// <summary>
    /// Title, content and both button captions stay empty here because an AdsOffer carries them. No
    /// placement is set either, so the play component is handed over in panel.ads.
    /// </summary>
    public static GameObject BuildTip()
    {
        var (root, frame) = Frame(UIAdsTipPanel.PanelName, TipCard);
        var panel = root.AddComponent<UIAdsTipPanel>();
        panel.txtTitle = frame.Title;
        UiKit.CloseButton(frame.Card, panel.OnCancelClick);
        panel.txtContent = Text(frame.Body, "txtContent", UiKit.BodySize, 0, 340);
        var buttons = UiKit.ButtonRow(frame.Body, "Buttons", 10);
        var cancel = UiKit.SecondaryButton(buttons, "CancelBtn", "", panel.OnCancelClick);
        panel.txtCancel = UiKit.Caption(cancel);
        var (ads, play) = AdsButton(buttons, "ads", "", panel.OnAdsFinish);
        panel.txtAdsBtn = UiKit.Caption(ads);
        panel.ads = play;
        panel.delayDelete = DelayedClose(root);
        return root;
    }

    public static GameObject BuildBaFang()
    {
        var (root, frame) = Frame(UIBaFangPanel.PanelName, BaFangCard);
        var panel = root.AddComponent<UIBaFangPanel>();
        frame.Title.Text = UiText.GetLang1("ba_fang_title");
        UiKit.CloseButton(frame.Card, () => root.Destroy());
        var icon = Icon(frame.Body, "imgSilver", 20);
        var items = DataLinks.Table<Config.CurrencyHelper>();
        // The icon is loaded only when the currency table knows the silver item; otherwise the
        // image keeps no sprite and the rest of the screen is still built.
        if (items.ContainsItemId((int)CurrencyEnum.YinLiang)) GlobalFunc.LoadSpriteToImage(items.GetIconPath((int)CurrencyEnum.YinLiang), icon, null, false);
        panel.txtDesc = Text(frame.Body, "txtDesc", UiKit.BodySize, 260, 220);
        var buttons = UiKit.ButtonRow(frame.Body, "Buttons", 10);
        var (_, play) = AdsButton(buttons, "ads", UiText.GetLang1("ba_fang_ads_btn"), panel.OnAdsFinish);
        // This offer has one fixed placement, so it is set at build time rather than by the panel.
        play.SetAdsArgs(UIBaFangPanel.AdsName, "");
        panel.delayDelete = DelayedClose(root);
        return root;
    }

    public static GameObject BuildFanBei()
    {
        var (root, frame) = Frame(UIAdsRewardFanBeiPanel.PanelName, FanBeiCard);
        var panel = root.AddComponent<UIAdsRewardFanBeiPanel>();
        frame.Title.Text = UiText.GetLang1("fanbei_title");
        UiKit.CloseButton(frame.Card, panel.OnClose);
        panel.imgItem = Icon(frame.Body, "imgItem", 20);

        var line = UiFactory.Image(frame.Body, "line", color: UiKit.Gold);
        line.RaycastTarget = false;
        line.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(0, -300), size: new Vector2(560, 88));
        panel.line = line.GameObject;
        panel.txtReward = Text(frame.Body, "txtReward", UiKit.TitleSize, 256, 88);
        panel.txtReward.Wrap = false;
        // The group sits on the reward label alone, so changing its alpha leaves the line and the
        // other texts as they are.
        panel.rewardFade = panel.txtReward.GameObject.AddComponent<CanvasGroup>();
        panel.txtRandDesc = Text(frame.Body, "txtRandDesc", UiKit.SmallSize, 390, 160);
        panel.txtRandDesc.Color = UiKit.InkSoft;

        var adsState = UiKit.ButtonRow(frame.Body, "adsState", 10);
        var (_, play) = AdsButton(adsState, "ads", UiText.GetLang1("fanbei_ads_btn"), panel.OnAdsFinish);
        play.SetAdsArgs(FanBeiAdsName, "");
        panel.adsState = adsState;
        // Both rows are made with the same parent and offset, so they take the same place on the
        // card. The panel gets the whole row in adsState but only the button of this one, and
        // neither is hidden here.
        var confirmRow = UiKit.ButtonRow(frame.Body, "ConfirmRow", 10);
        panel.btnConfirm = UiKit.PrimaryButton(confirmRow, "btnConfirm", UiText.GetLang1("fanbei_take_btn"), panel.OnClose).GameObject;
        return root;
    }

    /// <summary>A seal button that plays the advertisement named by its <see cref="UIAdsButton"/> and hands the reward on.</summary>
    public static (Button Button, UIAdsButton Play) AdsButton(GameObject parent, string name, string caption, Action onReward)
    {
        var button = UiKit.PrimaryButton(parent, name, caption);
        button.GameObject.RectTransform!.SizeDelta = new Vector2(380, UiKit.ButtonSize.Y);
        var play = button.GameObject.AddComponent<UIAdsButton>();
        // The reward handler is only stored here; the click runs OnAdsClick, not onReward itself.
        play.adsFinish = onReward;
        button.OnClick.Add(play.OnAdsClick);
        return (button, play);
    }

    /// <summary>
    /// The title starts empty and the frame comes without a close button, so each builder has to
    /// set or hand on the title and add its own CloseButton.
    /// </summary>
    private static (GameObject Root, KitPanel Frame) Frame(string name, Vector2 card)
    {
        var root = GameObject.CreateUI(name);
        root.RectTransform!.Stretch();
        // Every way out of these screens goes through the screen's own close, never a bare destroy.
        return (root, UiKit.PanelFrame(root, "", card, closable: false));
    }

    private static DelayDelete DelayedClose(GameObject root)
    {
        var delay = root.AddComponent<DelayDelete>();
        delay.delayTime = TradeTemplates.CloseDelay;
        // Added disabled so that opening the screen does not start the wait; the builders keep it
        // in the panel's delayDelete for later.
        delay.Enabled = false;
        return delay;
    }

    /// <summary>
    /// top is the distance from the body's upper edge to the icon box; half the box height is added
    /// to it, so top 20 with a 200 high box gives y = -20 - 100 = -120.
    /// </summary>
    private static Image Icon(GameObject body, string name, float top)
    {
        var icon = UiFactory.Image(body, name);
        icon.RaycastTarget = false;
        icon.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(0, -top - IconBox.Y / 2), size: IconBox);
        return icon;
    }

    /// <summary>
    /// Here top is used as it is, without the half height that Icon adds: top 260 gives y = -260.
    /// The width of 0 leaves the label as wide as the stretched body.
    /// </summary>
    private static Label Text(GameObject body, string name, float size, float top, float height)
    {
        var label = UiKit.Text(body, name, "", size);
        label.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, -top), size: new Vector2(0, height));
        return label;
    }
}
