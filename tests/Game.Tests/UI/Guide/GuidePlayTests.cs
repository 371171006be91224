using Game.Core;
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
    /// <summary>The claim of the third mission is mid-stage; past the twelfth boss and the twentieth mission the guide stands at the market.</summary>
    private const int ClaimThirdMission = 15, ThirdMissionStage = 14, MarketStep = 158;

    /// <summary>The first raise of the sword art, the first boss's raise stage and its raise, and the wait for that boss's result.</summary>
    private const int FirstRaise = 8, FirstBossRaiseStage = 24, FirstBossRaiseStep = 25, FirstBossResult = 29, FirstBossPassed = 30;

    [Fact]
    public void Following_only_the_guide_leads_from_the_first_boar_through_twelve_bosses_into_the_market_and_a_restart_resumes_the_stage()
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
            var detoured = new List<string>();
            int? shownInFight = null;
            Assert.True(again.PlayUntil(() =>
            {
                fought |= again.Guide.InFight;
                if (again.Guide.InDetour && (detoured.Count == 0 || detoured[^1] != GuidePlayer.SavedStep + again.OpenScreens()))
                    detoured.Add(GuidePlayer.SavedStep + again.OpenScreens());
                // Only the fight's result screens, opened over it, may be pointed at while it lasts.
                if (again.Guide.InFight && finger.ActiveSelf && again.OpenScreens().Length == 0) shownInFight ??= GuidePlayer.SavedStep;
                return Record(steps) > MarketStep;
            }, 3600), "stuck at step " + GuidePlayer.SavedStep + " under " + again.OpenScreens());
            Assert.True(fought, "the boss was fought");
            Assert.Null(shownInFight);
            // The art targets stay within the purse and the boss's strength: no offer, no lost fight.
            Assert.True(detoured.Count == 0, "the road met an ads offer or a lost fight at steps " + string.Join(" ", detoured));
            Assert.True(PlayerData.GetDataForId<Level>(DataEnum.Level).GetCurLevel() >= 13, "the first twelve bosses were beaten");
            Assert.True(PlayerData.GetDataForId<SystemOpen>(DataEnum.SystemOpen).IsOpen(ESystemType.FangShi), "the market is open");
            Assert.True(again.PlayUntil(() => again.World.Scenes.Find(GuideTargets.FangshiPanel.Root) is not null, 2), "the market tab did not open");
        }

        // Every step was reached in order; only the result screens' optional steps may be passed by.
        Assert.Equal(Enumerable.Range(1, MarketStep + 1), steps.Distinct().Order());
        Assert.DoesNotContain(logged.Errors, e => e.Contains("guide step") && !e.Contains("Panel/Card/Body/Buttons/"));
    }

    [Fact]
    public void An_ads_offer_the_silver_led_to_and_a_lost_boss_fight_are_each_pointed_out_of_and_the_road_goes_on()
    {
        using var player = new GuidePlayer();
        var silver = PlayerData.GetCurrency();
        bool offered = false;
        Assert.True(player.PlayUntil(() =>
        {
            // Short of silver at the first level-up: the tap meets the offer instead.
            if (!offered && GuidePlayer.SavedStep == FirstRaise && silver.GetValue(CurrencyEnum.YinLiang) is var held && held > 0)
                silver.SubValue(CurrencyEnum.YinLiang, held, false);
            offered |= player.Guide!.InDetour;
            return offered;
        }, 120), "the offer never came; stuck at step " + GuidePlayer.SavedStep + " under " + player.OpenScreens());
        Assert.Equal(GuideTargets.AdsOfferPanel.Cancel, PointedAt(player));

        // Closed, the offer gives way to the road, where tapping the foe earns what the level-up costs.
        Assert.True(player.PlayUntil(() => player.Guide!.Earning, 10), "the offer was not closed, or the road not shown");
        Assert.Equal(FirstRaise, GuidePlayer.SavedStep);
        Assert.True(player.PlayUntil(() => Pointed(player)?.EndsWith("/" + WeakGuidPoint.MarkName, StringComparison.Ordinal) == true, 5), "the foe was not pointed at");
        Assert.True(player.PlayUntil(() => GuidePlayer.SavedStep > FirstRaise, 300), "the level-up step did not go on; stuck under " + player.OpenScreens());
        Assert.Equal(0, LiveValues.UnlockValue(XianZhiEnum.AdsCntAll));

        int artAtLoss = LoseTheFirstBossFight(player);
        Assert.Equal(GuideTargets.BossFail.WuXueHint, PointedAt(player));
        Assert.Equal(FirstBossRaiseStage, GuidePlayer.SavedStep);

        Assert.True(player.PlayUntil(() => GuidePlayer.SavedStep == FirstBossPassed, 300), "the boss was not met again; stuck at step " + GuidePlayer.SavedStep + " silver " + silver.GetValue(CurrencyEnum.YinLiang) + " under " + player.OpenScreens());
        Assert.True(PlayerData.GetDataForId<Level>(DataEnum.Level).GetCurLevel() >= 2, "the second try beat the boss");
        // The raise already met before the loss asks for one more level, earned on the road first.
        Assert.True(SwordArtLevel > artAtLoss, $"the sword art stayed at level {artAtLoss}");
    }

    [Fact]
    public void The_level_more_asked_after_a_lost_boss_fight_is_still_asked_after_a_restart()
    {
        Dictionary<string, string> saves;
        int artAtLoss;
        using (var player = new GuidePlayer())
        {
            artAtLoss = LoseTheFirstBossFight(player);
            GuidePlayer.Flush();
            saves = new Dictionary<string, string>(player.Saves);
        }

        using var again = new GuidePlayer(saves);
        Assert.Equal(FirstBossRaiseStage, again.Guide!.CurId);
        again.PutAwayStartScreens();
        Assert.True(again.PlayUntil(() => GuidePlayer.SavedStep > FirstBossRaiseStep, 300), "the raise step did not go on; stuck at step " + GuidePlayer.SavedStep + " under " + again.OpenScreens());
        Assert.True(SwordArtLevel > artAtLoss, $"the raise passed with the sword art still at level {artAtLoss}, as before the loss");
    }

    /// <summary>Follows the guide to the first boss and loses the fight; the sword art's level then.</summary>
    private static int LoseTheFirstBossFight(GuidePlayer player)
    {
        int? artAtLoss = null;
        Assert.True(player.PlayUntil(() =>
        {
            if (artAtLoss is null && player.Guide!.InFight && GuidePlayer.SavedStep == FirstBossResult)
            {
                artAtLoss = SwordArtLevel;
                BossScreens.FindFight(player.World)!.OnBossFightFinish(false);
            }
            return artAtLoss is not null && player.Guide!.InDetour;
        }, 600), "no lost fight pointed at; stuck at step " + GuidePlayer.SavedStep + " under " + player.OpenScreens());
        return artAtLoss!.Value;
    }

    private static int SwordArtLevel => LiveValues.UnlockValue(XianZhiEnum.LiuYunJianFaLevel);

    private static string? PointedAt(GuidePlayer player)
    {
        player.PlayUntil(() => Pointed(player) is not null, 2);
        return Pointed(player);
    }

    /// <summary>The object the pointer shows now, while it shows.</summary>
    private static string? Pointed(GuidePlayer player) =>
        GuidePlayer.GuideOverlayIn(player.World)?.TargetArea is null ? null : WeakGuidMgr.Instance()?.CurArrow?.Parent?.GetPath();

    private static int Record(List<int> steps)
    {
        int step = GuidePlayer.SavedStep;
        if (steps.Count == 0 || steps[^1] != step) steps.Add(step);
        return step;
    }
}
