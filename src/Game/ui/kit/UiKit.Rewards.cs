using System.Numerics;
using Engine.Objects;
using Engine.UI;

namespace Game.UI;

public static partial class UiKit
{
    public const float RewardSpacing = 24;

    /// <summary>
    /// A centred row of item slots, one per reward. Reward slots never open the item details: a
    /// tap on a reward panel means "take it", not "tell me more".
    /// </summary>
    public static GameObject RewardRow(GameObject parent, string name, IEnumerable<(int ItemId, long Count)> rewards)
    {
        var row = GameObject.CreateUI(name, parent);
        row.RectTransform!.SizeDelta = new Vector2(0, ItemTemplates.SlotFrame.Y + ItemTemplates.NameHeight);
        CentreChildren(row, RewardSpacing);
        int n = 0;
        foreach (var (itemId, count) in rewards) AddReward(row, "Reward" + (++n), itemId, count);
        return row;
    }

    public static UIItem AddReward(GameObject row, string name, int itemId, long count)
    {
        var slot = ItemTemplates.Slot(row, name);
        slot.isCanShowItemDetail = false;
        slot.Init(itemId, count);
        return slot;
    }
}
