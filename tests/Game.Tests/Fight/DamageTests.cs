/*
 * Checks what a blow takes from an enemy, first as bare arithmetic and then on a running stage.
 * The formula tests call FightDamage directly: the defence goes into the blow, and the blow with
 * its bonus into the loss. The stage tests set level, weapon, artefact and critical chance before
 * StartStage, strike through the fight or the creator, and compare the enemy's HP before and
 * after. They also look at what the blow leaves behind, such as number particles, sounds, silver
 * and the next enemy.
 */
using System.Text;
using Engine.Randomness;
using Game.Core;
using Game.Data;
using Game.Fight;
using Game.Tests.Data;
using Game.Tests.Data.Progress;

namespace Game.Tests.Fight;

public sealed class DamageFormulaTests
{
    /// <summary>
    /// The cut scales the defence instead of being subtracted from it: 0.5 cut by 0.2 leaves 0.4,
    /// so 1000 power gives 600. A critical doubles what defence has left: 1000 * 0.9 * 2 = 1800. In
    /// the last row the power passes through a float, which at this size moves in steps of 8, so
    /// 123456789 comes out as 123456792.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0f, 1000L, false, 750f)]
    [InlineData(0.5f, 0.2f, 1000L, false, 600f)]
    // An artefact cut above 100% leaves no defence, never a negative one.
    [InlineData(0.5f, 1.5f, 1000L, false, 1000f)]
    [InlineData(0.1f, 0f, 1000L, true, 1800f)]
    // A table defence above 100% blocks the blow; it never heals.
    [InlineData(1.2f, 0f, 1000L, false, 0f)]
    [InlineData(0f, 0f, 123456789L, false, 123456792f)]
    public void A_blow_is_power_less_defence_after_the_artefact_cut_times_the_critical_multiplier(
        float tableDefence, float cut, long power, bool critical, float blow)
    {
        float defence = FightDamage.Defence(tableDefence, cut);

        Assert.Equal(blow, FightDamage.Blow(power, defence, critical, 2f));
    }

    /// <summary>
    /// The bonus is a fraction added to one: 100 * 1.5 = 150. The second row is a power of two that
    /// a float holds exactly, so the conversion to long must not lose a point. NaN and negative
    /// blows take nothing, so HP cannot rise through them.
    /// </summary>
    [Theory]
    [InlineData(100f, 0.5f, 150L)]
    [InlineData(2251799813685248f, 0f, 2251799813685248L)]
    // Past the 64-bit range a blow takes all there is instead of wrapping into a heal.
    [InlineData(1e19f, 0f, long.MaxValue)]
    [InlineData(float.NaN, 0f, 0L)]
    [InlineData(-5f, 0f, 0L)]
    public void The_loss_is_the_blow_raised_by_the_damage_bonus_in_whole_points(float damage, float bonus, long loss)
    {
        Assert.Equal(loss, FightDamage.Loss(damage, bonus));
    }
}

[Collection(PlayerDataCollection.Name)]
public sealed class DamageTests : FightTest
{
    /// <summary>
    /// The columns are a label, the weapon to wear (0 keeps the default), the artefact effect, its
    /// percentage, and the share of power that gets through. With the spear artefact at 40, the 50%
    /// defence shrinks to 0.5 * 0.6 = 0.3, so 0.7 gets through. The sword artefact does nothing for
    /// a spear, so that row stays at 0.5.
    /// </summary>
    public static TheoryData<string, int, EShenQiEffectType?, int, float> WeaponCases => new()
    {
        // The guard's defences: sword 25%, spear 50%, blade 10%.
        { "default wooden sword", 0, null, 0, 0.75f },
        { "spear", ProgressTables.Spear, null, 0, 0.5f },
        { "sword that fights as a blade", ProgressTables.Sword, null, 0, 0.9f },
        { "spear with the spear artefact", ProgressTables.Spear, EShenQiEffectType.EnemyQiangDefendSubRatio, 40, 0.7f },
        { "spear with the sword artefact", ProgressTables.Spear, EShenQiEffectType.EnemyJianDefendSubRatio, 40, 0.5f },
        { "blade artefact past 100%", ProgressTables.Sword, EShenQiEffectType.EnemyDaoDefendSubRatio, 150, 1f },
        { "damage bonus", 0, EShenQiEffectType.YuQiDamagePromote, 50, 0.75f * 1.5f },
    };

    [Theory]
    [MemberData(nameof(WeaponCases))]
    public void The_enemy_s_defence_against_the_worn_weapon_s_kind_lowers_the_blow(string name, int weapon, EShenQiEffectType? artefact, int value, float share)
    {
        Level.NextLevel();
        if (weapon != 0) Equipment.EquipWeapon(Held.AddValue(weapon, 1, true));
        if (artefact is { } kind) Later.Effects[kind] = value;
        StartStage();
        // The expected shares hold only against the guard's defences, which is why the level is
        // advanced before the stage starts.
        Assert.Equal(Guard, Enemy.ConfigId);
        long power = GlobalFunc.GetAttributeValue(EAttribute.Power);
        long before = Enemy.HP;

        Fight.HurtEnemy();

        // The message carries the case's label and the real loss, which a plain equality assert
        // would not show.
        Assert.True((long)(share * power) == before - Enemy.HP, name + ": " + (before - Enemy.HP) + " of " + power);
    }

