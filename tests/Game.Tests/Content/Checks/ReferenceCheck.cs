/*
 * Checks that ids in the content tables and in some parameters point at something that exists. Run
 * pairs each column with the set of ids it may hold, all but one of those sets coming from a
 * single KnownIds. Columns go through Refer and parameters through ReferParameter, and both leave
 * the verdict to Problem, which decides what 0 means and whether the id is known. The groups in
 * Run do not depend on one another, so their order only affects the order of the reports.
 */
using Game.Config;
using Game.Data;

namespace Game.Tests.Content.Checks;

/// <summary>
/// Every id a table or parameter names exists in the table it points into: a dangling id makes
/// a keyed lookup throw or a positional one run past the end when the game reaches it. A 0 cell
/// means "none" unless the field must name something.
/// </summary>
public sealed class ReferenceCheck : IContentCheck
{
    public void Run(ContentContext context)
    {
        var r = context.Registry;
        var ids = new KnownIds(r);

        var level = Table.Of(r.GetHelper<LevelHelper>());
        // Required here means a 0 is reported too: a level row has to name both its minion and its
        // boss.
        Refer(context, level, "xiao_guai", x => x.xiao_guai, ids.Enemies, required: true);
        Refer(context, level, "boss", x => x.boss, ids.Enemies, required: true);

        var items = Table.Of(r.GetHelper<CurrencyHelper>());
        Refer(context, items, "re_equip", x => x.re_equip, ids.Equipment);
        Refer(context, items, "re_wu_xue", x => x.re_wu_xue, ids.Arts);
        Refer(context, items, "use_reward_item", x => x.use_reward_item, ids.Items);

        var equipment = Table.Of(r.GetHelper<EquipmentHelper>());
        Refer(context, equipment, "item_id", x => x.item_id, ids.Items, required: true);
        // Enum columns are cast to int so that they can be looked up like plain ids; a value of 0
        // then counts as "none".
        Refer(context, equipment, "provide_attribute", x => (int)x.provide_attribute, ids.Attributes);
        Refer(context, equipment, "need_attribute", x => (int)x.need_attribute, ids.Attributes);
        Refer(context, Table.Of(r.GetHelper<WeaponHelper>()), "equipment_id", x => x.equipment_id, ids.Equipment, required: true);

        var arts = Table.Of(r.GetHelper<WuXueHelper>());
        Refer(context, arts, "talent_rumen", x => x.talent_rumen, ids.Aptitudes, required: true);
        Refer(context, arts, "talent_qianli", x => x.talent_qianli, ids.Aptitudes, required: true);
        Refer(context, arts, "study_need_attribute", x => (int)x.study_need_attribute, ids.Attributes);
        var artKinds = Table.Of(r.GetHelper<WuXueQualityTypeHelper>());
        // The pattern expands to attr1_id, attr2_id and attr3_id, each checked as a column of its
        // own, so a report names the exact cell.
        Refer(context, artKinds, NumberedFields.Of<WuXueQualityTypeConfig>("attr{0}_id", 1, 3), ids.Attributes);
        Refer(context, Table.Of(r.GetHelper<EquipXingAdditiveHelper>()), "add_attr", x => (int)x.add_attr, ids.Attributes);

        Refer(context, Table.Of(r.GetHelper<BagLevelHelper>()), NumberedFields.Of<BagLevelConfig>("resume_mat{0}", 1, 3), ids.Items);
        var recipes = Table.Of(r.GetHelper<ItemCombineHelper>());
        Refer(context, recipes, NumberedFields.Of<ItemCombineConfig>("mat{0}", 1, 3), ids.Items);
        Refer(context, recipes, "combine_item", x => x.combine_item, ids.Items, required: true);
        Refer(context, Table.Of(r.GetHelper<ShopLvHelper>()), NumberedFields.Of<ShopLvConfig>("unlock{0}", 1, 12), ids.PoolEntries);
        Refer(context, Table.Of(r.GetHelper<ShopItemPoolHelper>()), "item_id", x => x.item_id, ids.Items, required: true);
        Refer(context, Table.Of(r.GetHelper<FangshiHelper>()), NumberedFields.Of<FangshiHelperItem>("prop_{0}_id", 1, 5), ids.Items);
        Refer(context, Table.Of(r.GetHelper<FangshiLvHelper>()), "id", x => x.id, ids.Businesses, required: true);

        var missions = Table.Of(r.GetHelper<MissionHelper>());
        Refer(context, missions, "reward_item", x => x.reward_item, ids.Items);
        Refer(context, missions, "unlock_fangshi", x => x.unlock_fangshi, ids.Systems);
        // The row's kind picks the set its argument is looked up in. A kind without a target gives
        // null and its argument is not looked at; for the other kinds the argument is required, so
        // 0 is reported.
        missions.Each(context, "type_arg", x => MissionTarget(x.type, ids) is { } target ? Problem(x.type_arg, target, required: true) : null);
        Refer(context, Table.Of(r.GetHelper<MissionTypeHelper>()), NumberedFields.Of<MissionTypeConfig>("guid{0}", 1, 3), ids.SoftGuides);

        var steps = Table.Of(r.GetHelper<GuidHelper>());
        Refer(context, steps, "weak_guid_id", x => x.weak_guid_id, ids.SoftGuides);
        Refer(context, steps, "xianzhi_id", x => (int)x.xianzhi_id, ids.Counters);
        Refer(context, steps, "tip_hide_xianzhi_id", x => x.tip_hide_xianzhi_id, ids.Counters);
        Refer(context, steps, "refer_system", x => (int)x.refer_system, ids.Systems);

        var systems = Table.Of(r.GetHelper<SystemHelper>());
        Refer(context, systems, "xianzhi_id", x => x.xianzhi_id, ids.Counters, required: true);
        // A negative cell is raised to 0 and so passes as "none": -1 becomes 0, while a positive
        // id still has to be a known counter.
        Refer(context, systems, "xianzhi_id2", x => Math.Max(0, x.xianzhi_id2), ids.Counters);
        Refer(context, systems, "noopen_xianzhi_id", x => x.noopen_xianzhi_id, ids.Counters);
        Refer(context, Table.Of(r.GetHelper<SystemHelpAppointHelper>()), "help_id", x => x.help_id, ids.HelpParagraphs, required: true);

        var signIn = Table.Of(r.GetHelper<QitianqiandaoHelper>());
        Refer(context, signIn, NumberedFields.Of<QitianqiandaoItem>("award_id_{0}", 1, 2), ids.Items);
        Refer(context, Table.Of(r.GetHelper<YaoQingRewardHelper>()), NumberedFields.Of<YaoQingRewardConfig>("item_id{0}", 1, 2), ids.Items);
        Refer(context, Table.Of(r.GetHelper<RankRewardHelper>()), NumberedFields.Of<RankRewardConfig>("reward_item{0}", 1, 5), ids.Items);
        Refer(context, Table.Of(r.GetHelper<HurtRankRewardHelper>()), NumberedFields.Of<HurtRankRewardConfig>("reward_item_id{0}", 1, 5), ids.Items);
        Refer(context, Table.Of(r.GetHelper<YanWuShopHelper>()), "item_id", x => x.item_id, ids.Items, required: true);

        var exchange = Table.Of(r.GetHelper<CangJingGeHelper>());
        Refer(context, exchange, "duihuan_item", x => x.duihuan_item, ids.Items, required: true);
        // The exchange dialogs take the spent item as a currency kind.
        Refer(context, exchange, "resume_item", x => x.resume_item, ids.Currencies, required: true);

        var bonus = Table.Of(r.GetHelper<ShiLianAllPassAddHelper>());
        Refer(context, bonus, "boss_id", x => x.boss_id, ids.TrialBosses, required: true);
        Refer(context, bonus, "reward_item", x => x.reward_item, ids.Items);
        var bosses = Table.Of(r.GetHelper<ShiLianBossHelper>());
        Refer(context, bosses, "window_dialog", x => x.window_dialog, ids.DialogGroups, required: true);
        Refer(context, bosses, "fight_dialog", x => x.fight_dialog, ids.DialogGroups, required: true);
        Refer(context, bosses, "da_zhao_dialog", x => x.da_zhao_dialog, ids.DialogGroups, required: true);

        var artefacts = Table.Of(r.GetHelper<ShenQiHelper>());
        // The attribute cell counts only when its own effect adds an attribute. For another effect
        // the reader gives 0, which passes as "none", so whatever the cell holds is not reported.
        Refer(context, artefacts, "add_attr1", x => x.effect_type1 == EShenQiEffectType.AttributeAdd ? (int)x.add_attr1 : 0, ids.Attributes);
        Refer(context, artefacts, "add_attr2", x => x.effect_type2 == EShenQiEffectType.AttributeAdd ? (int)x.add_attr2 : 0, ids.Attributes);

        // Parameters have no "none" value here: ReferParameter always requires an id, so a 0 in
        // one of these is reported.
        ReferParameter(context, "default_weapon_id", c => c.GetDefaultWeaponEquipId(), ids.Weapons);
        ReferParameter(context, "default_wuxue_id", c => c.GetDefaultWuXueId(), ids.Arts);
        ReferParameter(context, "advert_id", c => c.GetAdvertId(), ids.Announcements);
        ReferParameter(context, "duijue_win_reward_item_id_everytime", c => c.GetDuiJueWinRewardItemId(), ids.Items);
        ReferParameter(context, "pass_lv_id", c => c.GetPassLvId(), ids.Levels);
    }

