/*
 * Fills the detail block from curSelect, which the list half of the class sets before it calls
 * RefreshSelect. With a unit selected, RefreshSelect places the labels, lets ShowCommon fill the
 * shared texts and hide the optional parts, then lets one method per item kind switch back on what
 * applies. That order matters, since ShowCommon run last would hide the buttons again. With
 * nothing selected, ResetUI empties the block instead. The widgets are shared by all kinds, so
 * whatever one kind shows must be hidden or overwritten for the next.
 */
using System.Globalization;
using System.Numerics;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>The detail block of the selected unit: texts, stars and the buttons that fit its kind.</summary>
public sealed partial class UIBagPanel
{
    public Image? imgQuality;
    public ItemIcon? imgIcon;
    public Label? talentObj;
    public GameObject? gongjiliAtkBg;
    public Label? txtDesc1;
    public Label? txtNeed;
    public Label? txtDesc2;
    public Label? combineTip;
    public GameObject? equipXing;
    public Label? equipXingStars;
    public GameObject? txtMaxXing;
    public GameObject? iconEffectRoot;

    public GameObject? btnSell;
    public UIResumeButton? btnStronger;
    public Label? txtSuccess;
    public UIResumeButton? btnDuiHuan;
    public Button? btnWear;
    public GameObject? btnCombine;
    public CheckRedAddin? combineRed;
    public GameObject? btnStudy;
    public GameObject? btnUse;

    /// <summary>
    /// Each label has two places, one for equipment and one for the other kinds. The first
    /// description, for instance, sits at y -160 normally and moves up to 50 for equipment, which
    /// also shows an attack background.
    /// </summary>
    private static readonly Vector2 TalentAt = new(0, 166), TalentAtEquip = new(0, 239);
    private static readonly Vector2 Desc1At = new(0, -160), Desc1AtEquip = new(0, 50);
    private static readonly Vector2 NeedAt = new(0, -230), NeedAtEquip = new(0, -20);

    /// <summary>
    /// Built anew on each read, so it follows the current fields; a button that is not assigned
    /// gives a null entry, which the loops skip. A new action button belongs here, or it stays
    /// visible when the selection changes.
    /// </summary>
    private GameObject?[] ActionButtons => [btnSell, btnStronger?.GameObject, btnDuiHuan?.GameObject, btnWear?.GameObject, btnCombine, btnStudy, btnUse];

    public void RefreshSelect()
    {
        // A missing view and a view without data are treated alike: both clear the block.
        if (curSelect?.itemData is not { } unit)
        {
            ResetUI();
            return;
        }
        try
        {
            var type = DataLinks.Table<CurrencyHelper>().GetItemType(unit.configId);
            Layout(type == EBagItemType.Equipment);
            ShowCommon(unit);
            switch (type)
            {
                case EBagItemType.Equipment: ShowEquipment(unit); break;
                case EBagItemType.Material: ShowMaterial(unit); break;
                case EBagItemType.DianJi: ShowManual(unit); break;
                case EBagItemType.QiWu: ShowCurio(unit); break;
            }
        }
        catch (KeyNotFoundException e)
        {
            // A missing table row stops the drawing where it happened. What was set up to then
            // stays on screen, and the panel keeps working for other units.
            Log.Error("bag details of item " + Text(unit.configId) + " are incomplete: " + e.Message);
        }
    }

    public void ResetUI()
    {
        // The worn views are forgotten together with the selection; Refresh on a row that holds a
        // worn unit reports it again through the owner.
        wearHuJiaItem = wearWeaponItem = null;
        curSelect = null;
        foreach (var button in ActionButtons) button?.SetActive(false);
        SetText(txtDesc1, "");
        SetText(txtDesc2, "");
        SetText(txtNeed, "");
        txtDesc2?.GameObject.Parent?.SetActive(false);
        talentObj?.GameObject.SetActive(false);
        lineObj?.SetActive(false);
        equipXing?.SetActive(false);
        combineTip?.GameObject.SetActive(false);
        iconEffectRoot?.SetActive(false);
        emptyFlag?.SetActive(true);
        imgIcon?.ZeroSize();
        if (imgQuality is not null) imgQuality.Color = GlobalFunc.GetColorObj(EQuality.White);
        // Without a selection the labels go back to the places used for kinds other than
        // equipment.
        Layout(false);
    }

