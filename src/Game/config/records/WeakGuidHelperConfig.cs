/*
 * Pairs an arrow direction with a target path and a flag for using that path.
 */
using Game.Data;

namespace Game.Config;

public sealed class WeakGuidHelperConfig
{
    public int index;
    public EGuidArrowDir arrow_dir;
    public bool is_use_target_path;
    public string target_path = "";
}

public sealed class WeakGuidRoot : TableRoot<WeakGuidHelperConfig> { }