    /// <summary>
    /// Narrower than the set of counters used for the other columns: a market upgrade mission
    /// passes with 11, 12 or 13, and another counter's id is reported even if that counter exists.
    /// </summary>
    private static readonly IdSet MarketLevels = new("unlock counter", "the market-property level counters 11 to 13", new[] { 11, 12, 13 });

    /// <summary>What a mission kind's argument names; kinds 4 and 5 take none.</summary>
    private static IdSet? MissionTarget(EMissionType type, KnownIds ids) => type switch
    {
        EMissionType.DefeatEnemy => ids.Enemies,
        EMissionType.LearnWuXue or EMissionType.UpgradeWuXue => ids.Arts,
        EMissionType.PromoteAttribute => ids.Attributes,
        EMissionType.UpgradeFangShi => MarketLevels,
        EMissionType.WearEquipment => ids.Equipment,
        _ => null,
    };

    /// <summary>
    /// Runs over the whole table through Each, which takes the problem text for a row, or null when
    /// the row is fine. The field name is only for the report; the id comes from the reader, so the
    /// two must be changed together.
    /// </summary>
    private static void Refer<TRow>(ContentContext context, Table<TRow> table, string field, Func<TRow, int> id, IdSet target, bool required = false)
        => table.Each(context, field, row => Problem(id(row), target, required));

