/*
 * Turns short typed rows into the JSON that the config helpers parse and returns a lookup from
 * helper type to filled helper. A test sets the public fields, then UnlockTest.Start calls Build
 * and hands the lookup to the test world. Build takes a snapshot, so fields changed later count
 * only from the next Start. Helper types not built here are looked up in ItemTables.
 */
using System.Text.Json;
using Game.Config;
using Game.Data;

namespace Game.Tests.Data.Unlocks;

/// <summary>A system row: its conditions and whether it opens through its popup.</summary>
internal sealed record SystemRow(
    XianZhiEnum First, int FirstValue, XianZhiEnum Second = XianZhiEnum.None, int SecondValue = 0, bool Popup = false)
{
    /// <summary>
    /// The property names are the column names the helper reads, so renaming one changes the table.
    /// Enums are written as numbers and the popup flag as 1 or 0.
    /// </summary>
    public object ToRow(int id) => new
    {
        id,
        name = "system_" + id,
        xianzhi_id = (int)First,
        xianzhi_value = FirstValue,
        xianzhi_id2 = (int)Second,
        xianzhi_value2 = SecondValue,
        is_show_windows = Popup ? 1 : 0,
    };
}

/// <summary>A mission row; rows are numbered 1, 2, 3 ... in chain order.</summary>
internal sealed record MissionRow(
    int MissionId, EMissionType Type, int TypeArg, int Need,
    EMissionComputeType Compute = EMissionComputeType.FromGameStart,
    int RewardItem = 0, int RewardCnt = 0, ESystemType Unlock = ESystemType.None, int BindLv = 0)
{
    /// <summary>
    /// The id is the row's position, while mission_id is the mission's own number. The two may
    /// differ: the chain 101, 205, 150 has row ids 1, 2, 3.
    /// </summary>
    public object ToRow(int id) => new
    {
        id,
        mission_id = MissionId,
        type = (int)Type,
        type_arg = TypeArg,
        desc = "mission_" + MissionId,
        need_value = Need,
        compute_type = (int)Compute,
        reward_item = RewardItem,
        reward_item_cnt = RewardCnt,
        unlock_fangshi = (int)Unlock,
        bind_lv = BindLv,
    };
}

/// <summary>
/// Small unlock, system, mission and level tables over the item tables. Every table a test does
/// not give is empty.
/// </summary>
internal sealed class UnlockTables
{
    public const int PassLvId = 10;

    /// <summary>The soft guides the mission kinds offer: kind k has guide ids 10k and 10k + 1.</summary>
    public static int TypeGuide(EMissionType type) => 10 * (int)type;

    /// <summary>
    /// Rows get ids 1 to this number. A smaller value makes a table that lacks the higher kinds; 3
    /// leaves only ids 1 to 3.
    /// </summary>
    public int CounterRows = 15;
    /// <summary>
    /// A kind listed here has an effect only if its id lies within CounterRows, since the flag is
    /// written on generated rows alone.
    /// </summary>
    public XianZhiEnum[] DailyReset = [XianZhiEnum.AdsCntEveryday];
    public SystemRow[] Systems = [];
    public MissionRow[] Missions = [];

    public Func<Type, HelperBase> Build()
    {
        var counters = new XianzhiHelper();
        counters.Init(Table(Enumerable.Range(1, CounterRows)
            .Select(id => (object)new { id, daily_reset = DailyReset.Contains((XianZhiEnum)id) ? 1 : 0 })));
        var systems = new SystemHelper();
        systems.Init(Table(Systems.Select((row, i) => row.ToRow(i + 1))));
        var missions = new MissionHelper();
        missions.Init(Table(Missions.Select((row, i) => row.ToRow(i + 1))));
        // Shares the mission reader built just above, so that one must exist first.
        var missionTypes = new MissionTypeHelper { Missions = missions };
        // Skip(1) drops the lowest enum value, which gets no row. The middle guide is left at 0,
        // so a type numbered 4 offers 40, 0 and 41, and readers have to cope with the gap.
        missionTypes.Init(Table(Enum.GetValues<EMissionType>().Skip(1)
            .Select(type => (object)new { type = (int)type, guid1 = TypeGuide(type), guid2 = 0, guid3 = TypeGuide(type) + 1 })));
        var levels = new LevelHelper(() => PassLvId);
        levels.Init(Table([]));

        var readers = new Dictionary<Type, HelperBase>
        {
            [typeof(XianzhiHelper)] = counters,
            [typeof(SystemHelper)] = systems,
            [typeof(MissionHelper)] = missions,
            [typeof(MissionTypeHelper)] = missionTypes,
            [typeof(LevelHelper)] = levels,
        };
        // Built once per Build, outside the returned function, so repeated lookups do not rebuild
        // the item tables.
        var others = ItemTables.Build();
        return type => readers.TryGetValue(type, out var reader) ? reader : others(type);
    }

    /// <summary>
    /// The rows sit under a "root" property. They are typed as object, which makes the serializer
    /// write each row's runtime properties.
    /// </summary>
    private static string Table(IEnumerable<object> rows) => JsonSerializer.Serialize(new { root = rows.ToArray() });
}
