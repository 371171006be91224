/*
 * Maps a help kind to its paragraph id and title through a dictionary keyed by the kind's integer
 * value.
 */
using Game.Data;

namespace Game.Config;

/// <summary>Which help paragraph and title each help kind shows.</summary>
public sealed class SystemHelpAppointHelper : ConfigTableReader<SystemHelpAppointRoot, SystemHelpAppointItem>
{
    private Dictionary<int, SystemHelpAppointItem> _bySystem = new();

    public override string GetJsonPath() => "Config/system_help_appoint_cf.json";

    protected override void BuildIndexes() => _bySystem = IndexBy(r => (int)r.system);

    public int GetHelpID(ESystemHelpType system) => At(_bySystem, system).help_id;

    /// <summary>
    /// The cell is returned as stored, with no language lookup here.
    /// </summary>
    public string GetTitle(ESystemHelpType system) => At(_bySystem, system).title;
}
