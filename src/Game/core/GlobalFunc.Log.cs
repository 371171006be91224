using Game.Platform;

namespace Game.Core;

public partial class GlobalFunc
{
    /// <summary>The game's log line; the platform adapter decides whether and where it is written.</summary>
    public static void Log(string log) => PlatformMgr.Instance()._CurSDKBass.Log(log);
}
