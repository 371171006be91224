using Engine.Diagnostics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>
/// The gate on a feature system's entry: hidden, greyed (shown but not open) or open, as the
/// system record and table say at its first frame; it changes later only when told to. It is
/// also where the system-open popup's flying icon lands.
/// <code>
/// // a screen built in code, on the entry button:
/// var gate = entry.AddComponent&lt;SystemCheckAddin&gt;();
/// gate._type = ESystemType.Shop;
/// gate.NoCtrlArray = [icon, caption];       // tinted grey while locked
/// gate.FlyToIcon = icon.GameObject;         // landing point of the flying icon
/// // with a MenuBtn on the same object the entry opens only when the gate is open;
/// // a screen that hosts gates calls gate.EventCheckSystem() when it starts or refreshes.
/// </code>
/// </summary>
public sealed class SystemCheckAddin : Behaviour, ISystemGate
{
    public const int Hidden = 0;
    public const int ShownNotOpen = 1;

    public static readonly Color Greyed = new(128, 128, 128);

    public ESystemType _type;
    public Graphic[] NoCtrlArray = [];
    public GameObject? FlyToIcon;

    /// <summary>The state is still to be drawn (at the first frame).</summary>
    public bool isCheck = true;

    private static SystemHelper Table => DataLinks.Table<SystemHelper>();

    private int Id => (int)_type;

    /// <summary>Open when the record says so; greyed when the table shows it closed; hidden otherwise.</summary>
    public int IsCheckOpen()
    {
        if (Systems()?.IsOpen(_type) ?? true) return ISystemGate.Open;
        return Table.IsShowButNoOpen(Id) ? ShownNotOpen : Hidden;
    }

    /// <summary>0 hides the entry; 1 and 2 show it, greyed or in full colour.</summary>
    public void SetState(int state)
    {
        switch (state)
        {
            case Hidden:
                GameObject.SetActive(false);
                break;
            case ShownNotOpen:
                Tint(Greyed);
                break;
            case ISystemGate.Open:
                Tint(Color.White);
                break;
        }
    }

    /// <summary>The locked-system toast, only while greyed.</summary>
    public void ShowNoOpen()
    {
        if (IsCheckOpen() == ShownNotOpen) GlobalFunc.MorePiaoZi(Table.GetNoOpenShow(Id));
    }

    /// <summary>
    /// Redraws the gate and opens its system when its conditions now hold: silently, or by
    /// queueing its opening popup once (the gate then waits for the popup).
    /// </summary>
    public void EventCheckSystem()
    {
        var systems = Systems();
        if (systems == null || systems.IsOpen(_type))
        {
            SetState(ISystemGate.Open);
            return;
        }
        if (Table.IsShowButNoOpen(Id)) SetState(ShownNotOpen);
        if (!Table.IsOpen(Id) || systems.IsPushWindows(_type)) return;
        if (Table.IsShowWindows(Id))
        {
            systems.PushWindowsTag(_type);
            SystemOpenPopup.Push(Id);
            return;
        }
        systems.OpenSystem(Id);
        SetState(ISystemGate.Open);
    }

    public GameObject GetFlyToTarget() => FlyToIcon ?? GameObject;

    /// <summary>Open, with the landing icon invisible until the flight lands.</summary>
    public void SetOpenBtnIconNoShow()
    {
        SetState(ISystemGate.Open);
        if (FlyToIcon != null) FlyToIcon.Transform.LocalScale = System.Numerics.Vector3.Zero;
    }

    public void OpenIcon()
    {
        if (FlyToIcon != null) FlyToIcon.Transform.LocalScale = System.Numerics.Vector3.One;
    }

    protected override void Start()
    {
        if (Systems() is not { } systems) return;
        systems.InputCheckObj(_type, GameObject);
        listening = systems;
        systems.Opened += OnOpened;
    }

    protected override void OnDestroy()
    {
        if (listening is not null) listening.Opened -= OnOpened;
        listening = null;
    }

    // A hidden entry cannot be tapped to check itself, so the record tells it; a greyed one checks when tapped.
    private void OnOpened(ESystemType system)
    {
        if (system == _type && IsAlive && !GameObject.ActiveSelf) SetState(ISystemGate.Open);
    }

    private SystemOpen? listening;

    protected override void Update()
    {
        if (!isCheck) return;
        isCheck = false;
        SetState(IsCheckOpen());
    }

    // A gate drawn hidden comes back when its system is shown later, without being built again.
    private void Tint(Color color)
    {
        GameObject.SetActive(true);
        foreach (var graphic in NoCtrlArray)
            if (graphic is { IsAlive: true }) graphic.Color = color;
    }

    private static bool missingLogged;

    private static SystemOpen? Systems()
    {
        var systems = PlayerData.Instance().Find<SystemOpen>(DataEnum.SystemOpen);
        if (systems == null && !missingLogged) Log.Error("SystemCheckAddin: no system record is registered; every gate counts as open");
        missingLogged |= systems == null;
        return systems;
    }
}
