using Engine.Diagnostics;
using Engine.Objects;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>
/// The exchange shops' buy confirmation: the item's description and a price button. A paid buy
/// closes the panel after its delay; until then the button pays no second time.
/// </summary>
public sealed class UICommonBuyItemPanel : Behaviour
{
    public const string PanelName = "UICommonBuyItemPanel";
    public const string ResumeIconPath = "Resume/icon";

    public ItemDetailContent? content;
    public UIResumeButton? resumeBtn;
    public DelayDelete? delayDelete;

    public int itemId;
    public CurrencyEnum resumeItem;
    public long price;
    public Func<bool>? buyCallback;

    private bool paid;

    public bool IsPaid => paid;

    public void Init(int shopItemId, CurrencyEnum resumeItem, long price, Func<bool>? buyCallback)
    {
        itemId = shopItemId;
        this.resumeItem = resumeItem;
        this.price = price;
        this.buyCallback = buyCallback;
        resumeBtn?.GameObject.Find(ResumeIconPath)?.GetComponent<CurrencyIconShow>()?.SetIcon(resumeItem);
        GameObject.Find(UIItemDetailPanel.TipsPath)?.SetActive(ItemKinds.IsRedEquipment(itemId));
        Refresh();
    }

    public void Refresh()
    {
        content?.Refresh(itemId, needAboveZeroOnly: true);
        if (content?.effectRoot is { } aura && ItemKinds.IsRedEquipment(itemId))
        {
            // A fresh aura each refresh; the old one goes so they never stack.
            GlobalFunc.ClearChilds(aura.Transform);
            ItemAura.ShowUnder(aura, itemId);
        }
        resumeBtn?.InitResume(price, PlayerData.GetCurrency().GetValue(resumeItem));
    }

    public void OnBuyClick()
    {
        if (paid) return;
        bool bought;
        try { bought = buyCallback?.Invoke() ?? false; }
        catch (Exception e)
        {
            Log.Error(PanelName + ": the buy failed and the panel stays: " + e);
            bought = false;
        }
        if (!bought) return;
        paid = true;
        if (resumeBtn?.btn is { } button) button.Interactable = false;
        if (delayDelete is not null) delayDelete.Enabled = true;
        else GameObject.Destroy();
    }
}
