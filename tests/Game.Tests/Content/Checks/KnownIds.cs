/*
 * Collects the ids that table cells may refer to, so that checks test a reference and word a
 * failure in the same way. The KnownIds constructor builds one IdSet per kind from the loaded
 * registry. Tables with an id column give the ids found in their rows, and tables read by position
 * give 1 up to their row count. The sets are copies, so a table changed afterwards needs a new
 * KnownIds.
 */
using System.Globalization;
using Game.Config;
using Game.Data;

namespace Game.Tests.Content.Checks;

/// <summary>A set of ids one table holds, named for the reports.</summary>
internal sealed class IdSet
{
    private readonly HashSet<int> _ids;

    /// <summary>
    /// Both texts are fragments that Missing puts into its sentence. Repeated ids collapse into
    /// one.
    /// </summary>
    public IdSet(string what, string where, IEnumerable<int> ids)
    {
        What = what;
        Where = where;
        _ids = ids.ToHashSet();
    }

    /// <summary>Ids 1 to n of a table read by position.</summary>
    public static IdSet Positions(string what, string where, int count) => new(what, where, Enumerable.Range(1, Math.Max(0, count)));

    public string What { get; }
    public string Where { get; }

    public bool Contains(int id) => _ids.Contains(id);

    /// <summary>
    /// Only words the failure and does not test the id, so call Contains first. For item 99 it
    /// begins "names item 99, which".
    /// </summary>
    public string Missing(int id) => string.Create(CultureInfo.InvariantCulture, $"names {What} {id}, which {Where} does not hold");
}

/// <summary>The ids the tables point at, gathered once from the loaded registry.</summary>
internal sealed class KnownIds
{
    public KnownIds(HelperMgr registry)
    {
        var items = registry.GetHelper<CurrencyHelper>();
        Items = new IdSet("item", items.GetJsonPath(), items.config.root.Select(r => r.item_id));
        // Holds just those of the ids 1 to 8 that have a row: without a row for 5, Contains(5) is
        // false.
        Currencies = new IdSet("currency", "the currencies 1 to 8 of " + items.GetJsonPath(),
            items.config.root.Where(r => r.item_id is >= 1 and <= 8).Select(r => r.item_id));
        var enemies = registry.GetHelper<LevelEnemyHelper>();
        Enemies = new IdSet("enemy", enemies.GetJsonPath(), enemies.config.root.Select(r => r.enemy_id));
        var arts = registry.GetHelper<WuXueHelper>();
        Arts = new IdSet("martial art", arts.GetJsonPath(), arts.config.root.Select(r => r.wu_xue_id));
        var equipment = registry.GetHelper<EquipmentHelper>();
        Equipment = new IdSet("equipment", equipment.GetJsonPath(), equipment.config.root.Select(r => r.equipment_id));
        // Weapons also go by equipment_id, but the ids come from the weapon table, so an id can be
        // in one set and not in the other.
        var weapons = registry.GetHelper<WeaponHelper>();
        Weapons = new IdSet("weapon", weapons.GetJsonPath(), weapons.config.root.Select(r => r.equipment_id));
        var pool = registry.GetHelper<ShopItemPoolHelper>();
        PoolEntries = new IdSet("shop good", pool.GetJsonPath(), pool.config.root.Select(r => r.shop_id));
        var dialogs = registry.GetHelper<ShiLianDialogHelper>();
        DialogGroups = new IdSet("dialog group", dialogs.GetJsonPath(), dialogs.config.root.Select(r => r.dialog_id));
        var bosses = registry.GetHelper<ShiLianBossHelper>();
        TrialBosses = new IdSet("trial boss", bosses.GetJsonPath(), bosses.config.root.Select(r => r.boss_id));

        // Here the id is the row's place counted from 1, so inserting or removing a row in the
        // middle shifts the ids after it.
        Systems = Positional("system", registry.GetHelper<SystemHelper>());
        Counters = Positional("unlock counter", registry.GetHelper<XianzhiHelper>());
        SoftGuides = Positional("soft guide", registry.GetHelper<WeakGuidHelper>());
        Aptitudes = Positional("aptitude", registry.GetHelper<WuXueTalentHelper>());
        Businesses = Positional("business", registry.GetHelper<FangshiHelper>());
        HelpParagraphs = Positional("help paragraph", registry.GetHelper<SystemHelpAllHelper>());
        Announcements = Positional("announcement", registry.GetHelper<GonggaoHelper>());
        Levels = Positional("level", registry.GetHelper<LevelHelper>());
        // Taken from the enum instead of a table; values of 0 or below are left out and so count
        // as missing.
        Attributes = new IdSet("attribute", nameof(EAttribute),
            Enum.GetValues<EAttribute>().Select(a => (int)a).Where(a => a > 0));
    }

    public IdSet Items { get; }
    public IdSet Currencies { get; }
    public IdSet Enemies { get; }
    public IdSet Arts { get; }
    public IdSet Equipment { get; }
    public IdSet Weapons { get; }
    public IdSet PoolEntries { get; }
    public IdSet DialogGroups { get; }
    public IdSet TrialBosses { get; }
    public IdSet Systems { get; }
    public IdSet Counters { get; }
    public IdSet SoftGuides { get; }
    public IdSet Aptitudes { get; }
    public IdSet Businesses { get; }
    public IdSet HelpParagraphs { get; }
    public IdSet Announcements { get; }
    public IdSet Levels { get; }
    public IdSet Attributes { get; }

    /// <summary>
    /// A table of 12 rows gives the ids 1 to 12, so 0 and 13 are missing; an empty table gives an
    /// empty set. The row count goes into the text so that a report shows the valid range.
    /// </summary>
    private static IdSet Positional<TRoot, TRow>(string what, ConfigTableReader<TRoot, TRow> reader) where TRoot : TableRoot<TRow>, new()
        => IdSet.Positions(what, $"{reader.GetJsonPath()} (read by position, {reader.config.root.Length.ToString(CultureInfo.InvariantCulture)} rows)",
            reader.config.root.Length);
}