    private void Layout(bool equipment)
    {
        if (talentObj?.GameObject.Parent is { } block)
        {
            block.RectTransform!.AnchoredPosition = equipment ? TalentAtEquip : TalentAt;
            block.Transform.LocalScale = Vector3.One * (equipment ? 0.7f : 1f);
        }
        if (txtDesc1 is not null) txtDesc1.RectTransform!.AnchoredPosition = equipment ? Desc1AtEquip : Desc1At;
        if (txtNeed is not null) txtNeed.RectTransform!.AnchoredPosition = equipment ? NeedAtEquip : NeedAt;
        gongjiliAtkBg?.SetActive(equipment);
    }

    private void ShowCommon(CurrencyItem unit)
    {
        var items = DataLinks.Table<CurrencyHelper>();
        imgIcon?.Refresh(unit.configId);
        if (imgQuality is not null) imgQuality.Color = GlobalFunc.GetColorObj(items.GetItemQuality(unit.configId));
        SetText(txtDesc2, items.GetDesc2(unit.configId));
        txtDesc2?.GameObject.Parent?.SetActive(true);
        // Every part that only some kinds use is switched off here, so the kind's own method has
        // to turn on just what it needs.
        talentObj?.GameObject.SetActive(false);
        txtNeed?.GameObject.SetActive(false);
        emptyFlag?.SetActive(false);
        combineTip?.GameObject.SetActive(false);
        equipXing?.SetActive(false);
        iconEffectRoot?.SetActive(false);
        foreach (var button in ActionButtons) button?.SetActive(false);
        // Selling depends on the item's rule and not on its kind, so this button is decided here,
        // after the loop that hides it.
        btnSell?.SetActive(BagRules.CanSell(unit.configId));
    }

    private void ShowEquipment(CurrencyItem unit)
    {
        var items = DataLinks.Table<CurrencyHelper>();
        var equips = DataLinks.Table<EquipmentHelper>();
        var worn = PlayerData.Instance().Find<Equipment>(DataEnum.Equipment);
        // The bag item and its equipment row have separate ids: names, texts and quality are read
        // by configId, attributes by equipId.
        int equipId = items.GetReferEquipId(unit.configId);
        var type = equips.GetEquipType(equipId);
        ShowNeed(equips.GetNeedAttribute(equipId), equips.GetNeedAttributeValue(equipId));
        var provided = equips.GetProvideAttribute(equipId);
        // Armour takes its bonus from the armour lookup, and every other type goes through the
        // weapon one. Without equipment data the bonus is 0. A base value of 20 with a bonus of 5
        // puts 25 into the description.
        int bonus = type == EEquipType.HuJia ? worn?.GetHuJiaStrongAttr(unit.index, provided) ?? 0 : worn?.GetWeaponStrongAttr(unit.index, provided) ?? 0;
        SetText(txtDesc1, UiText.Format(items.GetDesc1(unit.configId), Text(equips.GetProvideAttributeValue(equipId) + bonus)));

        bool isWorn = worn?.IsWorn(unit.index) == true;
        // Gear of type QiWuAndQiJu gets no wear button. For the rest the caption follows this very
        // unit's index, so a second copy of a worn item still offers to wear it.
        btnWear?.GameObject.SetActive(type != EEquipType.QiWuAndQiJu);
        if (btnWear is not null) UiKit.Caption(btnWear).Text = LangLookup.Lang1(isWorn ? "bag_btn_unwear" : "bag_btn_wear");

        var quality = items.GetItemQuality(unit.configId);
        var stars = DataLinks.Table<EquipXingLvHelper>();
        int held = worn?.GetStrongerXing(unit.index) ?? 0;
        // The star limit depends on quality. Below it the strengthen button shows; at it the
        // maximum mark takes the button's place, and cost and chance are not filled in.
        bool belowMax = !stars.CheckMax(quality, held);
        btnStronger?.GameObject.SetActive(belowMax);
        txtMaxXing?.SetActive(!belowMax);
        var (count, starQuality) = BagRules.StarRow(held);
        equipXing?.SetActive(held > 0);
        if (equipXingStars is not null)
        {
            equipXingStars.Text = new string('★', count);
            equipXingStars.Color = GlobalFunc.GetColorObj((EQuality)starQuality);
            // The label's width grows with the number of stars while its height is kept, so a
            // count of 3 gives 6 times StarRowWidth.
            equipXingStars.RectTransform!.SizeDelta = new Vector2(count * BagRules.StarRowWidth * 2, equipXingStars.RectTransform.SizeDelta.Y);
        }
        if (belowMax)
        {
            btnStronger?.InitResume(stars.GetResume(quality), PlayerData.GetCurrency().GetValue(CurrencyEnum.YinLiang));
            // The chance is a fraction, so it is multiplied by 100 and shown with one decimal: 0.5
            // reads as 50.0.
            SetText(txtSuccess, UiText.Format(LangLookup.Lang1("success_ratio_show"), (StrongChance(held) * 100).ToString("F1", CultureInfo.InvariantCulture)));
        }
        // Only red quality lights the effect, which ShowCommon has switched off for everything
        // else.
        if (quality == EQuality.Red && iconEffectRoot is not null)
        {
            iconEffectRoot.SetActive(true);
            if (iconEffectRoot.GetComponent<Image>() is { } glow) glow.Color = GlobalFunc.GetEquipEffectColor(unit.configId);
        }
    }

