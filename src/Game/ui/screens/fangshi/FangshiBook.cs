using System.Globalization;
using Engine.Diagnostics;
using Game.Config;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>
/// What the market screens read from the property tables, safe for ids and levels the tables
/// lack: a damaged table shows an empty card instead of taking the screen down.
/// </summary>
public static class FangshiBook
{
    public const int MaterialCells = 5;

    private static FangshiHelper Properties => DataLinks.Table<FangshiHelper>();
    private static FangshiLvHelper Levels => DataLinks.Table<FangshiLvHelper>();

    public static Fangshi? Module => PlayerData.Instance().Find<Fangshi>(DataEnum.Fangshi);

    public static bool Known(int id)
    {
        if (id >= 1 && id <= Properties.config.root.Length) return true;
        Log.Error("Fangshi screen: property " + id.ToString(CultureInfo.InvariantCulture) + " is not in the property table");
        return false;
    }

    public static string Name(int id) => Known(id) ? Properties.GetName(id) : "";

    public static int Price(int id) => Known(id) ? Properties.UnlockJiage(id) : 0;

    public static bool IsMax(int id, int lv) => Fangshi.IsMax(id, lv);

    public static long Income(int id, int lv) => Fangshi.Income(id, lv);

    public static long NextGain(int id, int lv) => Income(id, lv + 1) - Income(id, lv);

    /// <summary>The five material cells of the step from lv to lv + 1: (item, count), (0, 0) where the table has none.</summary>
    public static (int ItemId, int Count)[] NextMaterials(int id, int lv)
    {
        var cells = new (int ItemId, int Count)[MaterialCells];
        if (!Known(id) || IsMax(id, lv)) return cells;
        var ids = Properties.GetCaiLiao(id);
        var counts = Levels.GetLvUpCnt(id, lv) ?? [];
        for (int i = 0; i < MaterialCells; i++)
            cells[i] = (i < ids.Count ? ids[i] : 0, i < counts.Count ? counts[i] : 0);
        return cells;
    }

    /// <summary>The artefacts' share of the income as a fraction; null while no artefact raises it.</summary>
    public static float? ArtefactRatio()
    {
        var hall = PlayerData.Instance().Find<IOwnedArtefactEffects>(DataEnum.ZhenWuDian);
        if (hall?.ContainEffectTypeShenQi(EShenQiEffectType.FangShiRewardAddRatio) != true) return null;
        return PlayerData.Instance().Find<IArtefactEffects>(DataEnum.ZhenWuDian)?.GetShenQiEffectValueRatio(EShenQiEffectType.FangShiRewardAddRatio) ?? 0f;
    }

    /// <summary>"+N/s" of a gain, the form the card and the dialog share.</summary>
    public static string GainText(long gain) => UiText.Format("+" + UiText.GetLang2("shouyi"), GlobalFunc.FormatNum(gain));
}
