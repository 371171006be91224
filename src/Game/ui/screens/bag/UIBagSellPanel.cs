/*
 * Holds the caller's callback from Init until a confirm tap runs it; closing destroys the panel
 * without running it.
 */
using Engine.Objects;
using Engine.UI;
using Game.Core;

namespace Game.UI;

/// <summary>Asks before a unit is sold, showing the silver it fetches.</summary>
public sealed class UIBagSellPanel : Behaviour
{
    public const string PanelName = "UIBagSellPanel";

    public Label? txtPrice;
    private Action? confirm;

    public void Init(int price, Action confirmCallback)
    {
        confirm = confirmCallback;
        if (txtPrice is not null) txtPrice.Text = UiText.Format(LangLookup.Lang1("bag_sell_ask"), GlobalFunc.FormatNum(price));
    }

    public void OnConfirmClick()
    {
        var call = confirm;
        // Cleared before the call, so a second tap finds null and cannot confirm twice.
        confirm = null;
        call?.Invoke();
        OnCloseClick();
    }

    public void OnCloseClick() => GameObject.Destroy();
}
