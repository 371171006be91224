/*
 * Lays out the attribute screen and the talent list. BuildAttributes stacks a hero view, a
 * two-column grid of attributes, a talent card and a button row, with the vertical positions
 * worked out from HeroSize, AttributeRow and the length of Shown. BuildTalentList creates only the
 * frame and scroll list, and hands TalentRowIn to its panel as the factory for rows. Value and
 * talent texts are created empty.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Config;
using Game.Data;

namespace Game.UI;

/// <summary>The attribute screen (hero, attributes, talent line) and the list of all talents, on the kit's card.</summary>
public static class TalentTemplates
{
    public static readonly Vector2 AttributeCard = new(980, 1640);
    public static readonly Vector2 ListCard = new(940, 1400);
    public static readonly Vector2 HeroSize = new(420, 440);
    public const float AttributeRow = 74;
    public const float TalentRow = 190;

    /// <summary>
    /// The order here is the order on screen, left to right and then down. The length also sets how
    /// far down the talent card starts, so adding entries pushes it lower.
    /// </summary>
    private static readonly EAttribute[] Shown =
    [
        EAttribute.Power, EAttribute.Atk, EAttribute.Speed, EAttribute.NeiLi, EAttribute.GenJi, EAttribute.JianYi,
        EAttribute.QiangYi, EAttribute.DaoYi, EAttribute.ShenFa, EAttribute.ZhenQi, EAttribute.ShouYi, EAttribute.FuYuan,
    ];

    public static GameObject BuildAttributes()
    {
        var root = Screen(UIAttributePanel.PanelName);
        var panel = root.AddComponent<UIAttributePanel>();
        var frame = UiKit.PanelFrame(root, UiText.GetLang1("attribute_title"), AttributeCard);
        var body = frame.Body;
        var hero = HeroView.Build(body, HeroSize);
        hero.GameObject.RectTransform!.Place(Anchor.TopCentre, position: Vector2.Zero, size: HeroSize);
        HelpTemplates.HelpButton(body, ESystemHelpType.Attribute).GameObject.RectTransform!
            .Place(Anchor.TopRight, position: new Vector2(-HelpTemplates.ButtonSize / 2, -HelpTemplates.ButtonSize / 2), size: new Vector2(HelpTemplates.ButtonSize, HelpTemplates.ButtonSize));

        for (int i = 0; i < Shown.Length; i++) AttributeLine(body, Shown[i], i);

        // Adding 1 before the integer division rounds an odd count up to a full row. Twelve
        // entries give 6 rows of 74, or 444, so the card starts at -440 - 20 - 444 - 20 = -924.
        float talentTop = -HeroSize.Y - 20 - (Shown.Length + 1) / 2 * AttributeRow - 20;
        var talent = UiKit.PaperCard(body, "Talent");
        talent.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, talentTop), size: new Vector2(0, 120));
        var line = UiKit.Text(talent, "txtTalentName", "", UiKit.BodySize, TextAnchor.MiddleLeft);
        line.RichText = true;
        line.Color = UiKit.Ink;
        // The text starts 30 from the left and is 300 narrower than the card, leaving 270 on the
        // right. That clears the button, which takes 240 plus its offset of 16.
        line.RectTransform!.Place(Anchor.Fill, position: new Vector2(30, 0), size: new Vector2(-300, 0), pivot: new Vector2(0, 0.5f));
        var tip = UiKit.SecondaryButton(talent, "tipBtn", UiText.GetLang1("attribute_talent_list_btn"), panel.OnTipClick);
        tip.GameObject.RectTransform!.Place(Anchor.MiddleRight, position: new Vector2(-16, 0), size: new Vector2(240, 90));
        // The card starts hidden, and the panel gets the reference it needs to show it.
        talent.SetActive(false);
        panel.Talent = talent;

        var owned = UiKit.SecondaryButton(UiKit.ButtonRow(body), "shenqiBtn", UiText.GetLang1("zhenwu_owned_btn"));
        // The click component lives on the button's own object, so the button has to exist before
        // its handler can be added.
        owned.OnClick.Add(owned.GameObject.AddComponent<UIAttributeShenqiBtn>().ClickBtn);
        return root;
    }

    public static GameObject BuildTalentList()
    {
        var root = Screen(UIAllTalentPanel.PanelName);
        var panel = root.AddComponent<UIAllTalentPanel>();
        var frame = UiKit.PanelFrame(root, UiText.GetLang1("talent_list_title"), ListCard);
        panel.ItemParent = UiKit.RowList(frame.Body, "ItemParent");
        // Passed as a method and not called here; the panel makes a row by calling it with the
        // parent for that row.
        panel.ItemClone = TalentRowIn;
        return root;
    }

    private static void AttributeLine(GameObject body, EAttribute attribute, int index)
    {
        // Even indexes go to the left half and odd ones to the right, and the integer division
        // below gives both the same row. Index 5 lands in the right column at -440 - 20 - 2 * 74 =
        // -608.
        float x = index % 2 == 0 ? 0 : 0.5f;
        float y = -HeroSize.Y - 20 - index / 2 * AttributeRow;
        var cell = UiFactory.Panel(body, "Attr" + attribute);
        // The anchors span half the body's width, and the -20 with a centred pivot trims 10 from
        // each side, so neighbouring cells stay 20 apart.
        cell.RectTransform!.Place(anchorMin: new Vector2(x, 1), anchorMax: new Vector2(x + 0.5f, 1), pivot: new Vector2(0.5f, 1), position: new Vector2(0, y), size: new Vector2(-20, AttributeRow));
        // If the table gives no name, the enum's own name is shown, so a missing entry does not
        // leave the cell without a label.
        var name = UiKit.Text(cell, "txtName", UiText.TryTableText(() => DataLinks.Table<AttributeHelper>().GetName(attribute), "attribute " + attribute, out var text) ? text : attribute.ToString(), UiKit.SmallSize, TextAnchor.MiddleLeft);
        name.Color = UiKit.InkSoft;
        name.RectTransform!.Place(anchorMin: new Vector2(0, 0), anchorMax: new Vector2(0.5f, 1), pivot: new Vector2(0, 0.5f), position: new Vector2(20, 0), size: Vector2.Zero);
        // A late run's totals run to many digits: one line, drawn smaller.
        var value = UiKit.FitLine(UiKit.Text(cell, "txtValue", "", UiKit.BodySize, TextAnchor.MiddleRight));
        value.Color = attribute == EAttribute.Power ? UiKit.Seal : UiKit.Ink;
        value.RectTransform!.Place(anchorMin: new Vector2(0.5f, 0), anchorMax: new Vector2(1, 1), pivot: new Vector2(1, 0.5f), position: new Vector2(-20, 0), size: Vector2.Zero);
        // The box receives both its attribute and the label to write to, since the value text is
        // created empty.
        var box = cell.AddComponent<AttributeBox>();
        box.attributeType = attribute;
        box.txtValue = value;
    }

    private static UIAllTalentItem TalentRowIn(GameObject content)
    {
        var item = ZhenWuDianTemplates.ListRow<UIAllTalentItem>(content, TalentRow);
        var row = item.GameObject;
        item.txtName = UiKit.Text(row, "txtName", "", UiKit.BodySize, TextAnchor.MiddleLeft);
        item.txtName.Color = UiKit.Seal;
        // The name ends 14 + 60 = 74 below the top, just above the description at 80. It leaves
        // 190 free on the right, where the mark needs 150 plus its offset of 20.
        item.txtName.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(30, -14), size: new Vector2(-220, 60), pivot: new Vector2(0, 1));
        item.txtEffectDesc = UiKit.Text(row, "txtEffectDesc", "", UiKit.SmallSize, TextAnchor.UpperLeft);
        item.txtEffectDesc.Color = UiKit.Ink;
        item.txtEffectDesc.Wrap = true;
        // In a row 190 high the description is 190 - 90 = 100 high and starts 80 down, so it ends
        // 10 above the bottom edge. Longer wrapped text needs a larger TalentRow.
        item.txtEffectDesc.RectTransform!.Place(Anchor.Fill, position: new Vector2(30, -80), size: new Vector2(-60, -90), pivot: new Vector2(0, 1));
        var flag = UiFactory.Image(row, "activeFlag", UiKit.CommonSprite("anniu"), UiKit.Seal, ImageType.Sliced);
        flag.RaycastTarget = false;
        flag.RectTransform!.Place(Anchor.TopRight, position: new Vector2(-20, -16), size: new Vector2(150, 64));
        var mark = UiKit.Text(flag.GameObject, "Text", UiText.GetLang1("talent_held_mark"), UiKit.SmallSize);
        mark.Color = UiKit.OnSeal;
        mark.RectTransform!.Stretch();
        // The held mark starts hidden; the row's item keeps the reference so that it can be
        // switched on for a talent the player has.
        flag.GameObject.SetActive(false);
        item.activeFlag = flag.GameObject;
        return item;
    }

    private static GameObject Screen(string name)
    {
        var root = GameObject.CreateUI(name);
        root.RectTransform!.Stretch();
        return root;
    }
}
