/*
 * Reads soft-guide rows by position: id 1 is the first row, so reordering rows changes what each
 * id means.
 */
using Game.Data;

namespace Game.Config;

/// <summary>Soft-guide rows by soft-guide id: row id − 1.</summary>
public sealed class WeakGuidHelper : ConfigTableReader<WeakGuidRoot, WeakGuidHelperConfig>
{
    public override string GetJsonPath() => "Config/weak_guid_cf.json";

    public EGuidArrowDir GetArrowDir(int id) => Rows[id - 1].arrow_dir;

    public bool IsUsePath(int id) => Rows[id - 1].is_use_target_path;

    public string GetTargetPath(int id) => Rows[id - 1].target_path;
}
