/*
 * Checks wearing, taking off, strengthening and the critical level of weapons. The module refers
 * to a worn piece by its unit index in the bag, with 0 for none, so tests keep the index that Give
 * returns and pass it on. Chances are drawn from DataLinks.Random, which Seed fixes, and the
 * comments beside the seeds give the roll that follows. Results are read from the getters, the
 * shown messages, the raised events, the fight calls and, after a flush and Start, the stored
 * record.
 */
using Engine.Diagnostics;
using Engine.Randomness;
using Game.Core;
using Game.Data;
using static Game.Tests.Data.Progress.ProgressTables;

namespace Game.Tests.Data.Progress;

[Collection(PlayerDataCollection.Name)]
public sealed class EquipmentTests : ProgressTest
{
    [Fact]
    public void Changing_to_armour_of_another_attribute_shows_both_changes()
    {
        Equipment.EquipHuJia(Give(SoftArmour));
        var iron = Give(IronArmour);
        World.Views.Shown.Clear();
        TakeRaised();

        Equipment.EquipHuJia(iron);

        // The plus sign is a fixed part of the message and the number brings its own minus, so a
        // loss of 30 reads "+-30".
        Assert.Contains("attribute NeiLi +-" + SoftArmourNeiLi, World.Views.Shown);
        Assert.Contains("attribute ShenFa +20", World.Views.Shown);
        Assert.Contains("toast wear[Orange]iron_armour", World.Views.Shown);
        Assert.Equal(["WearEquipChange(6002)", "FlushAttribute"], TakeRaised());
    }

    [Fact]
    public void Taking_off_the_weapon_goes_back_to_the_default_weapon_and_its_art()
    {
        Equipment.EquipWeapon(Give(Spear));
        WuXue.AddWuXue(LiHua, false, false);
        // Putting on the spear has its own effects on the fight, so the calls are emptied here and
        // the list below holds what EmptyWeapon causes.
        TakeCalls();

        Equipment.EmptyWeapon();

        Assert.Equal((0, WoodenSwordEquip, LiuYun), (Equipment.GetEquipWeaponIndex(), Equipment.GetEquipWeaponEquipId(), WuXue.GetSafeQiYongWeaponWuXue()));
        Assert.Equal(["Fight.SwitchWeapon(5000)"], TakeCalls());
        Assert.Contains("toast unwear[Green]spear", World.Views.Shown);
    }

    /// <summary>
    /// 999 is a unit index nobody holds; the other two are real units whose equipment is of type 2
    /// and 3, not the weapon's type 1. All three leave the slot at 0 and log an error.
    /// </summary>
    [Theory]
    [InlineData("missing unit")]
    [InlineData("armour in the weapon slot")]
    [InlineData("curio")]
    public void Only_a_unit_of_the_slots_kind_is_worn(string what)
    {
        var index = what switch
        {
            "missing unit" => 999,
            "armour in the weapon slot" => Give(SoftArmour),
            _ => Give(JadeCurio),
        };
        using var log = Log.Capture();

        Equipment.EquipWeapon(index);

        Assert.Equal(0, Equipment.GetEquipWeaponIndex());
        Assert.NotEmpty(log.Errors);
    }

    [Fact]
    public void A_unit_gone_from_the_bag_is_no_longer_worn_and_loses_its_stars_at_the_next_start()
    {
        var sword = Give(Sword);
        var armour = Give(SoftArmour);
        Equipment.EquipWeapon(sword);
        Equipment.EquipHuJia(armour);
        Give(JadeCurio);
        GiveSilver(300);
        Seed(2); // rolls 0.332: a star
        // The sword is of quality 3, so the attempt costs exactly the 300 silver given. The star
        // must be won, or the 0 checked after the restart would prove nothing.
        Equipment.ExecuteStronger(sword);
        Held.SubValueWithIndex(sword);
        Held.SubValueWithIndex(armour);
        World.Flush();

        Start();

        Assert.Equal((0, 0, 0), (Equipment.GetEquipWeaponIndex(), Equipment.GetEquipHuJiaIndex(), Equipment.GetStrongerXing(sword)));
        Assert.DoesNotContain("itemIndex", Equipment.GetCurData());
    }

    [Fact]
    public void The_last_critical_level_never_rises_but_its_roll_is_still_made()
    {
        World.Storage.Files["Equipment"] = "{\"jianCriticalLv\":3}";
        Start();
        Seed(2);
        // The twin has the same seed and throws one value away. Its next value equals the shared
        // source's next one only if the call drew exactly one roll, which keeps later rolls in
        // step.
        var twin = new RandomSource(2);
        twin.Value();

        Assert.False(Equipment.ComputeEquipWeaponIsPromoteCritical());

        Assert.Equal(3, Equipment.GetEquipWeaponCriticalLv());
        Assert.Equal(twin.Value(), DataLinks.Random.Value());
    }

    [Fact]
    public void A_weapon_kind_with_no_chance_to_rise_never_rises()
    {
        // Level 2 is kept in the table so that level 1 isn't the last one and the zero chance
        // alone stops the rise. With the usual one in two, a roll of 0.057 would have raised it.
        World.UseTables(ProgressTables.Build((type, json) => type == typeof(Game.Config.CriticalHelper)
            ? "{\"root\":[{\"id\":1,\"critical_ratio\":1500,\"promote_ratio\":0},{\"id\":2,\"critical_ratio\":1600}]}"
            : json));
        Seed(39); // rolls 0.057

        Assert.False(Equipment.ComputeEquipWeaponIsPromoteCritical());
        Assert.Equal(1, Equipment.GetEquipWeaponCriticalLv());
    }

    [Fact]
    public void A_strengthening_attempt_stays_paid_after_a_restart()
    {
        var sword = Give(Sword);
        Equipment.EquipWeapon(sword);
        Give(JadeCurio);
        GiveSilver(1000);
        Seed(2);
        Equipment.ExecuteStronger(sword);
        World.Flush();

        Start();

        // One attempt on a quality 3 sword takes 300 of the 1000 silver. The Atk below is the
        // sword's 50, 10 for having one to five stars, and 12 from the default art at level 1.
        Assert.Equal((1, 700), (Equipment.GetStrongerXing(sword), (int)Silver));
        Assert.Equal(50 + 10 + 12, GlobalFunc.GetAttributeValue(EAttribute.Atk));
    }
}
