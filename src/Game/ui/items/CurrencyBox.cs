/*
 * Writes a formatted currency amount into a label, filled by Start from the two flags or later by
 * a caller through either Reset method.
 */
using Engine.Objects;
using Engine.UI;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>A currency amount with its picture: the player's own amount, or a set amount after a prefix.</summary>
public sealed class CurrencyBox : Behaviour
{
    public Label? cntShow;
    public Image? Icon;
    public CurrencyEnum _enum;
    public int addValue;
    public bool isInitMyData;
    public bool isEditSet;

    protected override void Start()
    {
        // The player's own amount wins when both flags are set; with neither, the label keeps its
        // text until a Reset call.
        if (isInitMyData) ResetMyData();
        else if (isEditSet) ResetCurrencyBox(_enum, addValue, "X");
    }

    public void ResetMyData()
    {
        if (cntShow is not null) cntShow.Text = GlobalFunc.FormatNumDou(PlayerData.GetCurrency().GetValue(_enum));
    }

    public void ResetCurrencyBox(CurrencyEnum ency, int Cnt, string addStr)
    {
        // Kept because OnBoxClick opens the details of the currency stored here.
        _enum = ency;
        if (cntShow is not null) cntShow.Text = addStr + GlobalFunc.FormatNumDou(Cnt);
        if (Icon is not null) GlobalFunc.LoadCurrencyToImage(ency, Icon);
    }

    public void OnBoxClick() => UIItemDetailPanel.Open((int)_enum);
}
