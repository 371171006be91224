/*
 * Shows an offered reward and pays it when the screen ends, plain or multiplied. Init stores the
 * item and amounts and writes the plain text; OnAdsFinish draws the factor, turns isFanBei on and
 * fades the coloured text in. OnClose and OnDestroy both end in Grant, where isGot lets just the
 * first call pay. Init has to run before either of them, because until then the amount is zero and
 * Grant pays nothing.
 */
using Engine.Diagnostics;
using Engine.Motion;
using Engine.Objects;
using Engine.UI;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>
/// The doubling screen: the offered reward, and an advertisement that multiplies it by a random
/// factor. The reward is granted once, by whichever way the screen ends.
/// </summary>
public sealed class UIAdsRewardFanBeiPanel : Behaviour
{
    public const string PanelName = "UIAdsRewardFanBeiPanel";
    public const float RevealDelay = 0.5f;
    public const float FadeSeconds = 0.2f;

    /// <summary>A bag item is granted unit by unit; more than this many at once is a content fault.</summary>
    public const int MaxItemUnits = 100;

    public Image? imgItem;
    public Label? txtReward;
    public CanvasGroup? rewardFade;
    public Label? txtRandDesc;
    public GameObject? line;
    public GameObject? adsState;
    public GameObject? btnConfirm;
    public int itemId;
    public long oldCount;
    public long firstCount;
    public long fanbeiCount;
    public int randDown;
    public int randUp;
    public bool isFanBei;
    public bool isGot;

    private Sequence? reveal;

    public void Init(int itemId, long count, int randDown, int randUp)
    {
        this.itemId = itemId;
        this.randDown = randDown;
        this.randUp = randUp;
        // A negative count becomes 0. oldCount keeps the bare amount for the multiplier while
        // firstCount takes the talent next, so the talent counts once on either path: 100 with a
        // talent of 2, a cap of 1000 and a factor of 3 gives 200 plain or 600 multiplied, not
        // 1200.
        oldCount = firstCount = Math.Max(0, count);
        ComputeFirstCountWithTalent();
        var items = DataLinks.Table<Config.CurrencyHelper>();
        if (imgItem is not null && items.ContainsItemId(itemId)) GlobalFunc.LoadSpriteToImage(items.GetIconPath(itemId), imgItem, null, false);
        line?.SetActive(false);
        ShowReward(false);
        SetBtnState(true);
        if (txtRandDesc is not null) txtRandDesc.Text = UiText.Format(UiText.GetLang1("rand_fanbei_desc"), randDown, randUp);
    }

    public void ComputeFirstCountWithTalent() => firstCount = BaFangReward.WithRunTalent(firstCount);

    public void ComputeFanBeiCountWithTalent() => fanbeiCount = BaFangReward.WithRunTalent(fanbeiCount);

    public long Amount => isFanBei ? fanbeiCount : firstCount;

    public void SetBtnState(bool isAds)
    {
        adsState?.SetActive(isAds);
        btnConfirm?.SetActive(!isAds);
    }

    /// <summary>The watched advertisement's reward; a second one after the reward was taken changes nothing.</summary>
    public void OnAdsFinish()
    {
        if (isFanBei || isGot) return;
        isFanBei = true;
        fanbeiCount = BaFangReward.Multiply(oldCount, randDown, randUp, DataLinks.Random);
        ComputeFanBeiCountWithTalent();
        SetBtnState(false);
        // The amount is settled above, so a screen that is gone skips just the visual part.
        if (!IsAlive) return;
        line?.SetActive(true);
        reveal?.Kill();
        if (rewardFade is null)
        {
            ShowReward(true);
            line?.SetActive(false);
            return;
        }
        // The text changes at 0.7 seconds, while it is faded out, and is fully back at 0.9. Amount
        // switched when isFanBei was set, so closing during the fade already pays the multiplied
        // reward.
        reveal = Tween.Sequence().SetTarget(this)
            .AppendInterval(RevealDelay)
            .Append(rewardFade.TweenFade(0, FadeSeconds))
            .AppendCallback(() =>
            {
                ShowReward(true);
                line?.SetActive(false);
            })
            .Append(rewardFade.TweenFade(1, FadeSeconds));
    }

    public void OnClose()
    {
        // A second close finds the reward taken and stops here. After the first, Destroy leads to
        // OnDestroy, whose own Grant call then does nothing.
        if (!Grant()) return;
        if (IsAlive) GameObject.Destroy();
    }

    // A screen replaced or torn down before its close still pays what it showed.
    protected override void OnDestroy()
    {
        reveal?.Kill();
        try
        {
            Grant();
        }
        catch (Exception error)
        {
            Log.Error("the offered reward could not be granted on close: " + error.Message);
        }
    }

    private bool Grant()
    {
        if (isGot) return false;
        // Set before anything is paid, so a repeated call or an exception halfway cannot pay
        // twice; a grant that throws is not tried again.
        isGot = true;
        long amount = Amount;
        if (amount <= 0) return true;
        var items = DataLinks.Table<Config.CurrencyHelper>();
        if (!items.ContainsItemId(itemId))
        {
            Log.Error("the offered reward names unknown item " + itemId + "; nothing is granted");
            return true;
        }
        var currency = PlayerData.GetCurrency();
        if (items.GetItemType(itemId) == EBagItemType.Currency)
        {
            GlobalFunc.ShowGetCurrencyPz((CurrencyEnum)itemId, amount, true);
            currency.AddValue((CurrencyEnum)itemId, amount, true);
            return true;
        }
        // The minimum is taken as a long, so the cast cannot overflow: 250 units become 100 and
        // the shortfall is logged.
        int units = (int)Math.Min(amount, MaxItemUnits);
        if (units < amount) Log.Error("the offered reward of item " + itemId + " asks for " + amount + " units; " + units + " are granted");
        GlobalFunc.ShowGetItemPz(itemId, units);
        currency.AddValue(itemId, units, true);
        return true;
    }

    private void ShowReward(bool coloured)
    {
        if (txtReward is null) return;
        var items = DataLinks.Table<Config.CurrencyHelper>();
        var name = items.ContainsItemId(itemId) ? items.GetName(itemId) : "";
        // The builder is shared, so it is cleared first and read out at once. An unknown item
        // leaves the name blank, as in "+50".
        GlobalFunc.sb.Clear();
        GlobalFunc.sb.Append(name).Append('+').Append(GlobalFunc.FormatNum(Amount));
        var plain = GlobalFunc.sb.ToString();
        txtReward.Text = coloured ? GlobalFunc.GetAdditiveColorText(plain) : plain;
    }
}
