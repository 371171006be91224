using System.Globalization;
using Engine.Diagnostics;
using Game.Config;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>The main screen's lines, from the level tables and the language tables; missing content reads empty, never breaks the screen.</summary>
public static class MainScreenText
{
    /// <summary>"战力" before the first full clear, then the number of full clears.</summary>
    public static string PowerLabel(int fullClears) => fullClears < 1
        ? Lang2("zhanli")
        : UiText.Format(Lang2("chonghuicishu"), fullClears.ToString(CultureInfo.InvariantCulture));

    /// <summary>"捉拿" + the level's minion + two spaces + catches "/" catches per bounty.</summary>
    public static string KillTarget(int level, int catches)
    {
        var levels = DataLinks.Table<LevelHelper>();
        string minion = Read("the level's minion", () => DataLinks.Table<LevelEnemyHelper>().GetName(levels.GetXiaoGuai(level)));
        int target = ReadNumber("the catches per bounty", () => levels.GetMaxCatchCnt(level));
        return LangLookup.Lang1("catch") + minion + "  " + catches.ToString(CultureInfo.InvariantCulture) + "/" + target.ToString(CultureInfo.InvariantCulture);
    }

    public static string Bounty(long bounty) => LangLookup.Lang1("level_shangjin") + GlobalFunc.FormatNum(bounty) + LangLookup.Lang1("gold_unit");

    public static string Lang2(string key) => Read("the text \"" + key + "\"", () => UiText.GetLang2(key));

    public static string Read(string what, Func<string> read)
    {
        try { return read(); }
        catch (Exception e)
        {
            Log.Error("the main screen could not show " + what + ": " + e.Message);
            return "";
        }
    }

    public static int ReadNumber(string what, Func<int> read)
    {
        try { return read(); }
        catch (Exception e)
        {
            Log.Error("the main screen could not read " + what + ": " + e.Message);
            return 0;
        }
    }
}
