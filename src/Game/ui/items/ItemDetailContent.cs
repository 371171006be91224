/*
 * Fills an item view from the config tables and the player's data. Refresh finds the item's type
 * first: an unknown id goes to Clear, a known one to Fill, which writes the fields one after
 * another and uses Need, NeedLine and ShowMaterials for the parts that depend on the kind of item.
 * View fields left null are skipped, so a layout may leave parts out. The same object can be
 * refreshed for item after item, so each optional part is switched off as well as on.
 */
using System.Globalization;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>
/// The item description shared by the detail panel and the buy confirmation: icon, quality, name,
/// descriptions, requirement, kind, learnt mark, combine materials and the amount held.
/// </summary>
public sealed class ItemDetailContent : Behaviour
{
    public ItemIcon? imgIcon;
    public Image? imgQuality;
    public Label? txtName;
    public Label? txtDesc1;
    public Label? txtDesc2;
    public GameObject? talentObj;
    public Label? txtNeed;
    public Label? txtlittleType;
    public Label? txtHaveCnt;
    public GameObject? learnFlag;
    public Label? txtJuan1;
    public Label? txtJuan2;
    public Label? txtJuan3;
    public GameObject? effectRoot;

    /// <summary>
    /// Fills the view for <paramref name="itemId"/>. With <paramref name="needAboveZeroOnly"/> (the
    /// buy confirmation) the requirement shows only for a need above 0; the detail panel shows it
    /// for every martial-art manual.
    /// </summary>
    public void Refresh(int itemId, bool needAboveZeroOnly)
    {
        if (!ItemKinds.TryType(itemId, out var type))
        {
            Clear();
            return;
        }
        // A missing table entry ends the fill at that point and is logged; fields already written
        // keep the new values. Other exceptions go on to the caller.
        try { Fill(itemId, type, needAboveZeroOnly); }
        catch (KeyNotFoundException e) { Log.Error("item " + itemId.ToString(CultureInfo.InvariantCulture) + " details are incomplete: " + e.Message); }
    }

    private void Fill(int itemId, EBagItemType type, bool needAboveZeroOnly)
    {
        var items = DataLinks.Table<CurrencyHelper>();
        imgIcon?.Refresh(itemId);
        // A quality without a frame picture keeps the sprite already shown.
        if (imgQuality is not null) imgQuality.Sprite = UiKit.QualityFrame(items.GetItemQuality(itemId)) ?? imgQuality.Sprite;
        SetText(txtName, items.GetName(itemId));
        SetText(txtDesc2, items.GetDesc2(itemId));
        txtDesc2?.GameObject.Parent?.SetActive(true);

        int equipId = items.GetReferEquipId(itemId);
        int artId = items.GetReferWuXue(itemId);
        // Equipment with an equipment row shows what it gives, as the attribute's name, a plus
        // sign and the value; other items show their first description.
        SetText(txtDesc1, type == EBagItemType.Equipment && equipId > 0 ? ProvidedAttribute(equipId) : items.GetDesc1(itemId));

        talentObj?.SetActive(artId > 0);
        // Inactive objects are searched too, so the view gets its item even while a parent of the
        // panel is hidden.
        if (artId > 0) talentObj?.GetComponentInChildren<IItemTalentView>(includeInactive: true)?.SetItemId(itemId);
        var (needAttribute, need) = Need(equipId, artId);
        // A manual with a need of 0 shows the line in the detail panel but not in the buy
        // confirmation. Equipment with a need of 0 shows it in neither.
        bool showNeed = needAboveZeroOnly
            ? need > 0 && (equipId > 0 || artId > 0)
            : (type == EBagItemType.Equipment && equipId > 0 && need > 0) || (type == EBagItemType.DianJi && artId > 0);
        txtNeed?.GameObject.SetActive(showNeed);
        if (showNeed) SetText(txtNeed, NeedLine(needAttribute, need));

        SetText(txtlittleType, items.GetLittleType(itemId) + (items.IsUnique(itemId) ? UiText.GetLang1("bag_unique") : ""));
        learnFlag?.SetActive(artId > 0 && PlayerData.GetDataForId<WuXue>(DataEnum.WuXue).Contains(artId));
        ShowMaterials(itemId, type);
        SetText(txtHaveCnt, GlobalFunc.FormatNum(ItemKinds.Held(itemId)));
    }

    private static string ProvidedAttribute(int equipId)
    {
        var equipment = DataLinks.Table<EquipmentHelper>();
        return DataLinks.Table<AttributeHelper>().GetName(equipment.GetProvideAttribute(equipId)) + "+"
            + equipment.GetProvideAttributeValue(equipId).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The equipment row wins when an item refers to both. With neither, the need is 0, which keeps
    /// the requirement line hidden.
    /// </summary>
    private static (EAttribute Attribute, int Need) Need(int equipId, int artId)
    {
        if (equipId > 0)
        {
            var equipment = DataLinks.Table<EquipmentHelper>();
            return (equipment.GetNeedAttribute(equipId), equipment.GetNeedAttributeValue(equipId));
        }
        if (artId > 0)
        {
            var arts = DataLinks.Table<WuXueHelper>();
            return (arts.GetStudyNeedAttribute(artId), arts.GetStudyNeedAttributeValue(artId));
        }
        return (EAttribute.None, 0);
    }

    private static string NeedLine(EAttribute attribute, int need)
    {
        // Meeting the need exactly is enough: with a need of 20, a value of 20 gets the additive
        // colour and 19 the deficient one.
        var colour = GlobalFunc.GetAttributeValue(attribute) < need ? GlobalFunc.DeficientColor : GlobalFunc.AdditiveColor;
        return UiText.Format(UiText.GetLang1("bag_need_attr_desc"), DataLinks.Table<AttributeHelper>().GetName(attribute), colour,
            need.ToString(CultureInfo.InvariantCulture));
    }

    private void ShowMaterials(int itemId, EBagItemType type)
    {
        var combine = DataLinks.Table<ItemCombineHelper>();
        bool material = type == EBagItemType.DianJi && combine.CheckIsMaterial(itemId);
        // Hiding the shared parent takes all three labels away, so the early return below leaves
        // no colours of an earlier item in view.
        txtJuan1?.GameObject.Parent?.SetActive(material);
        if (!material) return;
        var recipe = combine.GetConfig(itemId);
        var currency = PlayerData.GetCurrency();
        // Materials and labels are paired by index, so both arrays must keep the same order and
        // length.
        int[] mats = [recipe.mat1, recipe.mat2, recipe.mat3];
        Label?[] labels = [txtJuan1, txtJuan2, txtJuan3];
        for (int i = 0; i < labels.Length; i++)
        {
            // One piece held is enough for the additive colour; white marks a material the player
            // lacks.
            if (labels[i] is { } label) label.Color = currency.GetValue(mats[i]) >= 1 ? ColorText.Additive : Color.White;
        }
    }

    /// <summary>
    /// Empties the texts and hides the optional parts, so an unknown id does not show the previous
    /// item's details. The quality frame keeps its sprite.
    /// </summary>
    private void Clear()
    {
        imgIcon?.ZeroSize();
        foreach (var label in new[] { txtName, txtDesc1, txtDesc2, txtlittleType, txtHaveCnt }) SetText(label, "");
        txtNeed?.GameObject.SetActive(false);
        talentObj?.SetActive(false);
        learnFlag?.SetActive(false);
        txtJuan1?.GameObject.Parent?.SetActive(false);
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
