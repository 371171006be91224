/*
 * Builds the two confirmation panels and the price button that the buy panel shares with other
 * screens. Each builder adds the panel's component first, binds the buttons to its methods and
 * then fills in its public fields. Items, prices and callbacks arrive later through the panel's
 * Init, so a template holds only layout and fixed captions.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;

namespace Game.UI;

/// <summary>The exchange shops' buy and give-back confirmations.</summary>
public static class TradeTemplates
{
    public static readonly Vector2 BuyCardSize = new(920, 1340);
    public static readonly Vector2 SellCardSize = new(880, 700);
    public static readonly Vector2 PriceButtonSize = new(480, 130);
    public const float CloseDelay = 0.3f;

    public static GameObject BuildBuyPanel()
    {
        var (root, _, body) = DetailTemplate.Frame(UICommonBuyItemPanel.PanelName, BuyCardSize);
        var panel = root.AddComponent<UICommonBuyItemPanel>();
        panel.content = DetailTemplate.Content(body);
        // The panel component has to exist by now, since the button calls its OnBuyClick.
        panel.resumeBtn = PriceButton(body, panel.OnBuyClick);
        var delay = root.AddComponent<DelayDelete>();
        delay.delayTime = CloseDelay;
        // Starts switched off; OnBuyClick enables it after a paid buy, and the panel then closes
        // after CloseDelay. Enabled from the start, it would count down on an unanswered panel.
        delay.Enabled = false;
        panel.delayDelete = delay;
        root.AddComponent<ReleaseUIPanel>().releaseName = UICommonBuyItemPanel.PanelName;
        return root;
    }

    /// <summary>A seal button with the cost and its currency on the left ("Resume/icon", "Resume/txtResume") and the caption on the right.</summary>
    public static UIResumeButton PriceButton(GameObject parent, Action onClick)
    {
        var button = UiKit.SecondaryButton(parent, "resumeBtn", UiText.GetLang1("exchange_buy"), onClick);
        button.GameObject.RectTransform!.Place(Anchor.BottomCentre, position: Vector2.Zero, size: PriceButtonSize);
        var caption = UiKit.Caption(button);
        // The button is split at half its width: at 480 the caption keeps the right 240 and the
        // cost area, through its negative right offset, the left 240.
        caption.RectTransform!.OffsetMin = new Vector2(PriceButtonSize.X / 2, 0);
        // The names "Resume" and "icon" form UICommonBuyItemPanel.ResumeIconPath, by which the
        // icon is found later. Renaming either one leaves the buy panel without its currency icon,
        // and with no error there because its lookup is null-tolerant.
        var resume = UiFactory.Panel(button.GameObject, "Resume");
        resume.RectTransform!.OffsetMax = new Vector2(-PriceButtonSize.X / 2, 0);
        var icon = UiFactory.Image(resume, "icon");
        // The icon takes no pointer hits, so a tap on it still counts as a tap on the button.
        icon.RaycastTarget = false;
        icon.RectTransform!.Place(Anchor.MiddleLeft, position: new Vector2(44, 0), size: new Vector2(64, 64));
        // Keeps the 64 × 64 size set above instead of the sprite's own size.
        icon.GameObject.AddComponent<CurrencyIconShow>().isNativeSize = false;
        var cost = UiFactory.Label(resume, "txtResume", "", UiKit.CaptionSize, UiKit.Ink, TextAnchor.MiddleLeft);
        cost.RectTransform!.Stretch();
        cost.RectTransform.OffsetMin = new Vector2(124, 0);
        UiKit.FitLine(cost);
        var price = button.GameObject.AddComponent<UIResumeButton>();
        price.btn = button;
        price.imgBtn = button.GetComponent<Image>();
        // Both looks are handed over so that UIResumeButton can switch between them; InitResume
        // gives it the price and the amount owned.
        price.normalSprite = UiKit.StyleSprite(KitButtonStyle.Secondary);
        price.graySprite = UiKit.StyleSprite(KitButtonStyle.Grey);
        price.txtResume = cost.GameObject.AddComponent<ColorText>();
        price.txtBtn = caption.GameObject.AddComponent<ColorText>();
        return price;
    }

    public static GameObject BuildSellPanel()
    {
        var root = GameObject.CreateUI(UICommonSellTipPanel.PanelName);
        root.RectTransform!.Stretch();
        var frame = UiKit.PanelFrame(root, UiText.GetLang1("tip"), SellCardSize);
        var panel = root.AddComponent<UICommonSellTipPanel>();
        panel.txtPs = UiKit.Text(frame.Body, "txtPs", "");
        panel.txtPs.RectTransform!.Place(Anchor.TopStretch, position: Vector2.Zero, size: new Vector2(0, 200));
        var priceRow = GameObject.CreateUI("Price", frame.Body);
        priceRow.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(0, -250), size: new Vector2(640, 80));
        var icon = UiFactory.Image(priceRow, "iconShow");
        icon.RaycastTarget = false;
        icon.RectTransform!.Place(Anchor.MiddleLeft, position: new Vector2(40, 0), size: new Vector2(72, 72));
        panel.iconShow = icon.GameObject.AddComponent<CurrencyIconShow>();
        panel.iconShow.isNativeSize = false;
        panel.txtPrice = UiFactory.Label(priceRow, "txtPrice", "", UiKit.TitleSize, UiKit.Seal, TextAnchor.MiddleLeft);
        panel.txtPrice.RectTransform!.Stretch();
        panel.txtPrice.RectTransform.OffsetMin = new Vector2(130, 0);
        UiKit.FitLine(panel.txtPrice);
        var buttons = UiKit.ButtonRow(frame.Body);
        UiKit.SecondaryButton(buttons, "CancelBtn", UiText.GetLang1("cancel"), panel.OnCancelClick);
        UiKit.PrimaryButton(buttons, "ConfirmBtn", UiText.GetLang1("confirm"), panel.OnConfirmClick);
        // The frame's own close action is replaced by the cancel handler, so closing by the corner
        // also marks the panel as answered and a later confirm in the same frame pays nothing. The
        // frame may come without a close button, hence the null checks.
        frame.Close?.OnClick.Clear();
        frame.Close?.OnClick.Add(panel.OnCancelClick);
        root.AddComponent<ReleaseUIPanel>().releaseName = UICommonSellTipPanel.PanelName;
        return root;
    }
}
