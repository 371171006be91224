/*
 * Supplies small, deliberately broken guide tables, each paired with the content check meant to
 * find the fault and the message expected from it. Soft and Step write the JSON rows, and Rows
 * from CheckFixture pairs them with a table name. A case holds only the tables its fault needs.
 * Expected messages number rows from 0, as root[0], while the index cells count from 1, so the row
 * with index 2 is reported as root[1].
 */
using Game.Tests.Content.Checks;
using static Game.Tests.Content.CheckFixture;

namespace Game.Tests.Content;

/// <summary>The guide tables' faults, run by <see cref="ContentCheckTests"/> with the other checks' cases.</summary>
public static class GuideCheckCases
{
    /// <summary>
    /// The unknown-path case relies on this exact spelling: its first row uses this path and is not
    /// reported, while its second ends in WuXueTab, one letter off, and is. Changing the last
    /// letter here would make both rows the same.
    /// </summary>
    private const string Tab = "Canvas/RootPanel/MainPanel/Menu/WuXueTap";

    /// <summary>
    /// Builds a soft-guide table whose indexes run from 1 to the given count without a gap, so a
    /// case can choose where the table ends. Soft(2) holds guides 1 and 2, which makes 3 the first
    /// number past it. The doubled dollar sign lets single braces stand as JSON, with only double
    /// braces filled in.
    /// </summary>
    private static (string, string) Soft(int rows) => Rows("weak_guid",
        Enumerable.Range(1, rows).Select(i => $$"""{"index":{{i}},"arrow_dir":1,"is_use_target_path":true,"target_path":"{{Tab}}"}""").ToArray());

    /// <summary>
    /// The extra text is pasted in just before the closing brace, so it must bring its own leading
    /// comma. Step(2, 1, ",\"weak_guid_id\":3") gives {"index":2,"stage":1,"weak_guid_id":3}, and
    /// leaving the extra out gives a row with index and stage only.
    /// </summary>
    private static string Step(int index, int stage, string extra = "") => $$"""{"index":{{index}},"stage":{{stage}}{{extra}}}""";

    /// <summary>
    /// Each entry holds a label, the check, the tables and the expected message, in that order. The
    /// messages spell out file, row, field and values, so rewording a check's message or moving a
    /// row means editing the text here too.
    /// </summary>
    public static TheoryData<string, IContentCheck, (string, string)[], string> Cases => new()
    {
        {
            "a step names a soft guide past the table", new ReferenceCheck(),
            new[] { Soft(2), Rows("guid", Step(1, 1, ",\"weak_guid_id\":2"), Step(2, 1, ",\"weak_guid_id\":3")) },
            "Config/guid_cf.json, root[1], weak_guid_id: names soft guide 3, which Config/weak_guid_cf.json (read by position, 2 rows) does not hold"
        },
        {
            "a mission kind offers a soft guide past the table", new ReferenceCheck(),
            new[] { Soft(2), Rows("mission_type", """{"id":1,"guid1":1,"guid2":5}""") },
            "Config/mission_type_cf.json, root[0], guid2: names soft guide 5, which Config/weak_guid_cf.json (read by position, 2 rows) does not hold"
        },
        {
            "a step belongs to a system past the system table", new ReferenceCheck(),
            new[] { Rows("system", """{"id":1,"xianzhi_id":1,"xianzhi_value":1}"""), Rows("guid", Step(1, 1, ",\"refer_system\":9")) },
            "Config/guid_cf.json, root[0], refer_system: names system 9, which Config/system_cf.json (read by position, 1 rows) does not hold"
        },
        {
            "a soft-guide row skips an index", new PositionCheck(),
            new[] { Rows("weak_guid", """{"index":1}""", """{"index":3}""") },
            "Config/weak_guid_cf.json, root[1], index: is 3 where its position needs 2: the game reads this table by position"
        },
        {
            "a step's tip holds a key", new DisplayTextCheck(),
            new[] { Rows("guid", Step(1, 1, ",\"tip\":\"guide_tip_1\"")) },
            "Config/guid_cf.json, root[0], tip: \"guide_tip_1\" looks like a language key, but this cell is shown as it stands: write the text itself"
        },
        {
            "a step waits for a flag to reach 2", new UnlockConditionCheck(),
            new[] { Rows("guid", Step(1, 1, ",\"xianzhi_id\":15,\"xianzhi_value\":2")) },
            "Config/guid_cf.json, root[0], xianzhi_value: IsPassLv reaches at most 1 (it is a flag), so 2 is never met"
        },
        {
            "a step's tip hides on a value its counter never reaches", new UnlockConditionCheck(),
            new[] { Rows("guid", Step(1, 1, ",\"tip_hide_xianzhi_id\":2,\"tip_hide_xianzhi_value\":1")) },
            "Config/guid_cf.json, root[0], tip_hide_xianzhi_value: ShareCnt reaches at most 0 (sharing is not part of this game), so 1 is never met"
        },
        {
            "a step points at a path no screen builds", new GuideTargetCheck(),
            new[] { Rows("guid", Step(1, 1, ",\"target_path\":\"" + Tab + "\""), Step(2, 1, ",\"target_path\":\"Canvas/RootPanel/MainPanel/Menu/WuXueTab\"")) },
            "Config/guid_cf.json, root[1], target_path: \"Canvas/RootPanel/MainPanel/Menu/WuXueTab\" is not among the guide targets of GuideTargets"
        },
        {
            "a soft guide waits on an empty path", new GuideTargetCheck(),
            new[] { Rows("weak_guid", """{"index":1,"is_use_target_path":true,"target_path":""}""") },
            "Config/weak_guid_cf.json, root[0], target_path: empty, but is_use_target_path makes the search wait on it"
        },
        {
            "a stage split in two", new GuideStageCheck(),
            new[] { Rows("guid", Step(1, 1), Step(2, 2), Step(3, 1)) },
            "Config/guid_cf.json, root[2], stage: 1 comes back after other stages; a stage's steps must stand together"
        },
        {
            "stages out of order", new GuideStageCheck(),
            new[] { Rows("guid", Step(1, 2), Step(2, 1)) },
            "Config/guid_cf.json, root[1], stage: 1 follows stage 2; stages count up in file order"
        },
    };
}
