using Engine.Diagnostics;
using Game.Data;

namespace Game.Tests.Data.Progress;

[Collection(PlayerDataCollection.Name)]
public sealed class DamagedRecordTests : ProgressTest
{
    public static TheoryData<DataEnum, string> Damaged => new()
    {
        { DataEnum.Level, "{\"curLevel\":\"two\"}" },
        { DataEnum.Equipment, "{\"equipItems\":5}" },
        { DataEnum.Bag, "[]" },
        { DataEnum.WuXue, "{\"jian\":[1,2]}" },
        { DataEnum.YuQi, "not json" },
        { DataEnum.Talent, "{\"curTalentId\":1.5}" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_record_that_does_not_read_starts_its_module_fresh_keeps_the_text_and_leaves_the_others(DataEnum damaged, string text)
    {
        GiveSilver(500);
        Level.NextLevel();
        YuQi.Unlock();
        World.Flush();
        World.Storage.Files[damaged.ToString()] = text;
        using var log = Log.Capture();

        Start();

        Assert.Contains(log.Errors, e => e.Contains(damaged.ToString()));
        Assert.Contains(World.Storage.Files, f => f.Key.StartsWith(damaged + "_damaged_") && f.Value == text);
        Assert.Equal(500, (int)Silver);
        Assert.Equal(damaged == DataEnum.Level ? 1 : 2, Level.GetCurLevel());
        Assert.Equal(damaged != DataEnum.YuQi, YuQi.IsUnlock());
        Assert.Equal(ProgressTables.LiuYun, WuXue.GetSafeQiYongWeaponWuXue());
    }
}
