using Engine.Objects;
using Game.Data;

namespace Game.UI;

/// <summary>The item detail panel a slot opens: the shared item description, with the aura and the tip line for red equipment.</summary>
public sealed class UIItemDetailPanel : Behaviour
{
    public const string PanelName = "UIItemDetailPanel";
    public const string TipsPath = "animaNode/BG/tips";

    public ItemDetailContent? content;
    public int itemId;

    /// <summary>Opens the panel through the panel manager and shows <paramref name="itemId"/> in it.</summary>
    public static void Open(int itemId)
    {
        if (UIOpenPanelMgr.Instance() is not { } manager)
        {
            Engine.Diagnostics.Log.Info("no panel manager in the scene; the details of an item are not shown");
            return;
        }
        manager.OpenPanel(PanelName, panel => panel.GetComponent<UIItemDetailPanel>()?.Init(itemId));
    }

    public void Init(int itemId)
    {
        this.itemId = itemId;
        bool red = ItemKinds.IsRedEquipment(itemId);
        if (red && content?.effectRoot is { } aura) ItemAura.ShowUnder(aura, itemId);
        GameObject.Find(TipsPath)?.SetActive(red);
        Refresh();
    }

    public void Refresh() => content?.Refresh(itemId, needAboveZeroOnly: false);
}
