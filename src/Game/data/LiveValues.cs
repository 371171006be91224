namespace Game.Data;

/// <summary>
/// Values that other modules own, read at the moment they are asked. A module that is not
/// registered answers as if it held nothing yet: 0 or false.
/// </summary>
internal static class LiveValues
{
    public static T? Module<T>(DataEnum id) where T : class => PlayerData.Instance().Find<T>(id);

    public static int CurLevel() => Module<ILevelProgress>(DataEnum.Level)?.GetCurLevel() ?? 0;

    public static bool IsPassLv() => Module<ILevelProgress>(DataEnum.Level)?.IsPassLv() ?? false;

    public static int ShopLv() => Module<IShopLevel>(DataEnum.Shop)?.GetShopLv() ?? 0;

    public static bool HasWuXue(int wuxueId) => Module<ILearnedArts>(DataEnum.WuXue)?.Contains(wuxueId) ?? false;

    public static int WuXueLevel(int wuxueId) => Module<ILearnedArts>(DataEnum.WuXue)?.GetWuXueLevel(wuxueId) ?? 0;

    public static int FangshiLv(int fangshiId) => Module<IFangshiLevels>(DataEnum.Fangshi)?.GetLv(fangshiId) ?? 0;

    public static int CurMissionId() => Module<Mission>(DataEnum.Mission)?.GetCurMissionId() ?? 1;

    public static int UnlockValue(XianZhiEnum kind) => Module<Xianzhi>(DataEnum.Xianzhi)?.GetXianzhiValue((int)kind) ?? 0;
}
