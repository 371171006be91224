/*
 * Checks what a start does with stored records it can't fully use. A record that doesn't parse
 * into its module's shape is set aside under a "_damaged_" key and that module begins afresh. A
 * record that parses but names unknown ids is kept as it is, and the ids work again once the
 * content has them. Both tests build up progress, flush it, change the files or the tables, and
 * call Start.
 */
using Engine.Diagnostics;
using Game.Data;

namespace Game.Tests.Data.Progress;

[Collection(PlayerDataCollection.Name)]
public sealed class DamagedRecordTests : ProgressTest
{
    /// <summary>
    /// One way of failing per module: text for a number, a number for a list, a list for the whole
    /// record, numbers where entries belong, no JSON at all, and a fraction for a whole number.
    /// </summary>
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
        // The bad text goes in after the flush, which would otherwise write the good record over
        // it.
        World.Storage.Files[damaged.ToString()] = text;
        using var log = Log.Capture();

        Start();

        Assert.Contains(log.Errors, e => e.Contains(damaged.ToString()));
        Assert.Contains(World.Storage.Files, f => f.Key.StartsWith(damaged + "_damaged_") && f.Value == text);
        Assert.Equal(500, (int)Silver);
        // Level 2 was reached before the flush, so 1 appears just when the level record itself was
        // lost. The silver is 500 in every row, because none of the damaged records holds it.
        Assert.Equal(damaged == DataEnum.Level ? 1 : 2, Level.GetCurLevel());
        Assert.Equal(damaged != DataEnum.YuQi, YuQi.IsUnlock());
        Assert.Equal(ProgressTables.LiuYun, WuXue.GetSafeQiYongWeaponWuXue());
    }
    [Fact]
    public void Entries_naming_ids_the_content_lacks_stay_in_the_records_and_come_back_with_the_content()
    {
        WuXue.AddWuXue(ProgressTables.QingFeng, false, false);
        // With false the upgrade takes no silver: it succeeds here with none given, and the later
        // one leaves the 700 whole.
        Assert.True(WuXue.Upgrade(ProgressTables.QingFeng, false));
        Give(ProgressTables.Herb);
        Give(ProgressTables.Herb);
        World.Flush();
        // The replaced text must match the rows in ProgressTables to the letter, trailing comma
        // included. If a row there is edited, nothing is removed and the art and the herb are
        // still found.
        World.UseTables(ProgressTables.Build((type, json) => json
            .Replace("{\"wu_xue_id\":3002,\"name\":\"qingfeng\",\"type\":1,\"quality\":3,\"talent_rumen\":1,\"talent_qianli\":2,\"add_attribute_value\":20},", "")
            .Replace("{\"item_id\":1301,\"name\":\"herb\",\"type\":2},", "")));
        using var log = Log.Capture();

        // A run on content that lacks the art and the item: play ignores them and goes on saving.
        Start();
        Assert.False(WuXue.IsHaveWuXue(ProgressTables.QingFeng));
        Assert.Equal(0, Held.GetValue(ProgressTables.Herb));
        Assert.Single(log.Errors, e => e.Contains("3002", StringComparison.Ordinal));
        Assert.Single(log.Errors, e => e.Contains("1301", StringComparison.Ordinal));
        GiveSilver(700);
        Assert.True(WuXue.Upgrade(ProgressTables.LiuYun, false));
        World.Flush();
        World.UseTables(ProgressTables.Build());

        Start();

        Assert.Equal(2, WuXue.GetWuXueLevel(ProgressTables.QingFeng));
        Assert.Equal((2, 700), (Held.GetValue(ProgressTables.Herb), (int)Silver));
        Assert.Equal(2, WuXue.GetWuXueLevel(ProgressTables.LiuYun));
        // Unknown ids don't count as damage, so neither start set a record aside.
        Assert.DoesNotContain(World.Storage.Files.Keys, key => key.Contains("_damaged_", StringComparison.Ordinal));
    }
}
