using System.Globalization;
using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Data;

namespace Game.UI;

/// <summary>One art in the martial-art list: its name, the active mark, the selected look and its red dot.</summary>
public sealed class UIWuXueNameItem : Behaviour
{
    public Label? txtName;
    public GameObject? qiyongFlag;
    public GameObject? selectFlag;
    public GameObject? normalFlag;
    public CheckRedAddin? redPoint;
    public WuXueItemData? itemData;
    public UIWuXuePanel? owner;

    public int ArtId => itemData?.id ?? 0;

    public void Init(WuXueItemData art, UIWuXuePanel panel)
    {
        itemData = art;
        owner = panel;
        if (txtName is not null) txtName.Text = DataLinks.Table<WuXueHelper>().GetColorName(art.id, false);
        redPoint?.SetDataType(DataEnum.WuXue, art.id.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Shows the active mark exactly when <paramref name="equipId"/> is this art.</summary>
    public bool SetEquipFlag(int equipId)
    {
        var isEquip = itemData != null && equipId == itemData.id;
        qiyongFlag?.SetActive(isEquip);
        return isEquip;
    }

    public void ResetSelect(bool isSelect)
    {
        selectFlag?.SetActive(isSelect);
        normalFlag?.SetActive(!isSelect);
    }

    public void OnClick()
    {
        redPoint?.MakeRed();
        owner?.Select(this);
    }

    // Leaving a tab or closing the screen counts as having seen the new arts it showed.
    protected override void OnDisable()
    {
        if (itemData != null) redPoint?.MakeRed();
    }
}
