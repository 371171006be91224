using Game.Core;
using Game.Data;
using static Game.Tests.Data.Progress.ProgressTables;

namespace Game.Tests.Data.Progress;

/// <summary>
/// The hero's totals gathered from a worn sword and armour, a curio, two arts, debug points and
/// artefact bonuses (Atk +5.9 and Speed -2.5 truncate toward zero).
/// </summary>
[Collection(PlayerDataCollection.Name)]
public sealed class AttributeTotalsTests : ProgressTest
{
    public AttributeTotalsTests()
    {
        Equipment.EquipWeapon(Give(Sword));
        Equipment.EquipHuJia(Give(SoftArmour));
        Give(JadeCurio);
        WuXue.AddWuXue(ZiXia, false, false);
        Bag.GM_AddShenFa(7);
        Bag.GM_AddFuYuan(3);
        Later.AttributeAdd[EAttribute.Atk] = 5.9f;
        Later.AttributeAdd[EAttribute.Speed] = -2.5f;
        Later.AttributeAdd[EAttribute.CriticalRatio] = 0.5f;
        World.Views.Shown.Clear();
    }

    [Theory]
    [InlineData(EAttribute.Atk, 50 + 12 + 5)] // sword, the active sword art, artefact
    [InlineData(EAttribute.Speed, -2)]
    [InlineData(EAttribute.NeiLi, 30 + 15)] // armour, the active NeiGong art
    [InlineData(EAttribute.GenJi, 11 + 21)] // every art's third attribute
    [InlineData(EAttribute.JianYi, 11)]
    [InlineData(EAttribute.QiangYi, 0)]
    [InlineData(EAttribute.ZhenQi, 21)]
    [InlineData(EAttribute.ShenFa, 7)] // debug points
    [InlineData(EAttribute.ShouYi, CurioShouYi)]
    [InlineData(EAttribute.FuYuan, 3)]
    [InlineData(EAttribute.CriticalRatio, 0)]
    [InlineData(EAttribute.None, 0)]
    [InlineData(EAttribute.Power, 132)] // mastery 11, Atk 67, NeiLi 45, ZhenQi 21, ShenFa 7, Speed -2
    public void Each_total_adds_its_sources(EAttribute attribute, long total)
        => Assert.Equal(total, GlobalFunc.GetAttributeValue(attribute));

    [Fact]
    public void Curios_count_once_per_unit_and_a_vanished_worn_unit_counts_as_none()
    {
        Give(JadeCurio);
        Assert.Equal(2 * CurioShouYi, GlobalFunc.GetAttributeValue(EAttribute.ShouYi));

        Held.SubValueWithIndex(Equipment.GetEquipHuJiaIndex());
        Assert.Equal(15, GlobalFunc.GetAttributeValue(EAttribute.NeiLi));
    }

    [Fact]
    public void A_change_toast_shows_each_total_that_moved_since_it_was_recorded()
    {
        GlobalFunc.RecordAttribute(EAttribute.GenJi);
        GlobalFunc.RecordAttribute(EAttribute.NeiLi);
        Bag.GM_AddGenJi(-4);

        GlobalFunc.ShowAttributeOffset(EAttribute.GenJi);
        GlobalFunc.ShowAttributeOffset(EAttribute.NeiLi);
        GlobalFunc.ShowAttributeOffset(EAttribute.None);

        Assert.Equal(["attribute GenJi +-4"], World.Views.Shown);
    }
}
