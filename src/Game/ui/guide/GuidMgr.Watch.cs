using Engine.Diagnostics;
using Game.Config;

namespace Game.UI;

/// <summary>
/// Keeps the step guide from waiting on nothing: a step whose target object is gone goes back to
/// the first step of its stage (the screen that held it was closed), a stage's first step whose
/// target no screen builds is logged and skipped, and a step whose pointer was lost is handed again.
/// </summary>
public sealed partial class GuidMgr
{
    /// <summary>How long a step's target may be missing before the guide stops waiting on it.</summary>
    public const float MissingTargetSeconds = 3f;

    private float missingFor;

    /// <summary>The step whose missing target last sent its stage back to the start, until it shows.</summary>
    private int restartedFor;

    private void WatchStep(float dt)
    {
        if (Steps is not { } steps || curId < 1 || steps.CheckMax(curId)) return;
        if (guiding)
        {
            int soft = steps.GetWeakGuidId(curId);
            if (soft > 0 && Soft is { } mgr && mgr.GetCurGuidId() != soft)
            {
                // The soft guide gave up or was taken: hand the step again once its target is there.
                guiding = false;
                checkShowTimer = checkCD;
            }
            return;
        }
        // A result screen comes only when the fight is over.
        if (checkShowTimer <= 0 || inFight || !IsTargetMissing(steps))
        {
            missingFor = 0;
            return;
        }
        missingFor += dt;
        if (missingFor < MissingTargetSeconds) return;
        missingFor = 0;
        SkipMissingTarget(steps);
    }

    private bool IsTargetMissing(GuidHelper steps)
    {
        var path = steps.GetTargetPath(curId);
        if (path.Length == 0 || UiScene.Find(path) is not null) return false;
        int system = (int)steps.GetReferSystem(curId);
        return system < 1 || (Game.Data.LiveValues.Module<Game.Data.SystemOpen>(Game.Data.DataEnum.SystemOpen)?.IsOpen(system) ?? false);
    }

    private void SkipMissingTarget(GuidHelper steps)
    {
        if (steps.GetStateFirst(curId) != curId)
        {
            // Gone again after its stage started over: play did the stage's work (the book read, the piece worn).
            if (restartedFor == curId)
            {
                PassStage(steps);
                return;
            }
            Log.Info($"guide step {curId}: its target \"{steps.GetTargetPath(curId)}\" is gone; the stage starts again");
            restartedFor = curId;
            RestartStage(steps);
            return;
        }
        Log.Error($"guide step {curId}: no object at \"{steps.GetTargetPath(curId)}\"; the step is skipped");
        curId = Record?.NextId() ?? curId + 1;
        checkShowTimer = steps.CheckMax(curId) ? 0 : checkCD;
    }

    private void PassStage(GuidHelper steps)
    {
        Log.Info($"guide step {curId}: its target is still gone after its stage started again; the stage is passed");
        restartedFor = 0;
        int stage = steps.GetStage(curId);
        while (!steps.CheckMax(curId) && steps.GetStage(curId) == stage) curId = Record?.NextId() ?? curId + 1;
        checkShowTimer = steps.CheckMax(curId) ? 0 : checkCD;
    }
}
