/*
 * Builds the manual exchange page and, on demand, its rows. BuildExchange lays out the tip and the
 * scrolling list once and hands the panel ExchangeRow as its row builder. Each row comes out with
 * its fields and click handlers wired but without data; UICangJingGeItem.Init supplies the shop
 * id, and its Refresh chooses between price and give-back button.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.UI;

namespace Game.Modes;

// The CangJingGe tab: a tip line and the list of manuals, each row with its slot and its price or give-back.
public static partial class ShiLianTemplates
{
    public const float ExchangeRowHeight = 260;
    public const float TipHeight = 90;

    private static UIZJShiLian_CangJingGePanel BuildExchange(GameObject content)
    {
        var page = GameObject.CreateUI("UIZJShiLian_CangJingGePanel", content);
        page.RectTransform!.Stretch();
        var panel = page.AddComponent<UIZJShiLian_CangJingGePanel>();
        var tip = Line(page, "tip", 0, TipHeight, UiKit.SmallSize, UiKit.InkSoft);
        tip.Text = UiText.GetLang1("shilian_exchange_tip");
        var holder = GameObject.CreateUI("ListArea", page);
        holder.RectTransform!.Stretch();
        // The list starts 90 + 10 = 100 below the page's top, just clear of the tip.
        holder.RectTransform.OffsetMax = new Vector2(0, -TipHeight - 10);
        var list = UiKit.RowList(holder, "itemView", 14);
        // Rows belong under the list's scrolling content, not under the list object itself.
        panel.itemView = list.Content!.GameObject;
        panel.pref = ExchangeRow;
        return panel;
    }

    /// <summary>
    /// Init must follow before the row is usable, because the click handlers look everything up by
    /// shopId.
    /// </summary>
    public static UICangJingGeItem ExchangeRow(GameObject parent)
    {
        var row = UiKit.Row(parent, "UICangJingGeItem", ExchangeRowHeight);
        var item = row.AddComponent<UICangJingGeItem>();
        // The whole row is clickable, and OnClick decides by the manual's state: give back when
        // held, a toast when studied, otherwise the purchase dialog.
        row.AddComponent<Button>().OnClick.Add(item.OnClick);

        item.item = ItemTemplates.Slot(row, "item", withCount: false);
        item.item.isCanShowItemDetail = false;
        item.item.GameObject.RectTransform!.Place(Anchor.MiddleLeft, position: new Vector2(10, 0), size: new Vector2(ItemTemplates.SlotFrame.X + 40, ItemTemplates.SlotFrame.Y));
        // The manual's name reads beside its slot, where the row has room for it.
        var name = item.item.txtName!;
        name.FontSize = UiKit.BodySize;
        name.Alignment = TextAnchor.MiddleLeft;
        name.Wrap = false;
        // Anchored to the slot's right edge with a left pivot, so the name begins 10 beyond the
        // slot and runs outward from it.
        name.RectTransform!.Place(Anchor.MiddleRight, position: new Vector2(10, 0), size: new Vector2(400, 80), pivot: new Vector2(0, 0.5f));

        item.Price = GameObject.CreateUI("Price", row);
        // Shares its right-hand place with the give-back button below; Refresh activates exactly
        // one of the two, so they do not overlap on screen.
        item.Price.RectTransform!.Place(Anchor.MiddleRight, position: new Vector2(-40, 0), size: new Vector2(260, 90));
        var icon = UiFactory.Image(item.Price, "currency");
        icon.RaycastTarget = false;
        icon.RectTransform!.Place(Anchor.MiddleLeft, position: Vector2.Zero, size: new Vector2(64, 64));
        item.currency = icon.GameObject.AddComponent<CurrencyIconShow>();
        item.currency.isNativeSize = false;
        item.txtPrice = UiKit.Text(item.Price, "txtPrice", "", UiKit.BodySize, TextAnchor.MiddleLeft);
        item.txtPrice.Color = UiKit.Seal;
        item.txtPrice.RectTransform!.Stretch();
        // The 64 wide icon plus a gap of 16 puts the price text at 80.
        item.txtPrice.RectTransform.OffsetMin = new Vector2(80, 0);

        // The caption starts empty because Refresh writes it, according to whether the manual is
        // held or studied.
        var giveBack = UiKit.SecondaryButton(row, "btnHuiShou", "", item.OnHuiShouClick);
        giveBack.GameObject.RectTransform!.Place(Anchor.MiddleRight, position: new Vector2(-40, 0), size: new Vector2(240, 100));
        item.btnHuiShou = giveBack.GameObject;
        item.txtHuiShou = UiKit.Caption(giveBack);

        // A faint tint, alpha 50 of 255, across the row. It ignores raycasts so that taps still
        // reach the row and its give-back button; Init turns it off.
        var mask = UiFactory.Image(row, "selectMask", color: new Color(196, 48, 43, 50));
        mask.RaycastTarget = false;
        mask.RectTransform!.Stretch();
        item.selectMask = mask.GameObject;
        return item;
    }
}
