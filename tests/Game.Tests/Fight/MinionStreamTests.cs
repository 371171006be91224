/*
 * Kills minions through the creator and checks what a kill sets off: silver, catch and mission
 * counts, the floating text, the death event and the next minion. Each test runs StartStage before
 * it reads Enemy, because the creator needs some frames to stand the first one up, and takes the
 * silver before the blow so that only the difference counts. The sums rest on the small tables in
 * FightTest: a boar pays 50 and level 1 pays 100 every third catch.
 */
using Game.Data;
using Game.Fight;
using Game.Tests.Data;

namespace Game.Tests.Fight;

[Collection(PlayerDataCollection.Name)]
public sealed class MinionStreamTests : FightTest
{
    [Fact]
    public void A_killed_minion_pays_its_silver_counts_its_catch_and_is_replaced_at_once()
    {
        StartStage();
        // Enemy reads the creator's current enemy on each use, so the victim is kept here before
        // the blow replaces it.
        var first = Enemy;
        var silver = Silver;
        var defeatsSeen = new List<int>();
        // Samples the mission count during the event itself; read after the blow, it would be 1
        // whichever came first.
        Game.Core.EventManager.Instance().AddEventListener(Game.Core.KW_EventType.EnemyDead, (_, _, _) => defeatsSeen.Add(Missions.GetDefeatValue(Boar)));

        // No frame is stepped after this blow, so everything checked below happens within the
        // call. It far exceeds the boar's 100 hp, yet HP must stop at 0.
        Creator.Hurt(1000f, false);

        Assert.Equal(0, first.HP);
        Assert.Equal("siwang", first.CurAnim);
        Assert.Equal(silver + 50, Silver);
        Assert.Equal(["silver+50"], Floats.Texts);
        Assert.Equal(1, Level.GetCatch());
        // The kill counts for the missions before the death is announced.
        Assert.Equal([1], defeatsSeen);
        Assert.Equal(["EnemyDead(10010)"], FightEvents);
        Assert.Contains("Xianzhi.FinishValue(DefeatYeZhu,1)", Calls);
        Assert.NotNull(Creator.CurEnemy);
        Assert.NotSame(first, Creator.CurEnemy);
        Assert.Equal((Boar, 100L, "chuchang"), (Enemy.ConfigId, Enemy.HP, Enemy.CurAnim));
    }

    [Fact]
    public void The_catch_counter_pays_the_level_s_bounty_every_third_catch_and_dead_minions_come_back_from_the_pool()
    {
        StartStage();
        var silver = Silver;
        var seen = new HashSet<EnemyAddin>();

        for (int kill = 0; kill < 3; kill++)
        {
            seen.Add(Enemy);
            Creator.Hurt(1000f, false);
            // Long enough for the death clip to end and the body to go back to the pool.
            StepFor(1.0);
        }

        // Three boars at 50 plus the bounty of 100 make 250, and paying the bounty takes the catch
        // count back to 0.
        Assert.Equal(silver + 3 * 50 + 100, Silver);
        Assert.Equal(0, Level.GetCatch());
        Assert.Equal(3, Missions.GetDefeatValue(Boar));
        // Two minions take turns: one stands while the other dies and waits in the pool.
        Assert.Equal(2, seen.Count);
        Assert.Equal(1, Fight.EnemyPos!.ChildCount);
    }

    [Fact]
    public void A_minion_without_silver_pays_nothing_and_shows_no_text_but_still_counts_for_the_level()
    {
        // Goes to level 2 before the stage starts, so that the first minion is the guard, whose
        // reward is 0.
        Level.NextLevel();
        StartStage();
        Assert.Equal(Guard, Enemy.ConfigId);
        var silver = Silver;

        Creator.Hurt(1e9f, false);

        Assert.Equal(silver, Silver);
        Assert.Empty(Floats.Texts);
        Assert.Equal(1, Level.GetCatch());
        Assert.Equal(1, Missions.GetDefeatValue(Guard));
        Assert.DoesNotContain("Xianzhi.FinishValue(DefeatYeZhu,1)", Calls);
    }

    [Fact]
    public void Blows_on_a_dead_enemy_or_with_no_enemy_change_nothing()
    {
        StartStage();
        var first = Enemy;
        Creator.Hurt(1000f, false);
        var silver = Silver;

        // Strikes the body directly, since the creator would pass the blow on to the replacement.
        first.Hurt(1000f, false);
        Creator.ClearAllEnemy();
        Creator.Hurt(1000f, false);

        Assert.Equal(silver, Silver);
        Assert.Single(FightEvents);
        Assert.Null(Creator.CurEnemy);
    }
}
