using Game.Data;
using Game.Tests.Startup;
using Game.UI;

namespace Game.Tests.UI.Guide;

/// <summary>
/// A new player on the shipped game who does nothing but what the guide shows: where the pointer
/// points, and the foe while a boss fight hides the pointer.
/// </summary>
[Collection(StartupCollection.Name)]
public sealed class GuidePlayTests
{
    /// <summary>The claim of the third mission is mid-stage; past the seventh boss and the auto attack the guide stands at the market.</summary>
    private const int ClaimThirdMission = 15, ThirdMissionStage = 14, MarketStep = 89;

    [Fact]
    public void Following_only_the_guide_leads_from_the_first_boar_through_seven_bosses_to_the_market_and_a_restart_resumes_the_stage()
    {
        using var logged = Engine.Diagnostics.Log.Capture();
        var steps = new List<int>();
        Dictionary<string, string> saves;
        using (var player = new GuidePlayer())
        {
            Assert.True(player.PlayUntil(() => Record(steps) == ClaimThirdMission, 180), "stuck at step " + GuidePlayer.SavedStep + " under " + player.OpenScreens());
            GuidePlayer.Flush();
            saves = new Dictionary<string, string>(player.Saves);
        }

        using (var again = new GuidePlayer(saves))
        {
            Assert.Equal(ThirdMissionStage, again.Guide!.CurId);
            again.PutAwayStartScreens();
            var finger = GuidePlayer.GuideOverlayIn(again.World)!.finger!.GameObject;
            bool fought = false;
            int? shownInFight = null;
            Assert.True(again.PlayUntil(() =>
            {
                fought |= again.Guide.InFight;
                // Only the fight's result screens, opened over it, may be pointed at while it lasts.
                if (again.Guide.InFight && finger.ActiveSelf && again.OpenScreens().Length == 0) shownInFight ??= GuidePlayer.SavedStep;
                return Record(steps) == MarketStep;
            }, 1200), "stuck at step " + GuidePlayer.SavedStep + " under " + again.OpenScreens());
            Assert.True(fought, "the boss was fought");
            Assert.Null(shownInFight);
            Assert.True(PlayerData.GetDataForId<Level>(DataEnum.Level).GetCurLevel() >= 8, "the first seven bosses were beaten");
        }

        // Every step was reached in order; only the result screens' optional steps may be passed by.
        Assert.Equal(Enumerable.Range(1, MarketStep), steps.Distinct().Order());
        Assert.DoesNotContain(logged.Errors, e => e.Contains("guide step") && !e.Contains("Panel/Card/Body/Buttons/"));
    }

    private static int Record(List<int> steps)
    {
        int step = GuidePlayer.SavedStep;
        if (steps.Count == 0 || steps[^1] != step) steps.Add(step);
        return step;
    }
}
