using Game.Tests.Startup;
using Game.UI.Guide;

namespace Game.Tests.UI.Guide;

/// <summary>
/// A new player on the shipped game who does nothing but what the guide shows: where the pointer
/// points, and the foe while a boss fight hides the pointer.
/// </summary>
[Collection(StartupCollection.Name)]
public sealed class GuidePlayTests
{
    /// <summary>The step after the first boss fight begins; the claim of the third mission is mid-stage.</summary>
    private const int AfterBossFightStarts = 26, ClaimThirdMission = 15, ThirdMissionStage = 14;

    [Fact]
    public void Following_only_the_guide_leads_from_the_first_boar_to_the_first_boss_and_a_restart_resumes_the_stage()
    {
        using var logged = Engine.Diagnostics.Log.Capture();
        var steps = new List<int>();
        Dictionary<string, string> saves;
        using (var player = new GuidePlayer())
        {
            Assert.True(player.PlayUntil(() => Record(steps) == ClaimThirdMission, 180), "stuck at step " + GuidePlayer.SavedStep);
            GuidePlayer.Flush();
            saves = new Dictionary<string, string>(player.Saves);
            Assert.True(saves.ContainsKey("Guid"), string.Join(",", saves.Keys));
        }

        using (var again = new GuidePlayer(saves))
        {
            Assert.Equal(ThirdMissionStage, again.Guide!.CurId);
            Assert.True(again.PlayUntil(() => Record(steps) == AfterBossFightStarts && again.Guide.InFight, 180), "stuck at step " + GuidePlayer.SavedStep + " under " + again.OpenScreens());
            Assert.False(GuidePlayer.GuideOverlayIn(again.World)!.finger!.GameObject.ActiveSelf);
        }

        // Every step was reached in order; only the popups' optional steps may be passed by.
        Assert.Equal(Enumerable.Range(1, AfterBossFightStarts), steps.Distinct().Order());
        Assert.DoesNotContain(logged.Errors, e => e.Contains("guide step") && !e.Contains("UISystemOpenPanel"));
    }

    private static int Record(List<int> steps)
    {
        int step = GuidePlayer.SavedStep;
        if (steps.Count == 0 || steps[^1] != step) steps.Add(step);
        return step;
    }
}