    [Fact]
    public void Critical_rolls_follow_the_seeded_source_and_double_the_blow()
    {
        Level.NextLevel();
        // Critical chances are counted in ten-thousandths, so 3000 is 30%.
        SetCritical(3000, 0);
        StartStage();
        // The seeded source goes in after the stage has started, so rolls made while it was set up
        // cannot shift the sequence.
        DataLinks.Random = new RandomSource(11);
        long power = GlobalFunc.GetAttributeValue(EAttribute.Power);
        var pattern = new StringBuilder();

        for (int blow = 0; blow < 16; blow++)
        {
            long before = Enemy.HP;
            Fight.HurtEnemy();
            long loss = before - Enemy.HP;
            Assert.True(loss == (long)(0.75f * power) || loss == (long)(0.75f * power * 2f), "loss " + loss);
            pattern.Append(loss > (long)(0.75f * power) ? 'X' : '.');
        }

        // The pattern depends on the seed and on how many rolls a blow draws, and in which order;
        // one roll more or less per blow would change it.
        Assert.Equal("...X......X..XXX", pattern.ToString());
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(10000, true)]
    public void A_critical_chance_of_nothing_never_crits_and_of_all_always_does(int ratio, bool critical)
    {
        Level.NextLevel();
        SetCritical(ratio, 0);
        StartStage();
        long power = GlobalFunc.GetAttributeValue(EAttribute.Power);
        long before = Enemy.HP;

        for (int blow = 0; blow < 5; blow++) Fight.HurtEnemy();

        var numbers = WXDigitsCanvasBatch.Instance!.Particles;
        // Each blow is cut to whole points by itself, so the total is five times the rounded loss
        // and not the rounded total.
        long each = (long)(0.75f * power * (critical ? 2f : 1f));
        Assert.Equal(5 * each, before - Enemy.HP);
        // Critical numbers pop up on their own; plain ones go to the batched renderer.
        Assert.Equal(critical ? 0 : 5 * (FightText.Number(each).Length + 1), numbers?.Alive ?? 0);
        Assert.Equal(critical ? 5 : 0, DamageNumberMgr.Instance.GameObject.ChildCount);
    }

    [Fact]
    public void Every_blow_rolls_for_a_higher_critical_level_after_the_damage()
    {
        // The second value is the chance of a level rise, set so high that one blow is enough; the
        // first rules out a critical hit.
        SetCritical(0, 100_000_000);
        StartStage();

        Fight.HurtEnemy();

        Assert.Equal(2, Equipment.GetEquipWeaponCriticalLv());
    }

    /// <summary>
    /// The shown text is the value after its trip through float and long: 1e18f is really
    /// 999999984306749440, and 1e19f is beyond the range and stops at the largest long.
    /// </summary>
    [Theory]
    [InlineData(2251799813685248f, "-2251799813685248")]
    [InlineData(1e18f, "-999999984306749440")]
    [InlineData(1e19f, "-9223372036854775807")]
    public void A_blow_of_ten_to_the_fifteenth_or_more_shows_its_whole_number_and_kills(float blow, string shown)
    {
        StartStage();
        var boar = Enemy;

        Creator.Hurt(blow, false);

        Assert.Equal(0, boar.HP);
        Assert.NotSame(boar, Creator.CurEnemy);
        var numbers = WXDigitsCanvasBatch.Instance!.Particles!;
        Assert.Equal(shown.Length, numbers.Alive);
        Assert.Equal(shown.Select(DigitParticles.CellOf), Enumerable.Range(0, numbers.Alive).Select(numbers.CellAt));
    }

    [Fact]
    public void With_a_panel_open_a_blow_shows_nothing_yet_still_hurts_kills_and_pays()
    {
        StartStage();
        FightLinks.IsNoOpenPanel = () => false;
        var boar = Enemy;
        var silver = Silver;
        // Fetched before the blow, because the blow kills this boar and another one takes its
        // place.
        var effectPos = boar.GameObject.Find(EnemyAddin.EffectPosName)!;

        Creator.Hurt(1000f, false);

        Assert.Equal(0, WXDigitsCanvasBatch.Instance!.Particles?.Alive ?? 0);
        Assert.Equal(0, effectPos.ChildCount);
        Assert.Empty(Audio.Played);
        Assert.Equal(0, boar.HP);
        Assert.Equal(silver + 50, Silver);
        Assert.Equal(Boar, Creator.CurEnemy!.ConfigId);
    }

    [Fact]
    public void A_blow_in_view_plays_a_hit_effect_a_red_flash_and_a_hit_sound()
    {
        StartStage();
        var guardless = Enemy;
        var effectPos = guardless.GameObject.Find(EnemyAddin.EffectPosName)!;

        // One point leaves the enemy alive, so the flash and its return to white can be read from
        // the same figure.
        Creator.Hurt(1f, false);

        Assert.Equal(1, effectPos.ChildCount);
        Assert.Equal(EnemyAddin.hurtRed, guardless.Spine!.Color);
        Assert.Contains(Audio.Played, p => p.Name is "jianHit1.wav" or "jianHit2.wav");
        StepFor(0.1);
        Assert.Equal(Engine.Rendering.Color.White, guardless.Spine!.Color);
    }
}
