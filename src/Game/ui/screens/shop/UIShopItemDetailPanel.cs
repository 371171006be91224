/*
 * Shows one stock slot and lets the player buy, lock or unlock it. Init must come first: it stores
 * the slot and its item id, and the other methods do nothing, or show the slot as unlocked, while
 * data is null. The shop module carries out each action and its answer decides whether the panel
 * changes.
 */
using Engine.Objects;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>A stock slot's details: the item described, the amount held, the lock toggle and the buy button with the charge.</summary>
public sealed class UIShopItemDetailPanel : Behaviour
{
    public const string PanelName = "UIShopItemDetailPanel";

    public ItemDetailContent? content;
    public GameObject? Lock;
    public GameObject? Unlock;
    public UIResumeButton? resumeBtn;
    public ShopItemData? data;
    public int itemId;

    private static Data.Shop Shop => ShopGoods.Module;

    public void Init(ShopItemData slot)
    {
        data = slot;
        itemId = ShopGoods.ItemOf(slot.id);
        Refresh();
    }

    public void Refresh()
    {
        if (data is null) return;
        content?.Refresh(itemId, needAboveZeroOnly: true);
        RefreshLockState();
        // Puts the charge from the module beside the YinLiang held, so both are as of this
        // refresh.
        resumeBtn?.InitResume(Shop.GetCharge(data), PlayerData.GetCurrency().GetValue(CurrencyEnum.YinLiang));
    }

    public void RefreshLockState()
    {
        // Asks the module by index rather than reading the slot's own flag, so the toggle follows
        // the stored lock state.
        bool locked = data is not null && Shop.IsLockItem(data.index);
        Lock?.SetActive(locked);
        Unlock?.SetActive(!locked);
    }

    public void OnBuyClick()
    {
        if (data is null) return;
        // Closes just on success; a refused purchase leaves the panel open.
        if (Shop.BuyShop(itemId, data.index)) GameObject.Destroy();
    }

    /// <summary>Shown while unlocked: locks the slot.</summary>
    public void OnUnlockClick()
    {
        // When the module refuses the lock, neither the buttons nor the message change.
        if (data is null || !Shop.AddLockItem(data.index)) return;
        RefreshLockState();
        GlobalFunc.MorePiaoZi(UiText.GetLang1("lock_shop_tip") + ShopGoods.ColorName(itemId));
    }

    /// <summary>Shown while locked: unlocks the slot.</summary>
    public void OnLockClick()
    {
        if (data is null || !Shop.RemoveLockItem(data.index)) return;
        RefreshLockState();
        GlobalFunc.MorePiaoZi(UiText.GetLang1("unlock_shop_item_tip") + ShopGoods.ColorName(itemId));
    }
}
