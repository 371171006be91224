/*
 * Asks the player to confirm giving a good back and pays the refund. Init stores the currency,
 * amount and action; a click on confirm runs the action, pays if it returned true and closes the
 * panel either way. The answered flag is shared by confirm and cancel, so only the first answer
 * counts.
 */
using System.Globalization;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.UI;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>
/// The exchange shops' give-back confirmation. The confirm action reports whether the good was
/// given back; the refund is paid only then, once.
/// </summary>
public sealed class UICommonSellTipPanel : Behaviour
{
    public const string PanelName = "UICommonSellTipPanel";

    public Label? txtPs;
    public Label? txtPrice;
    public CurrencyIconShow? iconShow;
    public Func<bool>? callback;
    public CurrencyEnum rewardItem;
    public long price;

    private bool answered;

    /// <summary>The refund of a good: <paramref name="price"/> × <paramref name="percent"/> / 100, truncated; never negative.</summary>
    public static long Refund(long price, int percent)
    {
        if (price <= 0 || percent <= 0) return 0;
        // The product is formed in 128 bits, so a large price cannot overflow before the division.
        // The division drops the fraction: 999 × 33 / 100 is 329.67 and gives 329.
        return (long)((Int128)price * percent / 100);
    }

    public void Init(CurrencyEnum rewardItem, long price, string ps, Func<bool>? confirmCallback)
    {
        this.rewardItem = rewardItem;
        // A negative price becomes 0, which shows as 0 and is not paid out.
        this.price = Math.Max(0, price);
        callback = confirmCallback;
        if (txtPrice is not null) txtPrice.Text = this.price.ToString(CultureInfo.InvariantCulture);
        if (txtPs is not null) txtPs.Text = ps ?? "";
        iconShow?.SetIcon(rewardItem);
    }

    public void OnConfirmClick()
    {
        if (answered) return;
        // Set before the action runs, so a second click, or one raised by the action itself,
        // cannot pay twice.
        answered = true;
        // GiveBack comes first in the condition because the good must be given back even when the
        // refund is 0.
        if (GiveBack() && price > 0)
        {
            PlayerData.GetCurrency().AddValue(rewardItem, price, true);
            GlobalFunc.ShowGetCurrencyPz(rewardItem, price, true);
        }
        GameObject.Destroy();
    }

    public void OnCancelClick()
    {
        answered = true;
        GameObject.Destroy();
    }

    /// <summary>
    /// A missing action and a throwing one both count as not given back, so neither leads to a
    /// payment.
    /// </summary>
    private bool GiveBack()
    {
        if (callback is null)
        {
            Log.Error(PanelName + ": no give-back action, nothing is paid");
            return false;
        }
        try { return callback(); }
        catch (Exception e)
        {
            Log.Error(PanelName + ": the give-back failed, nothing is paid: " + e);
            return false;
        }
    }
}
