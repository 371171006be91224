using System.Text.Json;
using Game.Config;
using Game.Data;

namespace Game.Tests.Data.Rebirth;

/// <summary>
/// The engagement records on real currency and login modules (every other module a fake), with
/// two sign-in cycles whose rewards name their cycle and day, and three invitation stages, the
/// last rewarding an item the item table lacks.
/// </summary>
public abstract class EngagementTest : DataTest
{
    public const int UnknownItem = 999;

    private static readonly DataEnum[] Real =
    [
        DataEnum.Currency, DataEnum.LoginTime, DataEnum.Qitiandenglu, DataEnum.YaoQingReward,
        DataEnum.Cebianlan, DataEnum.Tianjiazhuomian, DataEnum.Feel, DataEnum.DataSync,
    ];

    protected EngagementTest()
    {
        var items = ItemTables.Build();
        var signIn = Reader<QitianqiandaoHelper>(
            from loop in Enumerable.Range(0, 2)
            from day in Enumerable.Range(1, Qitiandenglu.DaysPerCycle)
            select (object)new { day, loopid = loop, name = $"day{loop}.{day}", award_id_1 = (int)CurrencyEnum.YinLiang, award_cnt_1 = 100 * loop + day });
        var stages = Reader<YaoQingRewardHelper>([
            new { stage = 1, need_num = 3, item_id1 = (int)CurrencyEnum.YinLiang, item_count1 = 50, item_id2 = ItemTables.RedSword, item_count2 = 1 },
            new { stage = 2, need_num = 2, item_id1 = ItemTables.Herb, item_count1 = 2, item_id2 = 0, item_count2 = 0 },
            new { stage = 3, need_num = 1, item_id1 = UnknownItem, item_count1 = 1, item_id2 = 0, item_count2 = 0 },
        ]);
        World.UseTables(type => type == typeof(QitianqiandaoHelper) ? signIn : type == typeof(YaoQingRewardHelper) ? stages : items(type));
        Start();
    }

    /// <summary>The program is closed, its saves written, and started again over the saved files.</summary>
    protected void Start()
    {
        World.Flush();
        World.Start(id => !Real.Contains(id));
    }

    /// <summary>The program is closed and started again on the next calendar day.</summary>
    protected void NextDayStart()
    {
        World.Pass(TimeSpan.FromDays(1));
        Start();
    }

    protected static T Module<T>(DataEnum id) where T : BassData => PlayerData.GetDataForId<T>(id);

    private static T Reader<T>(IEnumerable<object> rows) where T : HelperBase, new()
    {
        var reader = new T();
        reader.Init(JsonSerializer.Serialize(new { root = rows.ToArray() }));
        return reader;
    }
}
