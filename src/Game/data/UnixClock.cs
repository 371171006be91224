using Game.Core;
using Game.Platform;

namespace Game.Data;

/// <summary>The game clock as whole Unix seconds.</summary>
internal static class UnixClock
{
    public static long Now() => TimeTool.ConvertDateTimeToUtc_10(PlatformMgr.NowTime());
}
