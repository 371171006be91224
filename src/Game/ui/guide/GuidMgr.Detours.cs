using Engine.Diagnostics;
using Game.Config;
using Game.Data;

namespace Game.UI;

/// <summary>
/// Screens that come between the player and the step: the advertisement offered for a level-up
/// the silver cannot pay yet, and a lost boss fight. Neither is a step of the table, and both
/// cover the step's target, so while one is up the guide points at its way out. After the offer
/// of a raise the player is sent to earn the silver first; after the loss the guide goes back to
/// raising the arts, one level more than before, then to the boss.
/// </summary>
public sealed partial class GuidMgr
{
    /// <summary>The soft guides of the two ways out.</summary>
    public const int LostFightGuide = 27, AdsOfferGuide = 28;

    /// <summary>A screen's way out; the screen's own text says why, so no tip is laid over it.</summary>
    private sealed record Detour(string Exit, int SoftGuide);

    private static readonly Detour LostFight = new(GuideTargets.BossFail.WuXueHint, LostFightGuide);
    private static readonly Detour AdsOffer = new(GuideTargets.AdsOfferPanel.Cancel, AdsOfferGuide);

    private Detour? detour;

    /// <summary>Whether the guide points at the way out of a screen that came between.</summary>
    public bool InDetour => detour is not null;

    /// <summary>True while a detour holds the guide; the step waits until its screen is gone.</summary>
    private bool WatchDetour(GuidHelper steps, float dt)
    {
        if (WatchEarning(steps, dt)) return true;
        if (detour is { } shown)
        {
            if (IsUp(shown)) return true;
            EndDetour(shown, steps);
            return Earning;
        }
        if (curId < 1 || steps.CheckMax(curId)) return false;
        if (IsUp(AdsOffer)) StartDetour(AdsOffer);
        else if (IsUp(LostFight) && WaitsOnFightResult(steps))
        {
            BackToRaise(steps);
            StartDetour(LostFight);
        }
        return detour is not null;
    }

    /// <summary>
    /// The lost fight's road: the last stage that raises the arts, where the raise step whose
    /// counter was already reached asks for one more, so the next try is stronger than the last.
    /// Both are saved, so a restart resumes there and asks the same.
    /// </summary>
    private void BackToRaise(GuidHelper steps)
    {
        int step = RaiseStageBefore(steps);
        Log.Info($"guide step {curId}: the boss fight was lost; the guide goes back to step {step} to raise the arts");
        curId = step;
        Record?.SetId(curId);
        Record?.SetRaiseAgain(MetStepOfStage(steps, step) is var met and > 0
            ? (met, LiveValues.UnlockValue(steps.GetXianZhiId(met)) + 1)
            : null);
    }

    private void StartDetour(Detour way)
    {
        detour = way;
        guiding = false;
        checkShowTimer = checkCD;
        Soft?.SetGuid(way.SoftGuide, -1, true, true, null, null, null);
        HideTip();
    }

    private void EndDetour(Detour way, GuidHelper steps)
    {
        detour = null;
        if (Soft is { } soft && soft.GetCurGuidId() == way.SoftGuide) soft.ResetGuid();
        HideTip();
        checkShowTimer = checkCD;
        if (way == AdsOffer && IsRaiseStep(steps)) StartEarning();
    }

    private static bool IsUp(Detour way) => UiScene.Find(way.Exit) is { ActiveInHierarchy: true };

    private bool WaitsOnFightResult(GuidHelper steps) => steps.GetTargetPath(curId) == GuideTargets.BossWin.Close;

    /// <summary>The first step of the last stage before this one that raises the arts, else of the fight's own stage.</summary>
    private int RaiseStageBefore(GuidHelper steps)
    {
        for (int id = curId - 1; id >= 1; id--)
            if (steps.GetTargetPath(id) == GuideTargets.Main.WuXueTab) return steps.GetStateFirst(id);
        return steps.GetStateFirst(Math.Max(1, curId - 1));
    }

    /// <summary>What the step's counter must reach: the table's value, or more on the way back from a loss.</summary>
    private static int NeededValue(GuidHelper steps, int id)
        => Record?.GetRaiseAgain() is { } again && again.Step == id ? Math.Max(again.Value, steps.GetXianZhiValue(id)) : steps.GetXianZhiValue(id);

    /// <summary>The step of the stage whose counter is already reached, 0 when none is.</summary>
    private static int MetStepOfStage(GuidHelper steps, int first)
    {
        int stage = steps.GetStage(first);
        for (int id = first; !steps.CheckMax(id) && steps.GetStage(id) == stage; id++)
            if (steps.GetXianZhiId(id) >= (XianZhiEnum)1 && IsMet(steps.GetXianZhiId(id), steps.GetXianZhiValue(id))) return id;
        return 0;
    }
}
