using Engine.Objects;

namespace Game.UI;

/// <summary>The warning before a refresh: the wished goods in the stock that it would replace, and the button that refreshes anyway.</summary>
public sealed class UIShopYuGouSuccessPanel : Behaviour
{
    public const string PanelName = "UIShopYuGouSuccessPanel";

    public GameObject? itemView;
    public List<UIItem> items = new();

    /// <summary>Builds one more slot like the pre-placed ones when the warning lists more goods.</summary>
    public Func<GameObject, UIItem>? slotPref;
    public Action? continueCallback;
    public DelayDelete? delayDelete;

    private bool continued;

    public void Init(List<int> shopIdList, Action onContinue)
    {
        continueCallback = onContinue;
        for (int i = 0; i < shopIdList.Count; i++)
        {
            var slot = i < items.Count ? items[i] : NewSlot();
            if (slot is null) break;
            slot.Init(ShopGoods.ItemOf(shopIdList[i]));
            slot.GameObject.SetActive(true);
        }
    }

    /// <summary>Refreshes once, however often the button is pressed while the panel fades out.</summary>
    public void OnContinueClick()
    {
        if (continued) return;
        continued = true;
        continueCallback?.Invoke();
        if (delayDelete is not null) delayDelete.Enabled = true;
        else GameObject.Destroy();
    }

    private UIItem? NewSlot()
    {
        if (itemView is null || slotPref is null) return null;
        var copy = slotPref(itemView);
        items.Add(copy);
        return copy;
    }
}
