using System.Globalization;
using Engine.Objects;
using Game.Core;
using Game.Data;

namespace Game.UI.Boss;

/// <summary>The lost boss fight, with hints where to grow stronger; only the hints of open systems show.</summary>
public sealed class UIBossFightFailPanel : Behaviour
{
    public GameObject? WuXueItem;
    public GameObject? ShopItem;
    public GameObject? BagItem;

    protected override void Start()
    {
        var open = PlayerData.Instance().Find<ISystemOpenQuery>(DataEnum.SystemOpen);
        WuXueItem?.SetActive(open?.IsOpen(ESystemType.WuXue) ?? false);
        ShopItem?.SetActive(open?.IsOpen(ESystemType.Shop) ?? false);
        BagItem?.SetActive(open?.IsOpen(ESystemType.Bag) ?? false);
    }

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
