using System.Text.Json;
using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;
using Game.Tests.Data;
using Game.Tests.Data.Unlocks;
using Game.UI;

namespace Game.Tests.UI.Gates;

/// <summary>
/// A system: opened by enough bag upgrades, greyed from some count on, with or without popup and
/// flight. Only a <paramref name="Watched"/> system is checked by the record when the count rises
/// (its first condition is the count); the others wait for a gate or the full check.
/// </summary>
internal sealed record GateRow(int Need, int GreyFrom = -1, bool Popup = false, bool Fly = false, bool Watched = false)
{
    public object ToRow(int id) => new
    {
        id,
        name = "sys_name_" + id,
        icon = "Texture/SystemIcon/sys_" + id,
        xianzhi_id = (int)(Watched ? XianZhiEnum.UpgradeBagCnt : XianZhiEnum.ShareCnt),
        xianzhi_value = Watched ? Need : 0,
        xianzhi_id2 = Watched ? 0 : (int)XianZhiEnum.UpgradeBagCnt,
        xianzhi_value2 = Need,
        noopen_xianzhi_id = GreyFrom < 0 ? 0 : (int)XianZhiEnum.UpgradeBagCnt,
        noopen_xianzhi_value = Math.Max(GreyFrom, 0),
        noopen_show = "sys_locked_" + id,
        is_show_windows = Popup ? 1 : 0,
        is_fly = Fly ? 1 : 0,
    };
}

/// <summary>
/// The main scene's canvas over the real system and counter records: systems open on bag
/// upgrades, texts come back as their keys, and the main scene's delayed popup check is
/// replaced by a flag the test fires.
/// </summary>
internal sealed class SystemWorld : IDisposable
{
    public readonly UiWorld Ui;
    public readonly DataWorld Data;
    private bool checkPending;

    public SystemWorld(GateRow[] systems, params string[] panels)
    {
        Ui = new UiWorld(panels);
        Data = new DataWorld(new DateTime(2025, 3, 3, 10, 0, 0));
        var table = new SystemHelper();
        table.Init(JsonSerializer.Serialize(new { root = systems.Select((row, i) => row.ToRow(i + 1)).ToArray() }));
        var others = new UnlockTables().Build();
        Data.UseTables(type => type == typeof(SystemHelper) ? table : others(type));
        LangLookup.AutoLang = key => key;
        LangLookup.Lang1 = key => key;
        Data.Start(DataWorld.Unbuilt);
        WindowsManager.Instance().Clear();
        DataLinks.SystemOpenPopups = new SystemOpenPopup();
        UIOpenPanelMgr.DelayedPopupCheck = () => checkPending = true;
        PanelCatalog.Register(Ui.Host.World, ISystemOpenPopup.PanelName, SystemOpenTemplates.BuildPopup);
        PanelCatalog.Register(Ui.Host.World, UIFlySystemIcon.PanelName, SystemOpenTemplates.BuildFlight);
    }

    /// <summary>The main scene's delayed popup check, when something asked for it.</summary>
    public void RunDelayedCheck()
    {
        Ui.Step();
        if (!checkPending) return;
        checkPending = false;
        WindowsManager.Instance().CheckMission();
        Ui.Settle();
    }

    public GameObject? Popup => Ui.Managed(ISystemOpenPopup.PanelName);

    public GameObject? Flight => Ui.Managed(UIFlySystemIcon.PanelName);

    public SystemOpen Systems => PlayerData.GetDataForId<SystemOpen>(DataEnum.SystemOpen);

    public static void UpgradeBag(int times)
    {
        for (int i = 0; i < times; i++) PlayerData.FinishiXianzhi(XianZhiEnum.UpgradeBagCnt, 1);
    }

    /// <summary>An entry on the main screen with its gate, a tinted icon and the landing child.</summary>
    public SystemCheckAddin Entry(ESystemType type)
    {
        var entry = UiFactory.Panel(Ui.RootPanel, "Entry" + (int)type);
        var icon = UiFactory.Image(entry, "Icon");
        var gate = entry.AddComponent<SystemCheckAddin>();
        gate._type = type;
        gate.NoCtrlArray = [icon];
        gate.FlyToIcon = icon.GameObject;
        return gate;
    }

    public string[] ShownToasts() => Ui.Layers.Toasts.parent!.Children.Where(l => l.ActiveSelf)
        .Select(l => l.GetComponentInChildren<Label>(true)!.Text).ToArray();

    public void Dispose()
    {
        WindowsManager.Instance().Clear();
        LangLookup.AutoLang = null!;
        Data.Dispose();
        Ui.Dispose();
    }
}
