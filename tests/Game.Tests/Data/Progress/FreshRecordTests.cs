/*
 * Pins the exact text that modules store, so renaming, reordering or adding a key shows up here
 * before it meets saved records. The theory asks the registered module for its fresh record; the
 * fact learns one level of an art and looks for its entry in the current record.
 */
using Game.Data;

namespace Game.Tests.Data.Progress;

/// <summary>The stored form of each fresh record: its keys, in order, with their fresh values.</summary>
[Collection(PlayerDataCollection.Name)]
public sealed class FreshRecordTests : ProgressTest
{
    [Theory]
    [InlineData(DataEnum.Level, """{"curLevel":1,"catchCnt":0,"isPassLv":false,"fightBgId":1}""")]
    [InlineData(DataEnum.Equipment, """{"equipWeaponIndex":0,"equipHuJiaIndex":0,"jianCriticalLv":1,"qiangCriticalLv":1,"daoCriticalLv":1,"equipItems":[]}""")]
    [InlineData(DataEnum.Bag, """{"bagLv":1,"gm_genJi":0,"gm_jian":0,"gm_qiang":0,"gm_dao":0,"gm_shenFa":0,"gm_zhenQi":0,"gm_shouYi":0,"gm_fuYuan":0}""")]
    [InlineData(DataEnum.WuXue, """{"dao":[],"jian":[],"qiang":[],"neiGong":[],"qingGong":[],"learnRedWuXue":[],"equipWeaponWuXueId":0,"equipNeiGongWuXueId":0,"equipQingGongWuXueId":0,"jianRed":false,"qiangRed":false,"daoRed":false,"qingGongRed":false,"neiGongRed":false,"wuXueReds":[]}""")]
    [InlineData(DataEnum.YuQi, """{"lv":1,"isUnlock":false}""")]
    [InlineData(DataEnum.Talent, """{"curTalentId":0,"initTalentState":false}""")]
    public void A_fresh_record_is_stored_with_its_keys_in_order(DataEnum id, string stored)
        => Assert.Equal(stored, PlayerData.Instance().GetDataForId(id).InitData());

    [Fact]
    public void A_learned_art_is_stored_with_its_level_values_and_cost_history()
    {
        GiveSilver(1000);
        WuXue.Upgrade(ProgressTables.LiuYun, true);

        // At level 2 the first attribute has gone from 12 to 48, a gain of 30 plus its level-1
        // bonus of 6, and the other two from 11 to 21. The cost just paid is kept because the
        // early level costs are built from the two before.
        Assert.Contains("""{"id":3001,"lv":2,"curAttribute1Value":48,"curAttribute2Value":21,"curAttribute3Value":21,"lastResume":"100","lastlastResume":""}""", WuXue.GetCurData());
    }
}
