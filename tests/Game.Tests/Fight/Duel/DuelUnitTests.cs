using Game.Fight;
using Game.Modes;

namespace Game.Tests.Fight.Duel;

/// <summary>Two duel fighters on the test stage with the test hero's figure, set by hand as the match sets the opponent.</summary>
public sealed class DuelUnitTests : FightTest
{
    private readonly Owner owner = new();

    private DuiJueUnitAddin Fighter(string name, float rate, long power, float critical = 0f)
    {
        var unit = DuelStage.NewUnit(name, Fight.GetEnemyPos()!, facesLeft: name == "Enemy");
        unit.owner = owner;
        unit.Init(false);
        unit.SetCritical(critical, critical);
        unit.SetAtkSpeed(rate, rate);
        unit.SetPower(power);
        unit.SetEquipId(5000);
        return unit;
    }

    private (DuiJueUnitAddin Me, DuiJueUnitAddin Enemy) Pair(float myRate, float enemyRate)
    {
        StartStage();
        var me = Fighter("Me", myRate, 100);
        var enemy = Fighter("Enemy", enemyRate, 7);
        StepFor(0.2);
        Assert.Equal(2, owner.Ready);
        me.SetTarget(enemy);
        enemy.SetTarget(me);
        me.StartFight();
        enemy.StartFight();
        return (me, enemy);
    }

    // A swing every half second from 0.01 s on, each landing one blow near its middle.
    [Fact]
    public void Each_fighter_lands_one_blow_per_swing_at_its_own_rate_and_a_fighter_of_rate_0_never_lands_one()
    {
        var (me, enemy) = Pair(2f, 0f);

        StepFor(3);

        Assert.Equal((600L, 0L), (me.Damage, enemy.Damage));
    }

    // At 0.08 the first swing starts after 0.125 s and its figure reaches the blow only after seconds.
    [Fact]
    public void Slow_motion_slows_the_swings_and_a_stopped_fighter_deals_no_more()
    {
        var (me, enemy) = Pair(2f, 2f);
        me.ResetTimeScale(0.08f);

        StepFor(2);
        Assert.Equal((0L, 28L), (me.Damage, enemy.Damage));
        me.StopFight();
        StepFor(4);

        Assert.Equal(0L, me.Damage);
        Assert.Null(me.curTarget);
    }

    [Fact]
    public void Skipping_adds_the_estimate_of_the_seconds_left_without_a_blow()
    {
        StartStage();
        var unit = Fighter("Me", 2f, 100, critical: 0.25f);

        unit.ExecuteJumpFightDamage(3f);

        Assert.Equal(800L, unit.Damage);
    }

    private sealed class Owner : IDuelOwner
    {
        public int Ready;

        public void OnReady() => Ready++;

        public void RefreshUI() { }
    }
}
