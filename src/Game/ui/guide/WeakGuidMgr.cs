using System.Globalization;
using System.Numerics;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Scenes;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>
/// The soft guide: points an arrow at the targets of a list of guide ids, one after another. Every
/// 0.1 s of game time it asks for a target carrying the current id; the first <see cref="WeakGuidPoint"/>
/// that answers gets the arrow as a child, and a tap on it moves on or tells the caller.
/// </summary>
public sealed class WeakGuidMgr : Behaviour
{
    public const string Path = GlobalFunc.CanvasPath + "/WeakGuidMgr";
    public const float SearchPeriod = 0.1f;

    private static WeakGuidMgr? instance;

    /// <summary>The arrow's template; the arrow dies with its target or after its wait.</summary>
    public Template? jianTou;
    public GameObject? chatBox;
    public Label? txtTip;

    private readonly Queue<int> guidQue = new();
    private GameObject? curArrow;
    private int curGuidId;
    private float waitTime;
    private Action? foundGuidCallback, clickGuidCallback, stopGuidCallback;
    private float guidTimer, waitHideTimer, stopFindTimer;
    private readonly float stopFindCD = 100;
    private bool isFoundGuidTar, isCustomStopGuid, isShowShouZhi;

    public static WeakGuidMgr? Instance()
    {
        if (UiScene.IsUsable(instance)) return instance;
        instance = UiScene.Find(Path)?.GetComponent<WeakGuidMgr>();
        return instance;
    }

    /// <summary>The arrow shown now, while it lives.</summary>
    public GameObject? CurArrow => curArrow is { IsAlive: true } ? curArrow : null;

    public bool IsFoundTarget => isFoundGuidTar;

    public int GetCurGuidId() => curGuidId;

    public void SetGuid(IReadOnlyList<int> ids, float waitTime, Action? found, Action? click, Action? stop)
    {
        ResetGuid();
        foreach (var id in ids)
            if (id > 0) guidQue.Enqueue(id);
        Begin(waitTime, found, click, stop, customStop: false, showShouZhi: true);
    }

    /// <summary>One id, taken whatever its value: 0 points at nothing until the search gives up.</summary>
    public void SetGuid(int guidId, float waitHideTime, bool isCustomStopGuid, bool isShowShouZhi, Action? found, Action? click, Action? stop)
    {
        ResetGuid();
        guidQue.Enqueue(guidId);
        Begin(waitHideTime, found, click, stop, isCustomStopGuid, isShowShouZhi);
    }

    private void Begin(float wait, Action? found, Action? click, Action? stop, bool customStop, bool showShouZhi)
    {
        waitTime = wait;
        foundGuidCallback = found;
        clickGuidCallback = click;
        stopGuidCallback = stop;
        isShowShouZhi = showShouZhi;
        isCustomStopGuid = customStop;
        if (NextGuid()) StartFindGuid();
    }

    public void ResetGuid()
    {
        HideChatBox();
        ClearCurArrow();
        stopFindTimer = guidTimer = waitHideTimer = 0;
        isFoundGuidTar = false;
        if (curGuidId > 0) Raise(KW_EventType.WeakGuidCancel, curGuidId);
        curGuidId = 0;
        guidQue.Clear();
    }

    public bool NextGuid()
    {
        if (guidQue.Count == 0)
        {
            ResetGuid();
            return false;
        }
        HideChatBox();
        curGuidId = guidQue.Dequeue();
        stopFindTimer = stopFindCD;
        return true;
    }

    public void StartFindGuid()
    {
        guidTimer = SearchPeriod;
        stopFindTimer = stopFindCD;
    }

    protected override void Update()
    {
        float dt = World.Time.DeltaTime;
        if (guidTimer > 0 && (guidTimer -= dt) <= 0) OnTimeToFindTarget();
        if (waitHideTimer > 0 && (waitHideTimer -= dt) <= 0)
        {
            stopGuidCallback?.Invoke();
            ResetGuid();
        }
        if (stopFindTimer > 0 && (stopFindTimer -= dt) <= 0)
        {
            Log.Info($"soft guide {curGuidId}: no target answered within {stopFindCD} s; the guide gives up");
            ResetGuid();
        }
    }

    public void OnTimeToFindTarget()
    {
        if (isFoundGuidTar)
        {
            guidTimer = stopFindTimer = 0;
            return;
        }
        if (curGuidId <= 0) return;
        // A row that waits on its path asks again next tick, so a target that shows late is still found.
        guidTimer = SearchPeriod;
        if (GuideRows.PathObject(curGuidId) is { } gate)
        {
            if (!gate.ActiveInHierarchy) return;
            WeakGuidPoint.EnsureOn(gate, curGuidId);
        }
        else if (GuideRows.UsesPath(curGuidId)) return;
        Raise(KW_EventType.WeakGuidFindTarget, curGuidId);
    }

    public void RequestCreateArrow(GameObject target)
    {
        // The event bus is shared by every world alive; only this one's targets count.
        if (isFoundGuidTar || target.World != World) return;
        isFoundGuidTar = true;
        guidTimer = stopFindTimer = 0;
        foundGuidCallback?.Invoke();
        ClearCurArrow();
        CreateArrow(target);
        if (waitTime > 0) waitHideTimer = waitTime;
    }

    private void CreateArrow(GameObject target)
    {
        if (!isShowShouZhi || jianTou is null) return;
        var arrow = jianTou.Instantiate(target);
        arrow.Transform.LocalPosition = Vector3.Zero;
        if (arrow.GetComponent<DelayDelete>() is { } delay)
        {
            delay.Enabled = waitTime > 0;
            delay.ResetTime(waitTime);
        }
        var scale = ArrowScale(GuideRows.ArrowDir(curGuidId));
        if (scale is { } s) arrow.Transform.LocalScale = s;
        arrow.SetActive(true);
        curArrow = arrow;
    }

    /// <summary>The arrow's mirror for a direction; null keeps the template's.</summary>
    public static Vector3? ArrowScale(EGuidArrowDir dir) => dir switch
    {
        EGuidArrowDir.AppointRight => new Vector3(1, 1, 1),
        EGuidArrowDir.AppointLeft => new Vector3(-1, 1, 1),
        EGuidArrowDir.AppointUpLeft => new Vector3(1, -1, 1),
        EGuidArrowDir.AppointUpRight => new Vector3(-1, -1, 1),
        _ => null,
    };

    public void OnGuidClick(int guid)
    {
        if (curGuidId <= 0 || curGuidId != guid) return;
        if (!isCustomStopGuid) NextCurGuid();
        clickGuidCallback?.Invoke();
    }

    public void NextCurGuid()
    {
        Raise(KW_EventType.WeakGuidCancel, curGuidId);
        ClearCurArrow();
        waitHideTimer = 0;
        isFoundGuidTar = false;
        if (NextGuid()) StartFindGuid();
    }

    public void ShowShouZhi() => CurArrow?.SetActive(true);

    public void HideShouZhi() => CurArrow?.SetActive(false);

    public void ClearCurArrow()
    {
        CurArrow?.Destroy();
        curArrow = null;
    }

    public void OnStartOpenPanel() => ClearCurArrow();

    public void StopGuid() => stopGuidCallback?.Invoke();

    public void TryShowChatBox() { }

    private void HideChatBox()
    {
        chatBox?.SetActive(false);
        if (txtTip is not null) txtTip.Text = "";
    }

    private static void Raise(KW_EventType kind, int id) =>
        EventManager.Instance().EventTrigger(kind, id.ToString(CultureInfo.InvariantCulture), "", "");

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
