/*
 * Builds three screens and hands each panel component the objects and delegates it works with at
 * run time. BuildSearch wires its buttons to the search panel, BuildList supplies Entry as the
 * factory for rows, and BuildWarning makes a small stock of hidden slots plus a factory for more.
 * Rows and slots come out blank here and are filled later by their panel's Init or Update.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Core;

namespace Game.UI;

/// <summary>The wish-list screens built in code: the search, its result list and the warning before a refresh.</summary>
public static class WishTemplates
{
    public static readonly Vector2 SearchCard = new(920, 720);
    public static readonly Vector2 ListCard = new(920, 1400);
    public static readonly Vector2 WarningCard = new(940, 900);
    public const float EntryHeight = 250;
    public const int PrePlacedSlots = 4;

    public static GameObject BuildSearch()
    {
        var (root, frame, panel) = ShopDialogTemplates.Dialog<UIShopYuGouPanel>(UIShopYuGouPanel.PanelName, UiText.GetLang1("yugou_title"), SearchCard);
        ShopDialogTemplates.Lead(frame.Body, "yugou_tip", 130);
        panel.inputField = UiFactory.InputField(frame.Body, "inputField", UiText.GetLang1("yugou_placeholder"), UiKit.BodySize);
        panel.inputField.GameObject.RectTransform!.Place(Anchor.TopCentre, position: new Vector2(0, -210), size: new Vector2(780, 110));
        var buttons = UiKit.ButtonRow(frame.Body, "Buttons", 10);
        UiKit.SecondaryButton(buttons, "CheckBtn", UiText.GetLang1("yugou_check_btn"), panel.OnCheckClick);
        UiKit.PrimaryButton(buttons, "SearchBtn", UiText.GetLang1("yugou_search_btn"), panel.OnSearchClick);
        return root;
    }

    public static GameObject BuildList()
    {
        var (root, frame, panel) = ShopDialogTemplates.Dialog<UIShopYuGouDetailPanel>(UIShopYuGouDetailPanel.PanelName, "", ListCard);
        // The dialog is built with an empty title because the panel writes it later, depending on
        // whether it lists search results or wishes.
        panel.txtTitle = frame.Title;
        var list = UiKit.RowList(frame.Body, "List");
        panel.itemView = list.Content!.GameObject;
        // The panel's Update calls this once for each good, passing itemView as the parent, so
        // rows are built over time and not here.
        panel.itemPref = Entry;
        var empty = UiKit.Text(frame.Body, "emptyFlag", UiText.GetLang1("yugou_empty"), UiKit.BodySize);
        empty.Color = UiKit.InkSoft;
        empty.RectTransform!.Stretch();
        // Hidden until InitWithAlreadyYuGouItem finds no wishes; search results switch it off
        // again.
        empty.GameObject.SetActive(false);
        panel.emptyFlag = empty.GameObject;
        return root;
    }

    /// <summary>One row: the item slot, its kind and the wish or cancel button with the wished mark.</summary>
    public static UIShopYuGouItem Entry(GameObject list)
    {
        var row = UiKit.Row(list, "UIShopYuGouItem", EntryHeight);
        var entry = row.AddComponent<UIShopYuGouItem>();
        entry.item = ItemTemplates.Slot(row, "UIItem", withCount: false);
        // Passing the slot's own SizeDelta back keeps the size that ItemTemplates gave it, while
        // only its place changes.
        entry.item.GameObject.RectTransform!.Place(Anchor.MiddleLeft, position: new Vector2(130, 0), size: entry.item.GameObject.RectTransform!.SizeDelta);
        var flag = UiKit.Text(row, "Flag", UiText.GetLang1("yugou_flag"), UiKit.BodySize);
        flag.Color = UiKit.Seal;
        flag.RectTransform!.Place(Anchor.Centre, position: new Vector2(40, 0), size: new Vector2(260, 70));
        entry.Flag = flag.GameObject;
        // Both buttons are placed on the same spot and call the same OnClick. That works because
        // Refresh shows one and hides the other, so an entry needs its Init call before it is
        // usable.
        entry.yuGouBtn = RowButton(row, "yuGouBtn", "yugou_add_btn", KitButtonStyle.Primary, entry.OnClick);
        entry.cancelBtn = RowButton(row, "cancelBtn", "yugou_cancel_btn", KitButtonStyle.Secondary, entry.OnClick);
        return entry;
    }

    public static GameObject BuildWarning()
    {
        var (root, frame, panel) = ShopDialogTemplates.Dialog<UIShopYuGouSuccessPanel>(UIShopYuGouSuccessPanel.PanelName, UiText.GetLang1("yugou_success_title"), WarningCard);
        ShopDialogTemplates.Lead(frame.Body, "yugou_success_tip", 130);
        var view = ShopDialogTemplates.GoodsGrid(frame.Body, 150, UiKit.ButtonRowHeight + 30);
        panel.itemView = view;
        panel.slotPref = parent => ItemTemplates.Slot(parent, "UIItem", withCount: false);
        for (int i = 0; i < PrePlacedSlots; i++)
        {
            var slot = panel.slotPref(view);
            // Slots start hidden and the panel's Init shows one for each good. With two goods the
            // last two stay hidden; with six, slotPref builds two more.
            slot.GameObject.SetActive(false);
            panel.items.Add(slot);
        }
        var buttons = UiKit.ButtonRow(frame.Body, "Buttons", 10);
        UiKit.PrimaryButton(buttons, "ContinueBtn", UiText.GetLang1("yugou_continue_btn"), panel.OnContinueClick);
        var delay = root.AddComponent<DelayDelete>();
        delay.delayTime = TradeTemplates.CloseDelay;
        // Left disabled so that the delayed removal waits for OnContinueClick, which enables it
        // after the callback has run.
        delay.Enabled = false;
        panel.delayDelete = delay;
        return root;
    }

    private static GameObject RowButton(GameObject row, string name, string key, KitButtonStyle style, Action onClick)
    {
        var button = UiKit.StyledButton(row, name, UiText.GetLang1(key), style, onClick);
        // The offset comes to 20 minus half the kit button's width, so a change to
        // UiKit.ButtonSize moves these buttons although their own size stays 220 by 110.
        button.GameObject.RectTransform!.Place(Anchor.MiddleRight, position: new Vector2(-40 - UiKit.ButtonSize.X / 2 + 60, 0), size: new Vector2(220, 110));
        return button.GameObject;
    }
}
