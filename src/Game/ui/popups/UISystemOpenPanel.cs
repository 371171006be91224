using System.Globalization;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>
/// The popup that announces a newly opened system, queued with the system id as its extra
/// value. A system without icon flight opens as soon as the popup shows it; one with flight
/// opens when the popup has been dismissed and its icon has landed on the system's entry.
/// </summary>
public sealed class UISystemOpenPanel : Behaviour
{
    public Image? IconShow;
    public Label? font;

    public int system_id = -1;

    /// <summary>Fallback wait for the extra value when the queue had not put it on yet at the start.</summary>
    public float fdt = 0.05f;

    private bool shown;
    private bool finished;

    private static SystemHelper Table => DataLinks.Table<SystemHelper>();

    public void SetSystemId(int SystemId)
    {
        system_id = SystemId;
        ResetInit();
    }

    /// <summary>Shows the system's name and icon; a system without flight opens here, once.</summary>
    public void ResetInit()
    {
        if (!IsKnownSystem(system_id) || shown) return;
        shown = true;
        if (font != null) font.Text = Table.GetName(system_id);
        if (IconShow is { } icon) GlobalFunc.LoadTextureToImage(Table.GetIconPath(system_id), icon, () => icon.Color = Engine.Rendering.Color.White, true);
        if (!Table.IsFly(system_id)) Systems()?.OpenSystem(system_id);
    }

    /// <summary>The popup's close: the flight starts, or the entry is shown open; the popup goes either way.</summary>
    public void OpenFinish()
    {
        if (finished) return;
        finished = true;
        // Closed before the id was read: read it now so the system is not silently lost.
        if (system_id < 1) ReadQueuedId();
        var systems = Systems();
        if (!IsKnownSystem(system_id) || systems == null)
        {
            GameObject.Destroy();
            return;
        }
        var type = (ESystemType)system_id;
        var icon = systems.GetIconObj(type);
        var gate = icon?.GetComponent<SystemCheckAddin>();
        if (!Table.IsFly(system_id))
        {
            gate?.SetState(ISystemGate.Open);
            systems.RemoveObj(type);
        }
        else if (icon != null)
        {
            StartFlight(systems, type, gate);
            return;
        }
        else
        {
            // The popup said it opened: with no entry on screen to fly to it opens at once, or the
            // same popup would come back at every start.
            Log.Info("UISystemOpenPanel: system " + system_id.ToString(CultureInfo.InvariantCulture) + " has no entry on screen to fly to; it opens at once");
            systems.OpenSystem(system_id);
        }
        GameObject.Destroy();
    }

    protected override void Start()
    {
        if (GetComponent<AddExValueAddin>() != null) ReadQueuedId();
    }

    protected override void Update()
    {
        if (fdt <= 0) return;
        fdt -= World.Time.DeltaTime;
        if (fdt > 0) return;
        fdt = 0;
        if (system_id < 1) ReadQueuedId();
    }

    /// <summary>The popup stays until the flight has its copy of the icon, then goes.</summary>
    private void StartFlight(SystemOpen systems, ESystemType type, SystemCheckAddin? gate)
    {
        var id = system_id;
        var manager = UIOpenPanelMgr.Instance();
        if (manager == null || !World.Templates.Contains(PanelCatalog.Address(UIFlySystemIcon.PanelName))
            || UiScene.ChildNamed(manager.GameObject, UIFlySystemIcon.PanelName) != null)
        {
            // No flight can start: the system opens at once rather than being lost for this run.
            Log.Info("UISystemOpenPanel: no icon flight for system " + id.ToString(CultureInfo.InvariantCulture) + "; it opens at once");
            systems.OpenSystem(id);
            gate?.SetState(ISystemGate.Open);
            systems.RemoveObj(type);
            GameObject.Destroy();
            return;
        }
        gate?.SetOpenBtnIconNoShow();
        // Without hiding anything: the entry it flies to must stay on screen.
        manager.NoBlurNohideOpenPanelCall(UIFlySystemIcon.PanelName, panel =>
        {
            // Its closing lets the popup queue go on with the next popup.
            panel.AddComponent<OpenPanelEventAddin>();
            var flight = panel.GetComponent<UIFlySystemIcon>() ?? panel.AddComponent<UIFlySystemIcon>();
            flight.CloneImage(type, IconShow);
            flight.MoveTo(() => systems.OpenSystem(id));
            GameObject.Destroy();
        });
    }

    private void ReadQueuedId()
    {
        var value = GetComponent<AddExValueAddin>()?.value ?? "";
        if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) && IsKnownSystem(id)) SetSystemId(id);
        else Log.Error("UISystemOpenPanel: \"" + value + "\" is not a system id; nothing to show");
    }

    private static bool IsKnownSystem(int id) => id >= 1 && id <= Table.GetLen();

    private static SystemOpen? Systems() => PlayerData.Instance().Find<SystemOpen>(DataEnum.SystemOpen);
}
