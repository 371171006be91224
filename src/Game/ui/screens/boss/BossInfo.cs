using System.Globalization;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>A boss's row of the level enemy table with its display texts.</summary>
public sealed record BossInfo(LevelEnemyConfig Row, string Name, string Desc)
{
    /// <summary>The row of <paramref name="bossId"/>; null, logged, when the table has none, so a bad id costs only the texts.</summary>
    public static BossInfo? Of(int bossId)
    {
        var enemies = DataLinks.Table<LevelEnemyHelper>();
        if (!enemies.ContainEnemy(bossId))
        {
            Log.Error("boss " + Number(bossId) + " is not in the enemy table; its screen stays empty");
            return null;
        }
        return new BossInfo(enemies.GetConfig(bossId), enemies.GetName(bossId), enemies.GetDesc(bossId));
    }

    /// <summary>The boss of a level; 0, logged, when the level table has no such level.</summary>
    public static int BossOfLevel(int lv) => LevelRead(levels => levels.GetBoss(lv), lv, 0);

    /// <summary>A level's value through <paramref name="read"/>; the fallback, logged, when the level is missing.</summary>
    public static T LevelRead<T>(Func<LevelHelper, T> read, int lv, T fallback)
    {
        try { return read(DataLinks.Table<LevelHelper>()); }
        catch (Exception e) when (e is KeyNotFoundException or ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            Log.Error("level " + Number(lv) + " is not in the level table: " + e.Message);
            return fallback;
        }
    }

    /// <summary>
    /// The boss's round head drawn to fill <paramref name="head"/>'s box; the box stays clear until the
    /// picture arrives, so a missing picture leaves an empty frame rather than a blank block.
    /// </summary>
    public static void ShowHead(BossInfo? info, Image? head)
    {
        if (head is null) return;
        head.Color = Color.Transparent;
        if (info is not { Row.avatar.Length: > 0 }) return;
        GlobalFunc.LoadTextureToImage(info.Row.avatar, head, () => head.Color = Color.White, false);
    }

    public static Level? CurrentLevel => PlayerData.Instance().Find<Level>(DataEnum.Level);

    public static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
