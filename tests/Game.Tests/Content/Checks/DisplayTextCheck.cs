/*
 * Goes through the text columns of the tables and reports cells that would show the player nothing
 * or a bare key. Run collects the keys of the first language table and hands them to a Cells
 * object. Its Looked overloads narrow from several columns to one column to one cell, where the
 * rule is applied; AsIs has its own rule for text shown untranslated. Both tell a key from a text
 * by its characters alone, so a one-word text in plain ASCII letters counts as a key.
 */
using System.Text.RegularExpressions;
using Game.Config;

namespace Game.Tests.Content.Checks;

/// <summary>
/// Every display cell shows a text. A cell read through the language table may hold the text or
/// a key, but a key needs its row in the first language table, or the player sees the bare key; a
/// cell shown as it stands must hold the text itself.
/// </summary>
public sealed partial class DisplayTextCheck : IContentCheck
{
    /// <summary>
    /// "npc_12" matches, while a space, a Chinese character or other punctuation makes the cell a
    /// text. The plus sign keeps an empty cell from matching.
    /// </summary>
    [GeneratedRegex("^[A-Za-z0-9_]+$")]
    private static partial Regex KeyLike();

    public void Run(ContentContext context)
    {
        var r = context.Registry;
        // Keys are compared ordinally, so a row for "Name" does not serve a cell that holds
        // "name".
        var keys = r.GetHelper<AutoLangHelper>().config.root.Select(row => row.key).ToHashSet(StringComparer.Ordinal);
        var text = new Cells(context, keys);

        text.Looked(Table.Of(r.GetHelper<LevelHelper>()), ("name", x => x.name), ("desc", x => x.desc), ("pass_desc", x => x.pass_desc));
        text.Looked(Table.Of(r.GetHelper<LevelEnemyHelper>()), ("name", x => x.name), ("desc", x => x.desc));
        var items = Table.Of(r.GetHelper<CurrencyHelper>());
        text.Looked(items, ("name", x => x.name), ("type_desc", x => x.type_desc), ("desc1", x => x.desc1));
        // Kept apart from the other item columns because it may be empty; a key without a text is
        // still reported.
        text.Looked(items, "desc2", x => x.desc2, required: false);
        text.Looked(Table.Of(r.GetHelper<WuXueHelper>()), ("name", x => x.name));
        text.Looked(Table.Of(r.GetHelper<EquipmentHelper>()), ("name", x => x.name));
        text.Looked(Table.Of(r.GetHelper<AttributeHelper>()), ("name", x => x.name));
        text.Looked(Table.Of(r.GetHelper<TalentHelper>()), ("name", x => x.name), ("desc", x => x.desc));
        text.Looked(Table.Of(r.GetHelper<ShenQiHelper>()), ("name", x => x.name), ("effect_desc", x => x.effect_desc), ("desc", x => x.desc));
        text.Looked(Table.Of(r.GetHelper<PassLvTimePingJiaHelper>()), ("ping_jia", x => x.ping_jia));
        text.Looked(Table.Of(r.GetHelper<PassLvPowerPingJiaHelper>()), ("ping_jia", x => x.ping_jia));

        var systems = Table.Of(r.GetHelper<SystemHelper>());
        text.Looked(systems, ("name", x => x.name));
        // Goes row by row because noopen_show is needed only where the row names an unlock
        // condition. In the other rows the cell is not looked at, whatever it holds.
        for (int i = 0; i < systems.Rows.Length; i++)
            if (systems.Rows[i].noopen_xianzhi_id > 0) text.Looked(systems, i, "noopen_show", systems.Rows[i].noopen_show, required: true);
        text.Looked(Table.Of(r.GetHelper<MissionHelper>()), ("desc", x => x.desc));
        text.Looked(Table.Of(r.GetHelper<GonggaoHelper>()), ("say", x => x.say));
        text.Looked(Table.Of(r.GetHelper<SystemHelpAllHelper>()), ("say", x => x.say));
        text.Looked(Table.Of(r.GetHelper<QitianqiandaoHelper>()), ("name", x => x.name));
        text.Looked(Table.Of(r.GetHelper<DiQuHelper>()), ("nick", x => x.nick));
        text.Looked(Table.Of(r.GetHelper<ShiLianBossHelper>()), ("name", x => x.name), ("desc", x => x.desc));
        text.Looked(Table.Of(r.GetHelper<ShiLianDialogHelper>()), ("dialog", x => x.dialog));
        // The offline rank list passes rival names through the language table.
        text.Looked(Table.Of(r.GetHelper<RankListHelper>()), ("name", x => x.name));

        // For these three columns a key is reported even when the language table has a text for
        // it. Only the guide tip may be empty.
        text.AsIs(Table.Of(r.GetHelper<FangshiHelper>()), "name", x => x.name, required: true);
        text.AsIs(Table.Of(r.GetHelper<SystemHelpAppointHelper>()), "title", x => x.title, required: true);
        text.AsIs(Table.Of(r.GetHelper<GuidHelper>()), "tip", x => x.tip, required: false);
    }

    /// <summary>
    /// Carries the context and the key set through one Run, so each call names just the table and
    /// its columns.
    /// </summary>
    private sealed class Cells(ContentContext context, IReadOnlySet<string> keys)
    {
        /// <summary>Cells shown through the language table, each of which must hold a text.</summary>
        public void Looked<TRow>(Table<TRow> table, params (string Field, Func<TRow, string> Cell)[] fields)
        {
            foreach (var (field, cell) in fields) Looked(table, field, cell, required: true);
        }

        public void Looked<TRow>(Table<TRow> table, string field, Func<TRow, string> cell, bool required)
        {
            for (int i = 0; i < table.Rows.Length; i++) Looked(table, i, field, cell(table.Rows[i]), required);
        }

        /// <summary>
        /// Both overloads above end here. With "hero" as the sole key, "hero" passes, "hero2" is
        /// reported, and "Hero 2" passes as a text because of its space. An empty cell is settled
        /// first and gives a report only when required.
        /// </summary>
        public void Looked<TRow>(Table<TRow> table, int row, string field, string cell, bool required)
        {
            if (cell.Length == 0)
            {
                if (required) context.Report(table.Path, row, field, "empty: the player would see no text");
            }
            else if (KeyLike().IsMatch(cell) && !keys.Contains(cell))
                context.Report(table.Path, row, field, $"\"{cell}\" reads as a language key, but Config/lang1_cf.json has no text for it: the player would see the key");
        }

        /// <summary>Cells shown as they stand.</summary>
        public void AsIs<TRow>(Table<TRow> table, string field, Func<TRow, string> cell, bool required)
        {
            for (int i = 0; i < table.Rows.Length; i++)
            {
                // A cell gives at most one report, and an empty optional cell gives none. The key
                // set is not consulted, since no lookup would replace the key on screen.
                var text = cell(table.Rows[i]);
                if (text.Length == 0 && required) context.Report(table.Path, i, field, "empty: the player would see no text");
                else if (text.Length > 0 && KeyLike().IsMatch(text))
                    context.Report(table.Path, i, field, $"\"{text}\" looks like a language key, but this cell is shown as it stands: write the text itself");
            }
        }
    }
}
