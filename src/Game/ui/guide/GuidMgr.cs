/*
 * Walks a due step through the guide table on three countdown timers run by Update. CheckShow
 * waits until the step's system is open and its target is active, then hands the step to the soft
 * guide with OnGuidClick and OnStopGuid as callbacks. A tap or a reached counter leads to Advance,
 * which takes the next id and arms CheckShow again. The detour, earning and missing-target watches
 * share curId, guiding and checkShowTimer with this code, so a change to those fields steers them
 * too. Init must run first, since curId starts at zero.
 */
using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;
using GuideRecord = Game.Data.Guid;

namespace Game.UI;

/// <summary>
/// The step guide: leads a new player through the steps of the guide table. It polls on unscaled
/// time, hands the due step to the soft guide, and moves on when the target is tapped or the
/// step's counter is reached; the due step is saved, so a restart resumes its stage.
/// </summary>
public sealed partial class GuidMgr : Behaviour
{
    public const string Path = GlobalFunc.CanvasPath + "/" + MainCanvasLayers.RootPanelName + "/GuidMgr";
    public const float CheckPeriod = 0.1f;

    private static GuidMgr? instance;

    public GameObject? GuidChatBox;
    public Label? txtTip;

    private int curId;
    private bool guiding;
    /// <summary>
    /// A timer above zero is running, zero or less is off. A check that wants to run again must arm
    /// its own timer.
    /// </summary>
    private float checkShowTimer, checkConditionTimer, checkHideTipTimer = CheckPeriod;
    private readonly float checkCD = CheckPeriod, checkConditionCD = CheckPeriod, checkHideTipCD = CheckPeriod;
    private int hideTipXianzhiId, hideTipXianzhiValue;
    /// <summary>
    /// Kept in fields because removal needs the very delegates that were added; a fresh lambda
    /// would not match.
    /// </summary>
    private Action<string, string, string>? onStartFight, onExitFight;
    private bool inFight;

    public static GuidMgr? Instance()
    {
        if (UiScene.IsUsable(instance)) return instance;
        instance = UiScene.Find(Path)?.GetComponent<GuidMgr>();
        return instance;
    }

    public int CurId => curId;

    /// <summary>Whether the boss fight has the pointer and the tip hidden.</summary>
    public bool InFight => inFight;

    private static GuidHelper? Steps => GuideRows.TryTable<GuidHelper>();

    private static GuideRecord? Record => PlayerData.Instance().Find<GuideRecord>(DataEnum.Guid);

