using Engine.Diagnostics;
using Game.Config;

namespace Game.UI;

/// <summary>
/// A level-up the purse could not pay: once its advertisement offer is closed, the guide sends
/// the player back to the road to tap the foe for silver a while, then starts the raise again.
/// Before the auto attack only taps earn anything, so waiting on the art screen would earn nothing.
/// </summary>
public sealed partial class GuidMgr
{
    /// <summary>How long the foe is pointed at once the road is shown again, in seconds of unscaled time.</summary>
    public const float EarnSeconds = 15f;

    /// <summary>The soft guide of the road's tab; the foe's is the go guides' own.</summary>
    private const int RoadTabGuide = 4;

    private float earnLeft;
    private bool onRoad;

    /// <summary>Whether the guide is sending the player to earn silver before the raise goes on.</summary>
    public bool Earning => earnLeft > 0;

    private bool IsRaiseStep(GuidHelper steps) => steps.GetTargetPath(curId) == GuideTargets.WuXuePanel.Upgrade;

    private void StartEarning()
    {
        Log.Info($"guide step {curId}: the silver is short; the guide sends the player to the road to earn it");
        earnLeft = EarnSeconds;
        onRoad = false;
        Soft?.SetGuid(RoadTabGuide, -1, true, true, null, OnRoadShown, null);
        if (txtTip is not null) txtTip.Text = UiText.GetLang1("guide_earn_tip");
        GuidChatBox?.SetActive(true);
    }

    private void OnRoadShown()
    {
        onRoad = true;
        Soft?.SetGuid(GuideLinks.SharedSoftGuide.FoeGuide, -1, true, true, null, null, null);
    }

    /// <summary>True while the player is sent to earn; the raise stage starts again when the time is up.</summary>
    private bool WatchEarning(GuidHelper steps, float dt)
    {
        if (earnLeft <= 0) return false;
        if (onRoad && !inFight) earnLeft -= dt;
        if (earnLeft > 0) return true;
        if (Soft is { } soft && soft.GetCurGuidId() is RoadTabGuide or GuideLinks.SharedSoftGuide.FoeGuide) soft.ResetGuid();
        HideTip();
        RestartStage(steps);
        return false;
    }
}
