using Game.Core;
using Game.Data;
using static Game.Tests.Data.Progress.ProgressTables;

namespace Game.Tests.Data.Progress;

/// <summary>
/// One run on the small tables, step by step on the manual clock with seeded rolls: catches and
/// levels, gear and arts, strengthening, critical promotion, art upgrades, YuQi, the last level and
/// a talent; then a new start over the saved files finds everything as it was left.
/// </summary>
[Collection(PlayerDataCollection.Name)]
public sealed class ScriptedRunTests : ProgressTest
{
    [Fact]
    public void A_run_from_the_first_catch_to_a_talent_survives_a_restart()
    {
        // A first start knows the default sword art and uses it with the default wooden sword.
        Assert.Equal(1, WuXue.GetWuXueLevel(LiuYun));
        Assert.Equal(LiuYun, WuXue.GetSafeQiYongWeaponWuXue());
        Assert.Equal(WoodenSwordEquip, Equipment.GetEquipWeaponEquipId());
        TakeToasts();
        TakeCalls();
        TakeRaised();

        // Level 1 pays 100 silver every third catch.
        Level.AddCatchCnt(10010);
        Level.AddCatchCnt(10010);
        Assert.Equal((2, 0), (Level.GetCatch(), (int)Silver));
        Level.AddCatchCnt(10010);
        Assert.Equal((0, 100), (Level.GetCatch(), (int)Silver));
        Assert.Equal(["CatchEnemy(10010)", "CatchEnemy(10010)", "FlushCatchEnemyAward", "CatchEnemy(10010)"],
            TakeRaised().Where(e => e.StartsWith("Catch") || e.StartsWith("FlushCatch")));

        World.Pass(TimeSpan.FromMinutes(3));
        Assert.Equal(2, Level.NextLevel());
        Assert.Equal(["WuLinDaHui.AddPassLv", "Rank.SetWorldRank"], TakeCalls());
        Level.AddCatchCnt(10020);
        Assert.Equal(0, Level.GetCatch());

        // Two more sword arts and a spear art; the better sword art takes over the weapon slot.
        GiveSilver(5000);
        var sword = Give(Sword);
        var spear = Give(Spear);
        Give(JadeCurio);
        TakeToasts();
        Assert.True(WuXue.AddWuXue(LiHua, true, true));
        Assert.Equal(LiuYun, WuXue.GetSafeQiYongWeaponWuXue());
        Assert.True(WuXue.AddWuXue(QingFeng, true, true));
        Assert.Equal(QingFeng, WuXue.GetSafeQiYongWeaponWuXue());
        Assert.Equal(["qi_yong_wuxue[Blue]qingfeng"], TakeToasts());

        // Wearing the spear brings the spear art; the sword brings the sword art back.
        Equipment.EquipWeapon(spear);
        Assert.Equal(LiHua, WuXue.GetSafeQiYongWeaponWuXue());
        Assert.Equal(["wear[Green]spear", "qi_yong_wuxue[Green]lihua"], TakeToasts());
        Assert.Equal(["Fight.SwitchWeapon(5002)", "Xianzhi.FinishValue(WearWeaponCnt,1)"], TakeCalls());
        Equipment.EquipWeapon(sword);
        Assert.Equal(QingFeng, WuXue.GetSafeQiYongWeaponWuXue());
        Assert.Equal(EWeaponType.Jian, Equipment.GetEquipWeaponType());
        Assert.Equal(70, GlobalFunc.GetAttributeValue(EAttribute.Atk));
        Assert.Equal(104, GlobalFunc.GetAttributeValue(EAttribute.Power));
        TakeToasts();

        // Strengthening with the curio's 30 ShouYi: 0.8 at 0 stars, 0.79 at 1, 0.77 at 2; 300 silver a try.
        // Seed 1 rolls 0.934, 0.866, 0.203, 0.496: two failures, then two stars.
        Seed(1);
        for (int i = 0; i < 4; i++) Assert.True(Equipment.ExecuteStronger(sword));
        Assert.Equal(2, Equipment.GetStrongerXing(sword));
        Assert.Equal(5100 - 4 * 300, (int)Silver);
        Assert.Equal(["strong_defeat", "strong_defeat", "strong_equip_success_tip <#White>1", "strong_equip_success_tip <#White>2"], TakeToasts());
        Assert.Equal(90, GlobalFunc.GetAttributeValue(EAttribute.Atk));

        // Seed 17 fails (0.830) and rolls 10 of 100: an artefact guarding half the failures keeps the star.
        Later.Effects[EShenQiEffectType.StrongerWeaponNoFailEffRatio] = 50;
        Seed(17);
        Equipment.ExecuteStronger(sword);
        Assert.Equal(2, Equipment.GetStrongerXing(sword));
        Later.Effects.Clear();
        Seed(1);
        Equipment.ExecuteStronger(sword);
        Assert.Equal(1, Equipment.GetStrongerXing(sword));
        Assert.Equal(["shenqi_effect_no_sub_xing_tip", "strong_equip_defeat_tip"], TakeToasts());
        Assert.Equal(5100 - 6 * 300, (int)Silver);

        // Critical level 1 hits one in seven and rises one hit in two: seed 4 rolls 0.109, seed 2 0.332, seed 1 0.934.
        Seed(4);
        Assert.True(Equipment.ComputeEquipWeaponIsCritical());
        Seed(1);
        Assert.False(Equipment.ComputeEquipWeaponIsCritical());
        Assert.False(Equipment.ComputeEquipWeaponIsPromoteCritical());
        Seed(2);
        Assert.True(Equipment.ComputeEquipWeaponIsPromoteCritical());
        Assert.Equal(2, Equipment.GetEquipWeaponCriticalLv());
        Assert.Equal(["critical_ratio_add_pz 12.4"], TakeToasts());

        // The sword art's levels cost 200, 300, then their sum; each charge is the cost x 1.05 in single precision.
        var before = (int)Silver;
        Assert.True(WuXue.Upgrade(QingFeng, true));
        Assert.True(WuXue.Upgrade(QingFeng, true));
        Assert.Equal(500, (int)WuXue.GetUpgradeResume(QingFeng, 3));
        Assert.True(WuXue.Upgrade(QingFeng, true));
        Assert.Equal(before - 209 - 315 - 525, (int)Silver);
        Assert.Equal(4, WuXue.GetWuXueLevel(QingFeng));
        Assert.Equal(84, WuXue.GetWuXue(QingFeng)!.curAttribute2Value);

        // YuQiEXP waits while YuQi is locked and buys two levels when it unlocks.
        Held.AddValue(CurrencyEnum.YuQiEXP, 30, true);
        Assert.Equal(1, YuQi.GetLevel());
        TakeToasts();
        TakeCalls();
        YuQi.Unlock();
        Assert.Equal((3, 0), (YuQi.GetLevel(), (int)Held.GetValue(CurrencyEnum.YuQiEXP)));
        Assert.Equal(["yu_qi_upgrade", "yu_qi_upgrade", "auto_atk_start"], TakeToasts());
        Assert.Equal(["Fight.StopFinger", "Fight.ShowAlwayPlayerInfo", "Fight.RefreshAtkSpeed"], TakeCalls());
        Assert.Equal(2f, YuQi.GetYuQiAtkSpeed());

        YuQi.StartBurst();
        Assert.Equal(5f, YuQi.GetYuQiAtkSpeed());
        Assert.Equal(["baofaghongsu"], TakeToasts());
        Assert.Equal(BurstSeconds, Ticks(() => YuQi.IsInBursting()));
        Assert.Equal(2f, YuQi.GetYuQiAtkSpeed());
        Assert.Contains("YuQiBurstDone", TakeRaised());

        // Beating the last level passes the run once.
        Assert.Equal(3, Level.NextLevel());
        TakeCalls();
        Assert.Equal(3, Level.NextLevel());
        Assert.True(Level.IsPassLv());
        Assert.Equal(["ZhenWuDian.PassLevel", "PlayerRank.RefreshRedLookState", "Rank.SetShiLiRank", "WuLinDaHui.AddPassLv", "Rank.SetWorldRank"], TakeCalls());
        Assert.Equal(3, Level.NextLevel());
        Assert.Empty(TakeCalls());
        Assert.Equal(1, Later.PassLvCnt);

        // No talent while the passed run lasts; the next run draws one (seed 2 rolls 5 of 30).
        Talent.CheckTalentNeedRefresh();
        Assert.Equal(0, Talent.GetCurTalent());
        Level.Restart();
        Seed(2);
        TakeToasts();
        Talent.CheckTalentNeedRefresh();
        Talent.InitTalent();
        Assert.Equal((1, ETalentType.YuQiBurstExtraTime), (Talent.GetCurTalent(), Talent.GetCurTalentType()));
        Assert.Equal(["first_refresh_talent_tip [Red]tf_yuqi"], TakeToasts());
        YuQi.StartBurst();
        Assert.Equal(BurstSeconds + 10, Ticks(() => YuQi.IsInBursting()));
        YuQi.StartBurst();

        // A new start over the saved files: every record and what it gives are as they were left.
        var modules = new BassData[] { Held, Level, Equipment, Bag, WuXue, YuQi, Talent };
        var records = modules.Select(m => m.GetCurData()).ToArray();
        var power = GlobalFunc.GetAttributeValue(EAttribute.Power);
        World.Pass(TimeSpan.FromHours(1));

        Start();

        var after = modules.Select(m => PlayerData.Instance().GetDataForId(m.GetId()).GetCurData()).ToArray();
        for (int i = 0; i < records.Length; i++) Assert.Equal(records[i], after[i]);
        Assert.Equal(power, GlobalFunc.GetAttributeValue(EAttribute.Power));
        Assert.Equal((sword, QingFeng, 1, 2), (Equipment.GetEquipWeaponIndex(), WuXue.GetSafeQiYongWeaponWuXue(), Equipment.GetStrongerXing(sword), Level.GetFightBGId()));
        Assert.False(YuQi.IsInBursting());
    }

    /// <summary>One-second ticks until the condition stops holding.</summary>
    private static int Ticks(Func<bool> holds)
    {
        var ticks = 0;
        while (holds() && ticks < 1000)
        {
            YuQi.Update();
            ticks++;
        }
        return ticks;
    }
}
