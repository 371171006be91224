using System.Globalization;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;
using Game.Fight;

namespace Game.Modes;

/// <summary>What the trial screens read: the trial record, the boss rows and their pictures.</summary>
internal static class ShiLianView
{
    public static ZJShiLian? Trial => PlayerData.Instance().Find<ZJShiLian>(DataEnum.ZJShiLian);

    public static ShiLianBossHelper Bosses => DataLinks.Table<ShiLianBossHelper>();

    public static FightMgr? Fight => Engine.Runtime.World.CurrentOrNull is { } world ? Game.UI.BossScreens.FindFight(world) : null;

    /// <summary>A boss row's value; the fallback, logged, when the table lacks the boss.</summary>
    public static T Read<T>(int bossId, Func<ShiLianBossHelper, T> read, T fallback)
    {
        try { return read(Bosses); }
        catch (Exception e) when (e is KeyNotFoundException or ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            Log.Error("trial boss " + Number(bossId) + " is not in the trial table: " + e.Message);
            return fallback;
        }
    }

    public static string Name(int bossId) => Read(bossId, b => b.GetName(bossId), "");

    public static int OpenWeek(int bossId) => Read(bossId, b => b.GetOpenWeek(bossId), -1);

    /// <summary>The boss's head filling <paramref name="head"/>; clear until the picture arrives.</summary>
    public static void ShowHead(int bossId, Image? head)
    {
        if (head is null) return;
        head.Color = Color.Transparent;
        string path = Read(bossId, b => b.GetHeadIcon(bossId), "");
        if (path.Length > 0) GlobalFunc.LoadTextureToImage(path, head, () => head.Color = Color.White, false);
    }

    /// <summary>Seconds from now to 00:00 of the boss's next open day (a week ahead on its own day).</summary>
    public static long SecondsToNextOpen(int bossId, bool todayCounts)
    {
        var now = Platform.PlatformMgr.NowTime();
        int d = (int)now.DayOfWeek, w = OpenWeek(bossId);
        if (w < 0) return 0;
        int days = todayCounts ? (d < w ? w : w + 7) - d : (d >= w ? w + 7 - d : w - d);
        var target = now.Date.AddDays(days);
        return TimeTool.GetTwoTimeDruation(TimeTool.ConvertDateTimeToUtc_10(target), TimeTool.ConvertDateTimeToUtc_10(now));
    }

    public static void Toast(string text) => DataLinks.Rewards.MorePiaoZi(text);

    public static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
