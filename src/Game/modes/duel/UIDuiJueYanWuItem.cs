using System.Globalization;
using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Data;
using Game.UI;

namespace Game.Modes;

/// <summary>One exchange good: its slot, and the price while not held or the give-back button once held.</summary>
public sealed class UIDuiJueYanWuItem : Behaviour
{
    public UIItem? item;
    public GameObject? Price;
    public Label? txtPrice;
    public GameObject? btnHuiShou;
    public GameObject? selectMask;
    public GameObject? effect;
    public int shopId;
    public UIDuiJue_YanWuPanel? owner;

    public int ShopId => shopId;

    private static YanWuShopHelper Table => DataLinks.Table<YanWuShopHelper>();

    private int ItemId => Table.GetItemIdByShopId(shopId);

    private static bool Owned(int id) => DuelSetup.Record?.ContainYanWuId(id) == true;

    public void Init(int id, UIDuiJue_YanWuPanel? parent)
    {
        shopId = id;
        owner = parent;
        item?.Init(ItemId);
        Refresh();
        selectMask?.SetActive(false);
    }

    public void Refresh()
    {
        bool owned = Owned(shopId);
        Price?.SetActive(!owned);
        btnHuiShou?.SetActive(owned);
        if (txtPrice is not null) txtPrice.Text = Table.GetPriceByShopId(shopId).ToString(CultureInfo.InvariantCulture);
    }

    public void OnClick()
    {
        if (Owned(shopId))
        {
            OnHuiShouClick();
            return;
        }
        int itemId = ItemId, id = shopId;
        OpenOver(UICommonBuyItemPanel.PanelName, panel => panel.GetComponent<UICommonBuyItemPanel>()?.Init(itemId, CurrencyEnum.YanWuLing,
            Table.GetPriceByShopId(id), () => DuelSetup.Record?.BuyShop(itemId, id) == true));
    }

    /// <summary>The give-back dialog; it pays the refund only when the good really went back.</summary>
    public void OnHuiShouClick()
    {
        if (!Owned(shopId)) return;
        int id = shopId;
        OpenOver(UICommonSellTipPanel.PanelName, panel => panel.GetComponent<UICommonSellTipPanel>()?.Init(CurrencyEnum.YanWuLing,
            DuiJue.GetHuiShouPrice(id), UiText.GetLang1("yanwu_hui_shou_tip"), () => DuelSetup.Record?.HuiShouYanWuShop(id) == true));
    }

    // Dialogs open over the duel screen without replacing it, so its rows can redraw after the trade.
    private static void OpenOver(string panelName, Action<GameObject> init) =>
        UIOpenPanelMgr.Instance()?.NoBlurNohideOpenPanelCall(panelName, init);
}
