using Engine.Diagnostics;
using Game.Data;
using Game.Startup;

namespace Game.UI;

/// <summary>Wires the guides into start-up, the wipe and the soft guide's callers; start-up calls <see cref="Connect"/> once.</summary>
public static class GuideLinks
{
    public static void Connect()
    {
        StartupHooks.InitStepGuide = () => GuidMgr.Instance()?.Init();
        DataLinks.SoftGuide = new SharedSoftGuide();
        DataLinks.StepGuide = new StepGuideLink();
    }

    /// <summary>
    /// The soft guide as the go guides and the all-pass tip take it: while the step guide points
    /// at its own target they are refused, or the step would be left with no pointer.
    /// </summary>
    public sealed class SharedSoftGuide : ISoftGuide
    {
        /// <summary>The soft guide that points at the foe on the stage.</summary>
        public const int FoeGuide = 1;

        public void SetGuid(IReadOnlyList<int> guidIds, float waitTime, Action onFoundTarget, Action onClick, Action onStop)
        {
            if (GuidMgr.Instance() is { } step && step.IsPointing())
            {
                Log.Info("the step guide is pointing; the soft guide for " + string.Join(",", guidIds) + " waits its turn");
                return;
            }
            WeakGuidMgr.Instance()?.SetGuid(OnScreen(guidIds), waitTime, onFoundTarget, onClick, onStop);
        }

        /// <summary>
        /// A guide whose first target is not on screen (the boss button before the boss is due)
        /// points at the foe instead, so a go button always leads somewhere.
        /// </summary>
        public static IReadOnlyList<int> OnScreen(IReadOnlyList<int> guidIds)
        {
            int first = guidIds.FirstOrDefault(id => id > 0);
            if (first <= 0 || !GuideRows.UsesPath(first) || GuideRows.PathObject(first) is { ActiveInHierarchy: true }) return guidIds;
            Log.Info($"soft guide {first}: its target is not on screen; the guide points at the foe");
            return [FoeGuide];
        }
    }

    private sealed class StepGuideLink : IStepGuide
    {
        public void SetCurStep(int step)
        {
            if (step == 0) GuidMgr.Instance()?.Clear();
        }
    }
}
