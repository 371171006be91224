using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>
/// The main screen's tracker of the main missions: the live mission's description, its progress,
/// the reward it pays (breathing once it can be claimed) and the all-done state. A tap opens the
/// mission panel. What to show comes from the runner, which holds the chain's rules.
/// </summary>
public sealed class UIMissionMgr : Behaviour, IMissionView
{
    public const string Path = "Canvas/RootPanel/MainPanel/L/Mission";
    public const float AwardHeight = 80;

    public static readonly Color Complete = new(0, 255, 0);
    public static readonly Color Open = new(255, 0, 0);

    public Label? txtDesc;
    public Label? txtFinishDesc;
    public GameObject? allFinishFlag;
    public Image? awardImg;
    public Label? awardCntOrName;

    /// <summary>Stands for the reward's picture until it arrives.</summary>
    public Label? awardGlyph;

    /// <summary>What goes with the all-done state: the description, progress and reward.</summary>
    public GameObject? missionInfo;

    public Button? button;

    private static UIMissionMgr? instance;

    private MissionRunner? runner;
    private (string Icon, string Glyph)? shownIcon;

    public MissionRunner Runner => runner ??= new MissionRunner(this);

    /// <summary>The tracker of the main screen; none outside it (looked for again on the next call).</summary>
    public static UIMissionMgr? Instance()
    {
        if (instance is { IsAlive: true }) return instance;
        instance = World.CurrentOrNull?.Scenes.Find(Path)?.GetComponent<UIMissionMgr>();
        return instance;
    }

    protected override void Start()
    {
        allFinishFlag?.SetActive(false);
        Runner.Start();
    }

    protected override void OnDestroy()
    {
        runner?.Stop();
        if (instance == this) instance = null;
    }

    public void HideMission()
    {
        (missionInfo ?? txtDesc?.GameObject)?.SetActive(false);
        allFinishFlag?.SetActive(true);
        if (button is not null) button.Interactable = false;
    }

    public void ShowMission(MissionBase mission, bool complete)
    {
        awardImg?.GetComponent<AwardPulse>()?.Play(complete);
        ShowReward(mission.configId);
        if (txtDesc is not null) txtDesc.Text = mission.GetMissionDesc();
        if (txtFinishDesc is not null)
        {
            txtFinishDesc.Text = mission.GetMissionFinishCnt();
            txtFinishDesc.Color = complete ? Complete : Open;
        }
    }

    /// <summary>The tracker's button: the panel of the live mission.</summary>
    public void OnMissionClick()
    {
        if (Runner.GetCurMission() is null) return;
        UIOpenPanelMgr.Instance()?.OpenPanel(UIMissionPanel.PanelName, panel => panel.GetComponent<UIMissionPanel>()?.Open(this));
    }

    public void OnGoMissionBtnClick() => Runner.GoMission();

    private void ShowReward(int missionId)
    {
        var reward = MissionRewardShow.Of(missionId);
        if (awardCntOrName is not null) awardCntOrName.Text = reward?.Text ?? "";
        if (awardImg is null) return;
        // Redraws come with every progress event: the picture loads again only when it changes.
        var icon = (reward?.IconPath ?? "", reward?.Glyph ?? "");
        if (icon == shownIcon) return;
        shownIcon = icon;
        ShowIcon(icon.Item1, icon.Item2, awardImg, awardGlyph, AwardHeight);
    }

    /// <summary>
    /// The picture at its own proportions, <paramref name="height"/> high. Until it arrives (and
    /// for good when it is missing) the glyph stands in its place.
    /// </summary>
    public static void ShowIcon(string path, string glyph, Image image, Label? standIn, float height)
    {
        image.Enabled = false;
        if (standIn is not null)
        {
            standIn.Text = glyph;
            standIn.GameObject.SetActive(glyph.Length > 0);
        }
        if (path.Length == 0) return;
        GlobalFunc.LoadTextureToImage(path, image, () =>
        {
            var size = image.RectTransform!.SizeDelta;
            if (size.Y > 0) image.RectTransform.SizeDelta = new Vector2(size.X * height / size.Y, height);
            image.Enabled = true;
            if (standIn is { IsAlive: true }) standIn.GameObject.SetActive(false);
        }, true);
    }
}
