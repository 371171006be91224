/*
 * Plays boss fights and late figure loads on the running test stage, where prefab loads can be
 * held back and let go in a chosen order. A test starts the stage, sets a hold or brings in a
 * boss, strikes through the creator or the fight, and steps the clock so that loads, coins and
 * slow motion get their time. A hold has to be set before the action that asks for the load, or
 * that load lands unhindered.
 */
using Engine.Animation;
using Game.Data;
using Game.Fight;
using Game.Tests.Data;

namespace Game.Tests.Fight;

[Collection(PlayerDataCollection.Name)]
public sealed class BossAndLoadTests : FightTest
{
    /// <summary>
    /// Puts the boss on stage through the creator alone, without StartBoss, so no boss fight runs
    /// around it. The callback hands over the created enemy once its load has landed, which the
    /// short step allows for.
    /// </summary>
    private EnemyAddin SummonBoss()
    {
        Creator.ClearAllEnemy();
        Creator.ResetInitWithEnemyId(BoarKing);
        EnemyAddin? boss = null;
        Creator.CreateSigle(enemy => boss = enemy);
        StepFor(0.1);
        Assert.NotNull(boss);
        Assert.Same(boss, Creator.CurEnemy);
        return boss;
    }

    [Fact]
    public void A_slow_minion_load_that_lands_after_the_boss_was_created_never_replaces_the_boss()
    {
        StartStage();
        // Only the boar's prefab is held, so the boss summoned below loads normally while the next
        // boar still waits.
        Prefabs.Holds = path => path == BoarPath;
        var dying = Enemy;
        Creator.Hurt(1000f, false);
        Assert.Equal(1, Prefabs.Waiting);
        Assert.Null(Creator.CurEnemy);

        var boss = SummonBoss();
        Prefabs.Release();
        StepFor(0.1);

        Assert.Same(boss, Creator.CurEnemy);
        Assert.False(dying.IsAlive);
        Assert.Equal(1, Fight.EnemyPos!.ChildCount);
        Creator.Hurt(1f, false);
        Assert.True(boss.HP < boss.MaxHp);
    }

    /// <summary>
    /// Each index counts among the loads still waiting: 0, 0 takes the front one twice, while 1, 0
    /// lets the second land before the first.
    /// </summary>
    public static TheoryData<int[]> ReleaseOrders => new() { new[] { 0, 0 }, new[] { 1, 0 } };

    [Theory]
    [MemberData(nameof(ReleaseOrders))]
    public void Two_quick_weapon_changes_leave_one_hero_figure_however_their_loads_land(int[] order)
    {
        Level.NextLevel();
        StartStage();
        Prefabs.Holds = path => path == HeroPath;
        int spear = Held.AddValue(Game.Tests.Data.Progress.ProgressTables.Spear, 1, true);
        int sword = Held.AddValue(Game.Tests.Data.Progress.ProgressTables.Sword, 1, true);

        Equipment.EquipWeapon(spear);
        StepFor(0.1);
        Equipment.EquipWeapon(sword);
        StepFor(0.6);
        // Both loads must still be waiting here, or the release order would decide nothing.
        Assert.Equal(2, Prefabs.Waiting);
        foreach (var index in order) Prefabs.Release(index);
        StepFor(0.1);

        Assert.Equal(1, Fight.ZhujuePos!.ChildCount);
        var hero = Fight.HeroFigure!;
        Assert.Same(hero, Fight.ZhujuePos.GetComponentInChildren<Figure>());
        // The kept figure wears the later weapon and strikes once per hit frame: one blow on the
        // guard, whose blade defence is 10%.
        Assert.Equal("dao", hero.SkinName);
        long power = Game.Core.GlobalFunc.GetAttributeValue(EAttribute.Power);
        long before = Enemy.HP;
        Fight.OnPointUp();
        StepFor(0.25);
        Assert.Equal("skill1", hero.AnimationState.GetCurrent(0)!.Name);
        // The loss is cut to whole points; a blow struck twice in the swing would take about
        // double and fail here.
        Assert.Equal((long)(0.9f * power), before - Enemy.HP);
    }

    [Fact]
    public void A_boss_death_slows_the_fight_stamps_the_kill_pays_its_exp_at_once_and_its_silver_when_the_fifth_coin_lands()
    {
        StartStage();
        Later.Effects[EShenQiEffectType.YuQiExpAdd] = 50;
        int finishes = 0;
        Action<string, string, string> finished = (_, _, _) => finishes++;
        Game.Core.EventManager.Instance().AddEventListener(Game.Core.KW_EventType.BossFightFinish, finished);
        Fight.StartBoss(BoarKing);
        StepFor(0.1);
        var boss = Enemy;
        var silver = Silver;
        var exp = Held.GetValue(CurrencyEnum.YuQiEXP);

        Creator.Hurt(1e6f, false);

        Assert.Equal(BossAddin.DeathTimeScale, Fight.FightTimeScale);
        Assert.Equal(BossAddin.DeathTimeScale, boss.Spine!.TimeScale);
        Assert.True(Fight.Po!.ActiveSelf);
        // The event manager is a shared instance, so a listener left on it would outlive this
        // test. No time has passed since the blow, so the finish was raised within Hurt itself.
        Game.Core.EventManager.Instance().RemoveEventListener(Game.Core.KW_EventType.BossFightFinish, finished);
        Assert.Equal(1, finishes);
        // 3 YuQiEXP raised by half is 4.5, paid as 4.
        Assert.Equal(exp + 4, Held.GetValue(CurrencyEnum.YuQiEXP));
        Assert.Equal(5, DropMgr.Instance.GameObject.ChildCount);
        Assert.Equal(silver, Silver);

        StepFor(0.95);
        // Nothing is paid 0.95 s after the death; the whole 900 arrives as one sum within the next
        // 0.1 s, not as a share per coin.
        Assert.Equal(silver, Silver);
        StepFor(0.1);
        Assert.Equal(silver + 900, Silver);

        StepFor(1.0);
        Assert.Equal(1f, Fight.FightTimeScale);
        Assert.Equal(1f, boss.Spine!.TimeScale);
        Assert.Equal(["EnemyDead(40010)", "FightTimeScaleStart(0)", "FightTimeScaleEnd(0)"], FightEvents);
        // The coins are gone a second after landing; the stamp has faded out by now.
        Assert.Equal(0, DropMgr.Instance.GameObject.ChildCount);
        StepFor(0.6);
        Assert.False(Fight.Po.ActiveSelf);
        Assert.Null(Creator.CurEnemy);
    }

    [Fact]
    public void A_boss_killed_outside_a_boss_fight_brings_the_level_s_minions_back()
    {
        StartStage();
        SummonBoss();

        // No step follows this blow: the creator has to return to the level's enemy id and set up
        // the next boar within the call.
        Creator.Hurt(1e6f, false);

        Assert.Equal(Boar, Creator.EnemyId);
        Assert.Equal(Boar, Creator.CurEnemy?.ConfigId);
    }
}
