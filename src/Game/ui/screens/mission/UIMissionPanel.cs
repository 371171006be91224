using System.Globalization;
using System.Numerics;
using Engine.Motion;
using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>
/// The live main mission: its line with progress, what it pays (an item and/or a system that
/// opens), and the claim button once complete, else the go button.
/// </summary>
public sealed class UIMissionPanel : Behaviour
{
    public const string PanelName = "UIMissionPanel";
    public const float PopGrow = 0.2f;
    public const float PopSettle = 0.1f;

    public Label? txtName;
    public GameObject? rewardRoot;
    public GameObject? btnGet;
    public GameObject? btnGoMission;
    public GameObject? animaNode;

    /// <summary>Builds the system slot under the reward row: its "imgIcon" and "txtName" are filled here.</summary>
    public Func<GameObject, GameObject>? systemPref;

    public int curId;

    private UIMissionMgr? mgr;
    private bool closing;
    private Sequence? pop;

    public void SetMgr(UIMissionMgr tracker) => mgr = tracker;

    /// <summary>Shows the tracker's live mission.</summary>
    public void Open(UIMissionMgr tracker)
    {
        SetMgr(tracker);
        if (tracker.Runner.GetCurMission() is { } mission) Init(tracker.Runner.GetCurMissionId(), mission.GetCurProgress(), mission.GetTargetProgress());
    }

    public void Init(int id, long curProgress, long tarProgress)
    {
        if (rewardRoot is not null)
            foreach (var child in rewardRoot.Children.ToArray()) child.DestroyImmediate();
        curId = id;
        var missions = DataLinks.Table<MissionHelper>();
        if (txtName is not null)
            txtName.Text = string.Format(CultureInfo.InvariantCulture, "{0}. {1}({2}/{3})", id, missions.GetDescById(id), curProgress, tarProgress);
        int item = missions.GetRewardItem(id);
        if (item > 0 && rewardRoot is not null)
        {
            if (ItemKinds.IsKnown(item)) UiKit.AddReward(rewardRoot, "item", item, missions.GetRewardItemCnt(id));
            else Engine.Diagnostics.Log.Error($"Mission {id}: the reward item {item} is not in the item table; no slot shown");
        }
        bool complete = (mgr?.Runner.CheckCurMissionCondition() ?? false);
        btnGet?.SetActive(complete);
        btnGoMission?.SetActive(!complete);
        int system = missions.GetUnlockSystemId(id);
        if (system > 0 && rewardRoot is not null && systemPref is not null && MissionRewardShow.OfSystem(id, system) is { } shown)
            FillSystemSlot(systemPref(rewardRoot), shown);
    }

    /// <summary>The go button: the panel makes way, so the arrow it starts is seen.</summary>
    public void OnGoMissionClick()
    {
        if (closing) return;
        mgr?.OnGoMissionBtnClick();
        OnClose();
    }

    /// <summary>The claim: pays once, moves the chain on, then shows the next mission or closes after the last.</summary>
    public void OnGetRewardClick()
    {
        if (closing || mgr is not { IsAlive: true } tracker) return;
        var runner = tracker.Runner;
        if (!runner.ClaimReward(curId))
        {
            Open(tracker);
            return;
        }
        if (PlayerData.Instance().Find<Mission>(DataEnum.Mission)?.CheckMissionDone() ?? true)
        {
            closing = true;
            GameObject.Destroy();
            return;
        }
        Open(tracker);
        Pop();
    }

    public void OnClose()
    {
        closing = true;
        GameObject.Destroy();
    }

    protected override void OnDestroy() => pop?.Kill();

    private void Pop()
    {
        if (animaNode is not { IsAlive: true } node) return;
        pop?.Kill();
        node.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        pop = Tween.Sequence()
            .Append(node.Transform.TweenScale(new Vector3(1.2f, 1.2f, 1), PopGrow))
            .Append(node.Transform.TweenScale(Vector3.One, PopSettle));
        pop.SetUpdate(true);
    }

    private static void FillSystemSlot(GameObject slot, MissionRewardShow shown)
    {
        if (slot.Find("txtName")?.GetComponent<Label>() is { } name) name.Text = shown.Text;
        if (slot.Find("imgIcon")?.GetComponent<Image>() is { } icon)
            UIMissionMgr.ShowIcon(shown.IconPath, shown.Glyph, icon, slot.Find("Frame/txtGlyph")?.GetComponent<Label>(), MissionScreens.SystemIconSize);
        slot.SetActive(true);
    }
}
