using Engine.Diagnostics;
using Engine.Randomness;
using Game.Config;
using Game.Core;
using Game.Data;

namespace Game.Modes;

/// <summary>What the match reads of the player's modules and tables, and the opponent's art and weapon picked from them.</summary>
public static class DuelSetup
{
    public static DuiJue? Record => Module<DuiJue>(DataEnum.DuiJue);

    public static Equipment? Equipment => Module<Equipment>(DataEnum.Equipment);

    public static int PassLvCnt => Module<IFullClears>(DataEnum.ZhenWuDian)?.GetPassLvCnt() ?? 0;

    public static int MyWuXue => Module<WuXue>(DataEnum.WuXue)?.GetSafeQiYongWeaponWuXue() ?? 0;

    public static int MyWeapon => Equipment?.GetEquipWeaponEquipId() ?? 0;

    public static DuelPlayer ReadPlayer()
    {
        var hall = Module<IArtefactEffects>(DataEnum.ZhenWuDian);
        var record = Record;
        return new DuelPlayer
        {
            Power = GlobalFunc.GetAttributeValue(EAttribute.Power),
            DamagePromote = hall?.GetShenQiEffectValueRatio(EShenQiEffectType.YuQiDamagePromote) ?? 0f,
            LosingStreak = record?.GetContinueFailCnt() ?? 0,
            WinRatio = record?.GetWinRatio() ?? 0f,
            Critical = CriticalLevels(),
            CriticalShowBonus = hall?.GetShenQiAttributeAdd(EAttribute.CriticalRatio) ?? 0f,
            Speed = SpeedLevels(),
            SpeedShowBonus = hall?.GetShenQiEffectValueInt(EShenQiEffectType.YuQiAtkSpeedAdd) ?? 0,
            ArtQuality = Read(() => Table<WuXueHelper>().GetQuality(MyWuXue), EQuality.White, "the active art's quality"),
            WeaponQuality = Read(() => Table<EquipmentHelper>().GetQuality(MyWeapon), EQuality.White, "the worn weapon's quality"),
        };
    }

    /// <summary>An art of the quality; the player's own when the table has none to give.</summary>
    public static int PickArt(EQuality quality, RandomSource random)
        => Read(() => Table<WuXueHelper>().RandWuXueWithQuality(quality, random), MyWuXue, "no opponent art of quality " + quality);

    /// <summary>A weapon for the art's kind and the quality; the player's own when the table has none.</summary>
    public static int PickWeapon(int art, EQuality quality, RandomSource random) => Read(() =>
    {
        var kind = Table<WuXueHelper>().GetWuXueType(art);
        var type = kind is EWuXueType.Jian or EWuXueType.Qiang or EWuXueType.Dao ? (EWeaponType)(int)kind : EWeaponType.Jian;
        return Table<WeaponHelper>().RandEquipIdWithWeaponType(type, quality, random);
    }, MyWeapon, "no opponent weapon of quality " + quality);

    // The duel's names stand on paper, where a White-quality name must be dark to be read.
    public static string ArtName(int art) => Read(() => Table<WuXueHelper>().GetColorName(art, false), "", "the art " + art + " has no name");

    public static string WeaponName(int equipId) => Read(() => Table<EquipmentHelper>().GetColorName(equipId, false), "", "the weapon " + equipId + " has no name");

    private static LevelledValue CriticalLevels()
    {
        float value = Equipment?.GetEquipWeaponCritical() ?? 0f;
        int lv = Equipment?.GetEquipWeaponCriticalLv() ?? 0;
        var table = Table<CriticalHelper>();
        return Read(() => new LevelledValue(value, table.GetCriticalRatio(lv), table.GetNextAtkSpeed(lv), table.GetFrontAtkSpeed(lv)),
            new LevelledValue(value, value, value, value), "critical level " + lv);
    }

    private static LevelledValue SpeedLevels()
    {
        var yuQi = Module<YuQi>(DataEnum.YuQi);
        float value = yuQi?.GetNormalAtkSpeed() ?? 0f;
        int lv = yuQi?.GetLevel() ?? 1;
        var table = Table<YuQiHelper>();
        return Read(() => new LevelledValue(value, table.GetAtkSpeed(lv), table.GetNextAtkSpeed(lv), table.GetFrontAtkSpeed(lv)),
            new LevelledValue(value, value, value, value), "YuQi level " + lv);
    }

    private static T? Module<T>(DataEnum id) where T : class => PlayerData.Instance().Find<T>(id);

    private static T Table<T>() where T : HelperBase => DataLinks.Table<T>();

    // A table slip must not stop a duel: it is logged and the player's own value stands in.
    private static T Read<T>(Func<T> read, T fallback, string what)
    {
        try { return read(); }
        catch (Exception e) when (e is KeyNotFoundException or ArgumentOutOfRangeException or InvalidOperationException or IndexOutOfRangeException)
        {
            Log.Error("duel: " + what + ": " + e.Message);
            return fallback;
        }
    }
}
