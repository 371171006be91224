using System.Globalization;
using Game.Config;
using Game.Data;
using static System.FormattableString;

namespace Game.Tests.Content.Checks;

/// <summary>
/// Tables the game reads by position count 1, 2, 3 … (or 0, 1, 2 …) in file order without gaps,
/// and hold the number of rows the game reads from them: a gap shifts every later lookup onto
/// the wrong row, and a short table makes a lookup run past its end.
/// </summary>
public sealed class PositionCheck : IContentCheck
{
    private const int DaysPerWeek = 7;
    private const int Businesses = 3;

    public void Run(ContentContext context)
    {
        var r = context.Registry;
        Count(context, Table.Of(r.GetHelper<XianzhiHelper>()), "id", x => x.id, 1, Largest<XianZhiEnum>(), "unlock-counter kind");
        Count(context, Table.Of(r.GetHelper<SystemHelper>()), "id", x => x.id, 1, Largest<ESystemType>(), "system");
        Count(context, Table.Of(r.GetHelper<MissionTypeHelper>()), "id", x => x.id, 1, Largest<EMissionType>(), "mission kind");
        Count(context, Table.Of(r.GetHelper<AttributeHelper>()), "id", x => x.id, 1, Largest<EAttribute>(), "attribute");
        Count(context, Table.Of(r.GetHelper<EquipXingLvHelper>()), "id", x => x.id, 1, Largest<EQuality>(), "quality");
        Count(context, Table.Of(r.GetHelper<HpRatioHelper>()), "week", x => x.week, 0, DaysPerWeek, "weekday");
        Count(context, Table.Of(r.GetHelper<FangshiHelper>()), "id", x => x.id, 1, Businesses, "market property");

        Sequence(context, Table.Of(r.GetHelper<MissionHelper>()), "id", x => x.id, 1);
        Sequence(context, Table.Of(r.GetHelper<GonggaoHelper>()), "id", x => x.id, 1);
        Sequence(context, Table.Of(r.GetHelper<SystemHelpAllHelper>()), "id", x => x.id, 1);
        Sequence(context, Table.Of(r.GetHelper<GuidHelper>()), "index", x => x.index, 1);
        Sequence(context, Table.Of(r.GetHelper<WeakGuidHelper>()), "index", x => x.index, 1);
        Sequence(context, Table.Of(r.GetHelper<YaoQingRewardHelper>()), "stage", x => x.stage, 1);
        Sequence(context, Table.Of(r.GetHelper<DiQuHelper>()), "id", x => x.id, 1);
        Sequence(context, Table.Of(r.GetHelper<LevelHelper>()), "id", x => x.id, 1);
        Sequence(context, Table.Of(r.GetHelper<CriticalHelper>()), "id", x => x.id, 1);
        Sequence(context, Table.Of(r.GetHelper<YuQiHelper>()), "lv", x => x.lv, 1);
        Sequence(context, Table.Of(r.GetHelper<BagLevelHelper>()), "lv", x => x.lv, 1);
        Sequence(context, Table.Of(r.GetHelper<WuXueTalentHelper>()), "id", x => x.id, 1);
        Sequence(context, Table.Of(r.GetHelper<PassLvTimePingJiaHelper>()), "id", x => x.id, 1);
        Sequence(context, Table.Of(r.GetHelper<PassLvPowerPingJiaHelper>()), "id", x => x.id, 1);
        Sequence(context, Table.Of(r.GetHelper<ShopLvHelper>()), "lv", x => x.lv, 0);
        Sequence(context, Table.Of(r.GetHelper<GuiBinLingHelper>()), "lv", x => x.lv, 0);

        Groups(context, Table.Of(r.GetHelper<QitianqiandaoHelper>()), x => x.loopid, "loopid", 0, "day", x => x.day, DaysPerWeek);
        Groups(context, Table.Of(r.GetHelper<FangshiLvHelper>()), x => x.id, "id", null, "lv", x => x.lv, 0);
        Groups(context, Table.Of(r.GetHelper<ShiLianAllPassAddHelper>()), x => x.boss_id, "boss_id", null, "all_pass_cnt", x => x.all_pass_cnt, 0);
    }

    private static int Largest<TEnum>() where TEnum : struct, Enum => Enum.GetValues<TEnum>().Max(e => Convert.ToInt32(e, CultureInfo.InvariantCulture));

    /// <summary>Rows numbered from a first value, one per member of something the game counts.</summary>
    private static void Count<TRow>(ContentContext context, Table<TRow> table, string field, Func<TRow, int> number, int first, int rows, string what)
    {
        Sequence(context, table, field, number, first);
        if (table.Rows.Length != rows)
            context.Report(table.Path, null, field, Invariant($"holds {table.Rows.Length} rows; the game reads {rows}, one per {what}"));
    }

    private static void Sequence<TRow>(ContentContext context, Table<TRow> table, string field, Func<TRow, int> number, int first)
        => Sequence(context, table.Path, table.Rows.Select((row, at) => (at, number(row))).ToArray(), field, first);

    /// <summary>The first row whose number breaks the count from <paramref name="first"/>; later rows follow from it.</summary>
    private static void Sequence(ContentContext context, string path, IReadOnlyList<(int At, int Number)> rows, string field, int first)
    {
        for (int i = 0; i < rows.Count; i++)
        {
            if (rows[i].Number == first + i) continue;
            context.Report(path, rows[i].At, field,
                Invariant($"is {rows[i].Number} where its position needs {first + i}: the game reads this table by position"));
            return;
        }
    }

    /// <summary>
    /// Rows grouped by a key: the keys count from 0 in order of appearance when <paramref name="keysFrom"/>
    /// is given, and each group's rows, in file order, serve 1, 2, 3 … as their numbering cell must say.
    /// </summary>
    private static void Groups<TRow>(ContentContext context, Table<TRow> table, Func<TRow, int> key, string keyField, int? keysFrom,
        string field, Func<TRow, int> number, int size)
    {
        var groups = Enumerable.Range(0, table.Rows.Length).GroupBy(at => key(table.Rows[at])).ToArray();
        if (keysFrom is int firstKey)
            Sequence(context, table.Path, groups.Select(g => (g.First(), g.Key)).ToArray(), keyField, firstKey);
        foreach (var group in groups)
        {
            var rows = group.Select(at => (at, number(table.Rows[at]))).ToArray();
            Sequence(context, table.Path, rows, field, 1);
            if (size > 0 && rows.Length != size)
                context.Report(table.Path, rows[0].at, field, Invariant($"{keyField} {group.Key} holds {rows.Length} rows; the game reads {size}"));
        }
    }
}