    private void ShowMaterial(CurrencyItem unit)
    {
        SetText(txtDesc1, DataLinks.Table<CurrencyHelper>().GetDesc1(unit.configId));
        bool combinable = BagRules.CanCombine(unit.configId);
        btnCombine?.SetActive(combinable);
        // The ratio line is shown only with the combine button; ShowCommon has already hidden it
        // for other materials.
        if (!combinable) return;
        combineTip?.GameObject.SetActive(true);
        SetText(combineTip, UiText.Format(LangLookup.Lang1("combine_ratio"), (BagRules.CombineRatio() * 100).ToString("F0", CultureInfo.InvariantCulture)));
    }

    private void ShowManual(CurrencyItem unit)
    {
        var items = DataLinks.Table<CurrencyHelper>();
        var recipes = DataLinks.Table<ItemCombineHelper>();
        bool combinable = BagRules.CanCombine(unit.configId);
        btnCombine?.SetActive(combinable);
        if (combinable && combineRed is not null)
        {
            combineRed.GameObject.SetActive(true);
            // The red dot is keyed by the unit's index, so index 7 listens to itemCombine_7. The
            // key is set before ResetInit, because the same dot serves whichever unit is selected.
            combineRed.SetDataType(DataEnum.Bag, "itemCombine_" + Text(unit.index));
            combineRed.ResetInit();
        }
        if (recipes.CheckIsMaterial(unit.configId))
        {
            var recipe = recipes.GetConfig(unit.configId);
            // One held piece is enough for a material to take the additive colour; a missing one
            // is written in black.
            static string Colour(int mat) => PlayerData.GetCurrency().GetValue(mat) >= 1 ? GlobalFunc.GetAdditiveColor() : "#000000";
            combineTip?.GameObject.SetActive(true);
            SetText(combineTip, UiText.Format(UiText.GetLang2("xuyaojiqi"), Colour(recipe.mat1), Colour(recipe.mat2), Colour(recipe.mat3)));
        }
        btnStudy?.SetActive(items.isCanLearn(unit.configId));
        int art = items.GetReferWuXue(unit.configId);
        // Only an id above 0 names an art. Its name and study requirement are then shown, the
        // requirement through the same line that equipment uses.
        if (art > 0 && talentObj is not null)
        {
            var arts = DataLinks.Table<WuXueHelper>();
            talentObj.GameObject.SetActive(true);
            talentObj.Text = arts.GetColorName(art, true);
            ShowNeed(arts.GetStudyNeedAttribute(art), arts.GetStudyNeedAttributeValue(art));
        }
        int exchange = items.GetDuiHuanPrice(unit.configId);
        btnDuiHuan?.GameObject.SetActive(exchange > 0);
        // The player gains the price: it reads as affordable, never in the lacking red.
        if (exchange > 0) btnDuiHuan?.InitResume(exchange, exchange);
        SetText(txtDesc1, items.GetDesc1(unit.configId));
    }

    private void ShowCurio(CurrencyItem unit)
    {
        var items = DataLinks.Table<CurrencyHelper>();
        // The use button appears only for items marked as used by hand.
        btnUse?.SetActive(items.isCanUse(unit.configId) == EItemUseType.UseManully);
        SetText(txtDesc1, items.GetDesc1(unit.configId));
    }

    private void ShowNeed(EAttribute attribute, int need)
    {
        // A requirement of 0 or less hides the line, and the old text under it is left alone.
        txtNeed?.GameObject.SetActive(need > 0);
        if (need > 0) SetText(txtNeed, BagRules.NeedLine(attribute, need));
    }

    // The same chance the strengthening rolls against.
    private static double StrongChance(int stars)
    {
        var shouYi = GlobalFunc.GetAttributeValue(EAttribute.ShouYi);
        // With shouYi at 0, no stars give 10 / 20 = 0.5, and 10 stars give 10 / (50 + 20), about
        // 0.14. The star term is squared, so each further star costs more, while a higher shouYi
        // brings the result closer to 1.
        return (shouYi + 10) / (0.5 * stars * stars + shouYi + 20);
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