    private static WeakGuidMgr? Soft => WeakGuidMgr.Instance();

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        onStartFight = (_, _, _) => OnStartFight();
        onExitFight = (_, _, _) => OnExitFight();
        EventManager.Instance().AddEventListener(KW_EventType.StartFight, onStartFight);
        EventManager.Instance().AddEventListener(KW_EventType.ExitFight, onExitFight);
    }

    protected override void OnDestroy()
    {
        if (onStartFight is not null) EventManager.Instance().RemoveEventListener(KW_EventType.StartFight, onStartFight);
        if (onExitFight is not null) EventManager.Instance().RemoveEventListener(KW_EventType.ExitFight, onExitFight);
        // Another guide may have taken the field in its Awake, so only the current holder clears
        // it.
        if (instance == this) instance = null;
    }

    public void Init()
    {
        int id = Record?.GetCurId() ?? 0;
        if (Steps is not { } steps || id < 1 || steps.CheckMax(id))
        {
            HideTip();
            return;
        }
        // Record cannot be null here, as an id of at least 1 came from it. A counter already
        // reached counts the saved step as done; any other step resumes from the first of its
        // stage.
        if (IsConditional(id) && IsMet(steps.GetXianZhiId(id), NeededValue(steps, id))) curId = Record!.NextId();
        else
        {
            curId = steps.GetStateFirst(id);
            Record!.SetId(curId);
        }
        checkShowTimer = CheckPeriod;
    }

    protected override void Update()
    {
        float dt = World.Time.UnscaledDeltaTime;
        // With 0.1 s to run and frames of 0.016 s, the check fires on the seventh frame (0.112 s).
        // The timer then stays at or below zero, so it fires once unless armed again.
        if (checkShowTimer > 0 && (checkShowTimer -= dt) <= 0) CheckShow();
        if (checkConditionTimer > 0 && (checkConditionTimer -= dt) <= 0) CheckCondition();
        if (checkHideTipTimer > 0 && (checkHideTipTimer -= dt) <= 0) CheckHideTip();
        // A detour or an earning spell ends the frame here, which keeps WatchStep from counting a
        // covered target as missing.
        if (Steps is { } steps && WatchDetour(steps, dt)) return;
        WatchStep(dt);
    }

    public void CheckShow()
    {
        if (Steps is not { } steps || steps.CheckMax(curId) || curId < 1)
        {
            guiding = false;
            checkShowTimer = checkConditionTimer = 0;
            return;
        }
        int system = (int)steps.GetReferSystem(curId);
        // A system number below 1 gates nothing. A missing system record counts as closed here, so
        // the step keeps polling.
        if (detour is not null || Earning || (system >= 1 && !(LiveValues.Module<SystemOpen>(DataEnum.SystemOpen)?.IsOpen(system) ?? false)))
        {
            checkShowTimer = checkCD;
            return;
        }
        if (!TargetReady(steps.GetTargetPath(curId)))
        {
            checkShowTimer = checkCD;
            return;
        }
        if (guiding) return;
        HandToSoftGuide(steps);
        checkShowTimer = 0;
        // Armed for every step, but CheckCondition arms it again only for a step with a counter; a
        // tap-only step is tested once and then waits for its tap.
        checkConditionTimer = checkConditionCD;
        hideTipXianzhiId = steps.GetHideTipXianZhiId(curId);
        hideTipXianzhiValue = steps.GetHideTipXianZhiValue(curId);
        checkHideTipTimer = checkHideTipCD;
        FormatTip();
    }

    private void HandToSoftGuide(GuidHelper steps)
    {
        guiding = true;
        missingFor = 0;
        // The target did show after the restart, so if it goes missing later the stage starts
        // again instead of being passed.
        if (restartedFor == curId) restartedFor = 0;
        Soft?.SetGuid(steps.GetWeakGuidId(curId), -1, true, steps.IsShowShouZhi(curId), null, OnGuidClick, OnStopGuid);
    }

    /// <summary>
    /// True means the step has no counter or has just advanced; false means it still waits or no
    /// step is due. Without a counter nothing advances here: that is left to OnGuidClick.
    /// </summary>
    public bool CheckCondition()
    {
        if (curId < 1 || Steps is not { } steps || steps.CheckMax(curId)) return false;
        if (!IsConditional(curId)) return true;
        if (!IsMet(steps.GetXianZhiId(curId), NeededValue(steps, curId)))
        {
            checkConditionTimer = checkConditionCD;
            return false;
        }
        checkConditionTimer = 0;
        Advance(steps);
        return true;
    }

    public void OnGuidClick()
    {
        if (curId < 1 || Steps is not { } steps || steps.CheckMax(curId)) return;
        if (IsConditional(curId))
        {
            // A tap alone does not finish a step with a counter; it only brings the test forward.
            CheckCondition();
            return;
        }
        checkConditionTimer = 0;
        Advance(steps, hideTip: false);
    }

    /// <summary>The step is done: the pointer moves past it and the next step is due.</summary>
    private void Advance(GuidHelper steps, bool hideTip = true)
    {
        // Read before curId moves, as the comparison is about the step just finished.
        bool ownsPointer = Soft?.GetCurGuidId() == steps.GetWeakGuidId(curId);
        guiding = false;
        if (hideTip) HideTip();
        // A go guide that took the soft guide meanwhile keeps its arrow.
        if (ownsPointer) Soft?.NextCurGuid();
        curId = Record?.NextId() ?? curId + 1;
        if (steps.CheckMax(curId)) HideTip();
        else checkShowTimer = checkCD;
    }

    public void OnStopGuid()
    {
        int saved = Record?.GetCurId() ?? 0;
        if (Steps is not { } steps || saved < 1 || steps.CheckMax(saved)) return;
        RestartStage(steps);
    }

    private void RestartStage(GuidHelper steps)
    {
        curId = steps.GetStateFirst(curId);
        Record?.SetId(curId);
        // Runs while guiding still has its old value: a step that was being guided shows the first
        // step's tip at once, whereas clearing the flag earlier would hide the box.
        FormatTip();
        guiding = false;
        checkShowTimer = checkCD;
    }

    public void FormatTip()
    {
        if (Steps is not { } steps || steps.CheckMax(curId) || curId < 1 || !guiding)
        {
            HideTip();
            return;
        }
        var tip = steps.GetTip(curId) ?? "";
        if (txtTip is not null) txtTip.Text = tip;
        GuidChatBox?.SetActive(tip.Length > 0 && !inFight);
    }

    public void CheckHideTip()
    {
        if (Steps is not { } steps || steps.CheckMax(curId))
        {
            checkHideTipTimer = 0;
            return;
        }
        // An id of zero means no early hiding. Clearing the id and the timer leaves this check
        // idle until CheckShow hands out a step.
        if (hideTipXianzhiId > 0 && IsMet((XianZhiEnum)hideTipXianzhiId, hideTipXianzhiValue))
        {
            hideTipXianzhiId = 0;
            HideTip();
            checkHideTipTimer = 0;
            return;
        }
        checkHideTipTimer = checkHideTipCD;
    }

    public void HideTip() => GuidChatBox?.SetActive(false);

    public bool IsGuid() => curId > 0 && guiding;

    /// <summary>Whether the step guide's own pointer is up (not a step that waits on play alone).</summary>
    public bool IsPointing() => IsGuid() && Steps is { } steps && steps.GetWeakGuidId(curId) > 0
        && Soft?.GetCurGuidId() == steps.GetWeakGuidId(curId);

    /// <summary>Whether the step being guided has a pointer to show.</summary>
    public bool HasPointer() => IsGuid() && Steps is { } steps && steps.GetWeakGuidId(curId) > 0 && steps.IsShowShouZhi(curId);

    public void Clear()
    {
        curId = 0;
        detour = null;
        earnLeft = 0;
        guiding = false;
        HideTip();
    }

    private void OnStartFight()
    {
        inFight = true;
        Soft?.HideShouZhi();
        HideTip();
    }

    private void OnExitFight()
    {
        inFight = false;
        Soft?.ShowShouZhi();
        // FormatTip has the last word: it hides the box again when no step is guided or the tip is
        // empty. It also hides it while inFight is set, so that flag is cleared first.
        GuidChatBox?.SetActive(true);
        FormatTip();
    }

    private bool IsConditional(int id) => Steps is { } steps && steps.GetXianZhiId(id) >= (XianZhiEnum)1;

    private static bool IsMet(XianZhiEnum kind, int value) => LiveValues.UnlockValue(kind) >= value;

    /// <summary>
    /// A step without a target path is ready at once; an object that exists but is inactive is not.
    /// </summary>
    private static bool TargetReady(string path) => path.Length == 0 || UiScene.Find(path) is { ActiveInHierarchy: true };
}
