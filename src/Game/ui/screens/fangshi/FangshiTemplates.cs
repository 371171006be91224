/*
 * Builds the market tab and the level-up dialog as object trees and hands their parts to the
 * behaviours that drive them. BuildPanel stacks one Card for each entry of Cards; Card fills the
 * fields of a UIFangshiItem, partly through the helpers for price, next level and payout, and
 * wires its buttons to the item's methods. BuildUpgrade does the same for UIZiChanUpgradePanel,
 * with one Material per cell that FangshiBook hands out. Labels that depend on the player's
 * progress start empty, and the behaviours write them later.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>The market tab with its three property cards, and the level-up dialog, built in code.</summary>
public static class FangshiTemplates
{
    /// <summary>The cards' names (the guide points into the first) and their systems, for properties 1 to 3.</summary>
    public static readonly (string Name, ESystemType System)[] Cards =
    [
        ("KeZhanCard", ESystemType.FangShi_KeZhan),
        ("DangPuCard", ESystemType.FangShi_DangPu),
        ("YueFangCard", ESystemType.FangShi_YueFang),
    ];

    public static readonly Vector2 CardSize = new(1000, 400);
    public const float CardGap = 28;
    public const float TitleHeight = 110;
    public static readonly Vector2 CardButton = new(300, 120);
    public static readonly Vector2 MaterialCell = new(200, 236);
    public const float MaterialSlotScale = 0.8f;

    private const float Inset = 40;
    /// <summary>
    /// Clears the emblem, which ends at 50 + 200 = 250, by 30 units.
    /// </summary>
    private const float TextLeft = 280;
    /// <summary>
    /// The text column ends at 280 + 400 = 680, just short of the level label, whose left edge is
    /// at 1000 - 40 - 260 = 700.
    /// </summary>
    private const float TextWidth = 400;
    private const string SilverCoin = "Currency/currency.spriteatlas[1]";

    public static GameObject BuildPanel()
    {
        var root = GameObject.CreateUI(UIFangshiPanel.PanelName);
        root.RectTransform!.Stretch();
        var panel = root.AddComponent<UIFangshiPanel>();
        MainScreenTemplate.TabPaperUnderBand(root);
        // Vertical offsets grow more negative downwards, so the content starts at the band's lower
        // edge.
        float top = -MainScreenTemplate.BandHeight;

        var title = UiKit.Text(root, "Title", UiText.GetLang1("fangshi_title"), UiKit.TitleSize + 8);
        title.Color = UiKit.Ink;
        title.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, top - 10), size: new Vector2(0, TitleHeight));
        var line = UiFactory.Image(root, "TitleLine", color: UiKit.Gold);
        line.RaycastTarget = false;
        line.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(0, top - 10 - TitleHeight), size: new Vector2(CardSize.X - 80, 4));

        // The first card hangs 150 below the band; each further one is 400 + 28 = 428 lower.
        float y = top - TitleHeight - 40;
        var cards = new List<UIFangshiItem>();
        for (int i = 0; i < Cards.Length; i++)
        {
            // Property ids start at 1 while the array starts at 0, and Card undoes the shift when
            // it looks up the name and system.
            cards.Add(Card(root, i + 1, y));
            y -= CardSize.Y + CardGap;
        }
        // The panel's event handlers loop over this array, so a card left out would miss level-up
        // refreshes and payouts.
        panel.items = cards.ToArray();
        return root;
    }

    /// <summary>One property's card; everything on it sits under the gate of the property's system.</summary>
    public static UIFangshiItem Card(GameObject parent, int id, float y)
    {
        // The id must lie between 1 and Cards.Length, otherwise the index throws.
        var (name, system) = Cards[id - 1];
        var card = GameObject.CreateUI(name, parent);
        card.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(0, y), size: CardSize);
        var item = card.AddComponent<UIFangshiItem>();
        item.fangshiId = id;

        var face = UiKit.PaperCard(card, "SystemOpen");
        face.RectTransform!.Stretch();
        // The gate sits on the face, which holds the whole content, and not on the outer card. The
        // item keeps a reference because its Start asks the gate to check the system.
        var gate = face.AddComponent<SystemCheckAddin>();
        gate._type = system;
        item.SystemOpen = gate;
        // The whole face takes clicks; ClickObj answers with a toast only while the property is
        // closed.
        face.AddComponent<Button>().OnClick.Add(item.ClickObj);

        Emblem(face, FangshiBook.Name(id));
        item.NameShow = Line(face, "NameShow", UiKit.TitleSize, UiKit.Ink, -40, 72);
        item.LvShow = UiKit.Text(face, "LvShow", "", UiKit.TitleSize, TextAnchor.MiddleRight);
        item.LvShow.Wrap = false;
        item.LvShow.Color = UiKit.Seal;
        item.LvShow.RectTransform!.Place(Anchor.TopRight, position: new Vector2(-Inset, -40), size: new Vector2(260, 72));
        // Shares the bottom right corner with the buttons. The item shows it only at the top
        // level, where both buttons are hidden.
        var max = UiKit.Text(face, "MaxShow", UiText.GetLang1("fangshi_max"), UiKit.BodySize, TextAnchor.MiddleRight);
        max.Color = UiKit.Gold;
        max.RectTransform!.Place(Anchor.BottomRight, position: new Vector2(-Inset, 70), size: new Vector2(300, 80));
        item.MaxShow = max.GameObject;

        item.XiaoYiFont = Line(face, "XiaoYiFont", UiKit.BodySize, UiKit.Ink, -140, 60);
        // The item appends a colour-tagged multiplier to the income when an artefact raises it,
        // and the tag needs rich text.
        item.XiaoYiFont.RichText = true;
        BuildOpenPrice(face, item);
        BuildNextLevel(face, item);
        BuildAward(face, item);

        // Both buttons get the same place and size from CardAction. The item's two state methods
        // never show them together: the open button belongs to the closed card, the level-up
        // button to an opened one below the top level.
        item.OpenBtn = CardAction(face, "OpenBtn", "fangshi_open_btn", item.OpenZican);
        item.LvupBtn = CardAction(face, "LvupBtn", "fangshi_lvup_btn", item.LvupZican);
        return item;
    }

    // The seal with the property's first character, at the card's left.
    private static void Emblem(GameObject face, string name)
    {
        var seal = UiFactory.Image(face, "Emblem", UiKit.CommonSprite("anniu"), UiKit.Seal, ImageType.Sliced);
        seal.RaycastTarget = false;
        seal.RectTransform!.Place(Anchor.MiddleLeft, position: new Vector2(Inset + 10, 0), size: new Vector2(200, 200));
        // An id missing from the property table gives an empty name, and slicing that would throw,
        // so the emblem then stays without a character.
        var glyph = UiKit.Text(seal.GameObject, "Glyph", name.Length > 0 ? name[..1] : "", 110);
        glyph.Color = UiKit.OnSeal;
        glyph.RectTransform!.Stretch();
    }

    private static Label Line(GameObject parent, string name, float size, Color colour, float top, float height)
    {
        var label = UiKit.Text(parent, name, "", size, TextAnchor.MiddleLeft);
        label.Wrap = false;
        label.Color = colour;
        label.RectTransform!.Place(Anchor.TopLeft, position: new Vector2(TextLeft, top), size: new Vector2(TextWidth, height));
        return label;
    }

    // Closed: "opens for" with the coin and the price.
    private static void BuildOpenPrice(GameObject face, UIFangshiItem item)
    {
        // Uses the same top offset as the income line. The two never meet, since the item hides
        // the income while closed and this row once opened.
        var row = Group(face, "OpenPsPanel", -140);
        var caption = Piece(row, "txtCaption", UiText.GetLang1("fangshi_open_price"), 0, 150, UiKit.InkSoft);
        caption.FontSize = UiKit.SmallSize;
        var coin = UiFactory.Image(row, "icon");
        coin.RaycastTarget = false;
        coin.RectTransform!.Place(Anchor.MiddleLeft, position: new Vector2(150, 0), size: new Vector2(56, 56));
        GlobalFunc.LoadSpriteToImage(SilverCoin, coin, null, isNoNative: true);
        // The price starts after the coin: 150 + 56 wide + 10 of gap = 216, which leaves 400 - 216
        // = 184 for the number.
        item.jinbiShow = Piece(row, "jinbiShow", "", 216, TextWidth - 216, UiKit.Ink);
        item.OpenPsPanel = row;
    }

    // Opened below the top: the next level's gain.
    private static void BuildNextLevel(GameObject face, UIFangshiItem item)
    {
        var row = Group(face, "NextLvPsPanel", -210);
        Piece(row, "txtCaption", UiText.GetLang1("fangshi_next_lv"), 0, 150, UiKit.InkSoft).FontSize = UiKit.SmallSize;
        // The gain takes the rest of the row after the 150 wide caption, 250 units.
        item.NextLvXiaoyiFont = Piece(row, "NextLvXiaoyiFont", "", 150, TextWidth - 150, ColorText.Additive);
        item.NextLvPsPanel = row;
    }

    // The payout's "+N": rises from just over the income line and fades.
    private static void BuildAward(GameObject face, UIFangshiItem item)
    {
        var holder = GameObject.CreateUI("AwardRoot", face);
        // The centred pivot makes this point the origin of the payout's motion. With AwardFrom and
        // AwardTo the box's centre travels from -250 + 76 = -174 to -250 + 100 = -150, measured
        // from the card's top.
        holder.RectTransform!.Place(Anchor.TopLeft, position: new Vector2(TextLeft + TextWidth + 30, -250), size: new Vector2(10, 10), pivot: new Vector2(0.5f, 0.5f));
        var box = GameObject.CreateUI("GetBox", holder);
        box.RectTransform!.Place(Anchor.Centre, position: UIFangshiItem.AwardFrom, size: new Vector2(260, 60));
        // Lets clicks through to the face below. GetAward also fades this group and hides the box
        // when the fade ends; without the group the text would rise and then stay visible.
        box.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var text = UiKit.Text(box, "addawardBoxShow", "", UiKit.BodySize);
        text.Wrap = false;
        text.Color = UiKit.Gold;
        text.Outline = new TextEffect(UiKit.Ink, new Vector2(2, 2));
        text.RectTransform!.Stretch();
        // The item gets the inner box and not the holder, because its tween moves the box relative
        // to the holder.
        item.GetBox = box;
        item.addawardBoxShow = text;
    }

    private static GameObject Group(GameObject face, string name, float top)
    {
        var row = GameObject.CreateUI(name, face);
        row.RectTransform!.Place(Anchor.TopLeft, position: new Vector2(TextLeft, top), size: new Vector2(TextWidth, 60));
        return row;
    }

    private static Label Piece(GameObject row, string name, string text, float left, float width, Color colour)
    {
        var label = UiKit.Text(row, name, text, UiKit.BodySize, TextAnchor.MiddleLeft);
        label.Wrap = false;
        label.Color = colour;
        label.RectTransform!.Place(Anchor.MiddleLeft, position: new Vector2(left, 0), size: new Vector2(width, 60));
        return label;
    }

    // The card's action at its bottom right, with the dot its state decides.
    private static GameObject CardAction(GameObject face, string name, string captionKey, Action onClick)
    {
        var button = UiKit.PrimaryButton(face, name, UiText.GetLang1(captionKey), onClick);
        button.GameObject.RectTransform!.Place(Anchor.BottomRight, position: new Vector2(-Inset, Inset), size: CardButton);
        // UIFangshiItem finds this dot by the name "RedPoint", so renaming it here would leave the
        // dot hidden for good.
        var red = UiFactory.Image(button.GameObject, "RedPoint", UiKit.CommonSprite("hongdian"), UiKit.Seal);
        red.RaycastTarget = false;
        red.RectTransform!.Place(Anchor.TopRight, position: new Vector2(-6, -6), size: new Vector2(32, 32));
        // Hidden until the item has compared the silver with the price or asked whether a level-up
        // is ready.
        red.GameObject.SetActive(false);
        return button.GameObject;
    }

    public static GameObject BuildUpgrade()
    {
        var root = GameObject.CreateUI(UIZiChanUpgradePanel.PanelName);
        root.RectTransform!.Stretch();
        var dialog = root.AddComponent<UIZiChanUpgradePanel>();
        // The title is empty and the card small at first; ResetInit writes the title and picks the
        // card's size by the number of materials.
        var frame = UiKit.PanelFrame(root, "", UIZiChanUpgradePanel.SmallBg);
        dialog.Bg = frame.Card.RectTransform;
        dialog.TitleShow = frame.Title;
        frame.Title.FontSize = UiKit.TitleSize - 8;
        dialog.XiaoguoShow = UiKit.Text(frame.Body, "XiaoguoShow", "", UiKit.BodySize);
        // The gain arrives wrapped in a colour tag.
        dialog.XiaoguoShow.RichText = true;
        dialog.XiaoguoShow.RectTransform!.Place(Anchor.TopStretch, position: Vector2.Zero, size: new Vector2(0, 60));

        var grid = GameObject.CreateUI("itemArray", frame.Body);
        // Room for two rows with one gap: 2 * 236 + 10 = 482.
        grid.RectTransform!.Place(Anchor.TopStretch, position: new Vector2(0, -76), size: new Vector2(0, 2 * MaterialCell.Y + 10));
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = MaterialCell;
        layout.Spacing = new Vector2(10, 10);
        layout.Constraint = GridConstraint.FixedColumnCount;
        // Three columns take 3 * 200 + 2 * 10 = 620 units, within the dialog's width of 700. The
        // five cells therefore fall into rows of three and two.
        layout.ConstraintCount = 3;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        // ToArray runs the lazy query once, here, so the cells are created now and in order. The
        // dialog pairs the cell at index i with material i, so this order matters.
        dialog.itemArray = Enumerable.Range(0, FangshiBook.MaterialCells).Select(_ => Material(grid)).ToArray();

        var row = UiKit.ButtonRow(frame.Body, "Buttons");
        UiKit.PrimaryButton(row, "LvUpBtn", UiText.GetLang1("fangshi_lvup_btn"), dialog.LvUpZican);
        return root;
    }

    // A material: the slot, shrunk to fit three across, and "(held/need)" under it.
    private static UIBagUpgradeItem Material(GameObject grid)
    {
        var cell = GameObject.CreateUI("Material", grid);
        var line = cell.AddComponent<UIBagUpgradeItem>();
        line.item = ItemTemplates.Slot(cell, "UIItem", withCount: false);
        line.item.GameObject.RectTransform!.Place(Anchor.TopCentre, position: Vector2.Zero, size: new Vector2(ItemTemplates.SlotFrame.X + 40, ItemTemplates.SlotFrame.Y + ItemTemplates.NameHeight));
        // Scaling shrinks the slot with all its children, while its layout size stays as set
        // above.
        line.item.GameObject.Transform.LocalScale = new Vector3(MaterialSlotScale, MaterialSlotScale, 1);
        line.txtNum = UiFactory.Label(cell, "txtNum", "", UiKit.SmallSize, UiKit.Ink);
        line.txtNum.RichText = true;
        line.txtNum.RectTransform!.Place(Anchor.BottomStretch, position: Vector2.Zero, size: new Vector2(0, 46));
        return line;
    }
}
