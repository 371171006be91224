/*
 * Shows one artefact as an entry of the artefact tab. Init stores the id and the tab, fills the
 * name and icon and calls Refresh, which the tab runs again after a purchase because the price
 * text depends on whether anything is owned. A click opens the detail dialog and passes this entry
 * along, so the dialog can reach the tab through owner.
 */
using System.Globalization;
using Engine.Objects;
using Engine.UI;
using Game.Core;

namespace Game.UI;

/// <summary>One artefact of the artefact tab: icon, name, and the price or the owned mark.</summary>
public sealed class UIZhenWuShenQiItem : Behaviour
{
    public Image? imgIcon;
    public Label? txtName;
    public GameObject? Price;
    public Label? txtPrice;
    public GameObject? flag;
    public GameObject? selectMask;
    public int id;
    public UIZhenWuDian_MiZangPanel? owner;

    public void Init(int shenqiId, UIZhenWuDian_MiZangPanel? parent)
    {
        id = shenqiId;
        owner = parent;
        if (ShenQiLook.InTable(id)) ShenQiLook.SetText(txtName, ShenQiLook.Table.GetNameById(id));
        ShenQiLook.Icon(imgIcon, id);
        Refresh();
        selectMask?.SetActive(false);
    }

    public void Refresh()
    {
        bool owned = ShenQiLook.Owned(id);
        Price?.SetActive(!owned);
        flag?.SetActive(owned);
        // An owned entry has its price hidden, and an id outside the table has no price to read.
        if (owned || !ShenQiLook.InTable(id)) return;
        ShenQiLook.SetText(txtPrice, ShenQiLook.NoneOwned
            ? UiText.GetLang1("free")
            : ShenQiLook.Table.GetPriceById(id).ToString(CultureInfo.InvariantCulture));
    }

    public void OnClick() =>
        ShenQiLook.OpenOver(UIShenQiDetailPanel.PanelName, panel => panel.GetComponent<UIShenQiDetailPanel>()?.Init(id, this));
}
