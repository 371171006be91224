using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;
using Game.UI;

namespace Game.Modes;

/// <summary>
/// A CangJingGe row: the manual, and its price while it can be bought, or the give-back button
/// once it is held. A studied manual can be neither bought again nor given back.
/// </summary>
public sealed class UICangJingGeItem : Behaviour
{
    public UIItem? item;
    public GameObject? Price;
    public Label? txtPrice;
    public CurrencyIconShow? currency;
    public GameObject? btnHuiShou;
    public Label? txtHuiShou;
    public GameObject? selectMask;
    public int shopId;
    public UIZJShiLian_CangJingGePanel? owner;

    public int ShopId => shopId;

    public void Init(int shopId, UIZJShiLian_CangJingGePanel owner)
    {
        this.shopId = shopId;
        this.owner = owner;
        item?.Init(Entry.GetDuiHuanItemIdByShopId(shopId));
        Refresh();
        selectMask?.SetActive(false);
    }

    public void Refresh()
    {
        bool held = Trial?.ContainShopId(shopId) == true;
        bool studied = Trial?.IsUsedShop(shopId) == true;
        Price?.SetActive(!held && !studied);
        btnHuiShou?.SetActive(held || studied);
        if (txtHuiShou is not null) txtHuiShou.Text = held && studied ? "" : UiText.GetLang1(held ? "huishou" : "already_learn");
        if (held || studied) return;
        if (txtPrice is not null) txtPrice.Text = ShiLianView.Number(Entry.GetPriceByShopId(shopId));
        currency?.SetIcon((CurrencyEnum)Entry.GetResumeItemIdByShopId(shopId));
    }

    public void OnClick()
    {
        if (Trial is not { } trial) return;
        if (trial.ContainShopId(shopId))
        {
            OnHuiShouClick();
            return;
        }
        if (trial.IsUsedShop(shopId))
        {
            ShiLianView.Toast(UiText.GetLang1("already_learn_wuxue_reback_tip"));
            return;
        }
        int itemId = Entry.GetDuiHuanItemIdByShopId(shopId);
        var resume = (CurrencyEnum)Entry.GetResumeItemIdByShopId(shopId);
        int price = Entry.GetPriceByShopId(shopId);
        OpenOver(UICommonBuyItemPanel.PanelName, panel => panel.GetComponent<UICommonBuyItemPanel>()?.Init(itemId, resume, price, OnBuyShop));
    }

    public bool OnBuyShop() => Trial?.BuyShop(Entry.GetDuiHuanItemIdByShopId(shopId), shopId) == true;

    /// <summary>The give-back: its refund is paid only when a held unit was really given back.</summary>
    public void OnHuiShouClick()
    {
        if (Trial is not { } trial) return;
        if (trial.IsUsedShop(shopId))
        {
            ShiLianView.Toast(UiText.GetLang1("already_learn_wuxue_reback_tip"));
            return;
        }
        if (!trial.ContainShopId(shopId)) return;
        int id = shopId;
        var resume = (CurrencyEnum)Entry.GetResumeItemIdByShopId(id);
        long refund = UICommonSellTipPanel.Refund(Entry.GetPriceByShopId(id), DataLinks.Table<CanshuHelper>().GetYanWuHuiShouPricePercent());
        OpenOver(UICommonSellTipPanel.PanelName, panel => panel.GetComponent<UICommonSellTipPanel>()?.Init(resume, refund,
            UiText.GetLang1("yanwu_hui_shou_tip"), () => Trial?.HuiShouShop(id) == true));
    }

    private static ZJShiLian? Trial => ShiLianView.Trial;

    private static CangJingGeHelper Entry => DataLinks.Table<CangJingGeHelper>();

    // Dialogs open over the trial screen without replacing it, so its rows can redraw after the trade.
    private static void OpenOver(string panelName, Action<GameObject> init) =>
        UIOpenPanelMgr.Instance()?.NoBlurNohideOpenPanelCall(panelName, init);
}
