using System.Globalization;
using Engine.Objects;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>The lost boss fight, with hints where to grow stronger; only the hints of open systems show.</summary>
public sealed class UIBossFightFailPanel : Behaviour
{
    public GameObject? WuXueItem;
    public GameObject? ShopItem;
    public GameObject? BagItem;

    /// <summary>The card, shortened by <see cref="hintStep"/> for each hidden hint so no gap is left.</summary>
    public RectTransform? card;
    public float hintStep;

    /// <summary>Whether a system is open; the player's unlocks unless a test says otherwise. Unknown means closed.</summary>
    public static Func<ESystemType, bool> IsSystemOpen { get; set; } = DefaultIsOpen;

    protected override void Start()
    {
        WuXueItem?.SetActive(IsSystemOpen(ESystemType.WuXue));
        ShopItem?.SetActive(IsSystemOpen(ESystemType.Shop));
        BagItem?.SetActive(IsSystemOpen(ESystemType.Bag));
        int hidden = new[] { WuXueItem, ShopItem, BagItem }.Count(h => h is { ActiveSelf: false });
        if (card is not null) card.SizeDelta -= new System.Numerics.Vector2(0, hidden * hintStep);
    }

    public static bool DefaultIsOpen(ESystemType system)
        => PlayerData.Instance().Find<ISystemOpenQuery>(DataEnum.SystemOpen)?.IsOpen(system) ?? false;

    /// <summary>A hint: the main screen switches to that tab and the stage goes back.</summary>
    public void SwitchMainTap(int index)
    {
        EventManager.Instance().EventTrigger(KW_EventType.SwitchMainTap, index.ToString(CultureInfo.InvariantCulture), "", "");
        BossScreens.FindFight(World)?.ExitBoss();
        GameObject.Destroy();
    }

    public void OnClose()
    {
        BossScreens.FindFight(World)?.ExitBoss();
        GameObject.Destroy();
    }
}
