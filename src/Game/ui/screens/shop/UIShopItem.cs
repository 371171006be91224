/*
 * Shows one stock slot as a tile and opens its details on a click. Tiles are pooled: Init binds a
 * tile to a slot and may run many times, while the event subscriptions last from Awake to
 * OnDestroy. Handlers can therefore run on a tile that has no slot yet, so they check data first.
 * Lock changes and GuiBin upgrades redraw just the part they touch.
 */
using System.Globalization;
using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>One slot of the stock: the good, its kind, its price (struck through under a discount) and the lock mark.</summary>
public sealed class UIShopItem : Behaviour
{
    public const string PoolKey = "UIShopItem";

    public GameObject? Lock;
    public GameObject? Unlock;
    public Label? txtLittleType;
    public Label? txtPrice;
    public GameObject? zheKouLine;
    public Label? txtZheKouPrice;
    public Label? txtWeight;
    public GameObject? zheKouObj;
    public UIItem? item;
    public ShopItemData? data;
    public UIShopPanel? owner;

    private Action<string, string, string>? onLockChange;
    private Action<string, string, string>? onGuiBin;

    public int ItemId => data is null ? 0 : ShopGoods.ItemOf(data.id);

    protected override void Awake()
    {
        onLockChange = (info, _, _) =>
        {
            // The event carries the slot's stock index as text: "3" redraws the tile whose data
            // has index 3, and text that is no number is ignored.
            if (data is not null && int.TryParse(info, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index) && index == data.index) RefreshLockState();
        };
        onGuiBin = (_, _, _) => RefreshZheKou();
        EventManager.Instance().AddEventListener(KW_EventType.ShopItemLockChange, onLockChange);
        EventManager.Instance().AddEventListener(KW_EventType.GuiBinUpgrade, onGuiBin);
    }

    protected override void OnDestroy()
    {
        if (onLockChange is not null) EventManager.Instance().RemoveEventListener(KW_EventType.ShopItemLockChange, onLockChange);
        if (onGuiBin is not null) EventManager.Instance().RemoveEventListener(KW_EventType.GuiBinUpgrade, onGuiBin);
    }

    public void Init(ShopItemData slot, UIShopPanel? shop)
    {
        // Set before the redraws below, which read it through ItemId and the two refresh methods.
        // A pool id the table lacks gives item 0 and price 0.
        data = slot;
        owner = shop;
        var itemId = ItemId;
        item?.Init(itemId);
        RefreshZheKou();
        if (txtLittleType is not null)
            txtLittleType.Text = ItemKinds.IsKnown(itemId) ? DataLinks.Table<CurrencyHelper>().GetLittleType(itemId) : "";
        RefreshLockState();
        if (txtWeight is not null) txtWeight.Text = slot.weight.ToString(CultureInfo.InvariantCulture);
    }

    public void RefreshLockState()
    {
        Lock?.SetActive(data?.isLock == true);
        // Hidden in either state: on a tile the lock mark alone tells the two apart.
        Unlock?.SetActive(false);
    }

    public void RefreshZheKou()
    {
        if (data is null) return;
        var price = ShopGoods.PriceOf(data.id);
        if (txtPrice is not null) txtPrice.Text = GlobalFunc.FormatNum(price);
        var factor = ShopGoods.Factor(ShopGoods.Module.GetGuiBinLv());
        bool discounted = ShopPriceShow.ShowsDiscount(ShopGoods.GuiBinOpen(), factor);
        zheKouLine?.SetActive(discounted);
        zheKouObj?.SetActive(discounted);
        // With price 125 and factor 0.9 the product 112.5 stays 112.5 in tenths and is cut to 112.
        // The text is left as it was without a discount, since its row is hidden then.
        if (discounted && txtZheKouPrice is not null) txtZheKouPrice.Text = GlobalFunc.FormatNum(ShopPriceShow.Listed(price, factor));
    }

    public void OnClick()
    {
        // The slot is captured at the click, so the callback describes what was clicked even if
        // this tile has been bound to another slot meanwhile.
        if (data is not { } slot) return;
        if (UIOpenPanelMgr.Instance() is not { } panels)
        {
            Engine.Diagnostics.Log.Info("no panel manager; the shop slot's details are not shown");
            return;
        }
        panels.OpenPanel(UIShopItemDetailPanel.PanelName, panel => panel.GetComponent<UIShopItemDetailPanel>()?.Init(slot));
    }
}