    /// <summary>
    /// Numbered columns cannot be marked required, so unused slots may stay 0. The names are
    /// resolved while this loop runs: a pattern or range that does not match the row type's public
    /// fields throws ArgumentException and ends the check instead of giving a report.
    /// </summary>
    private static void Refer<TRow>(ContentContext context, Table<TRow> table, IEnumerable<(string Field, Func<TRow, int> Read)> fields, IdSet target)
    {
        foreach (var (field, read) in fields) Refer(context, table, field, read, target);
    }

    /// <summary>
    /// Gives null for a good id, otherwise the text to report. Zero is settled before the lookup,
    /// so an optional 0 passes even if the target set has no 0, and a required 0 is reported even
    /// if it has one.
    /// </summary>
    private static string? Problem(int id, IdSet target, bool required)
    {
        if (id == 0) return required ? $"names no {target.What}" : null;
        return target.Contains(id) ? null : target.Missing(id);
    }

    /// <summary>
    /// The key locates the row to report and the reader fetches the id, so both must name the same
    /// parameter.
    /// </summary>
    private static void ReferParameter(ContentContext context, string key, Func<CanshuHelper, int> read, IdSet target)
    {
        // A parameter that is missing or does not parse comes back as null and is skipped here,
        // since ParameterCheck reports it.
        if (Parameters.Int(context, read) is not int id || Problem(id, target, required: true) is not { } problem) return;
        context.Report(context.Registry.GetHelper<CanshuHelper>().GetJsonPath(), Parameters.RowOf(context, key), "value", $"\"{key}\" {problem}");
    }
}
