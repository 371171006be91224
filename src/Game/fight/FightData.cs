using Engine.Diagnostics;
using Game.Config;
using Game.Data;

namespace Game.Fight;

/// <summary>The tables and modules the fight reads, in one place.</summary>
internal static class FightData
{
    public static T Table<T>() where T : HelperBase => DataLinks.Table<T>();

    public static LevelEnemyHelper Enemies => Table<LevelEnemyHelper>();

    public static WeaponHelper Weapons => Table<WeaponHelper>();

    public static CanshuHelper Parameters => Table<CanshuHelper>();

    public static T? Module<T>(DataEnum id) where T : class => PlayerData.Instance().Find<T>(id);

    public static Level? Level => Module<Level>(DataEnum.Level);

    public static Equipment? Equipment => Module<Equipment>(DataEnum.Equipment);

    public static YuQi? YuQi => Module<YuQi>(DataEnum.YuQi);

    public static Currency? Currency => Module<Currency>(DataEnum.Currency);

    /// <summary>A table lookup that cannot fail the fight: a missing row or parameter is logged and gives the fallback.</summary>
    public static T Read<T>(Func<T> read, T fallback, string what)
    {
        try { return read(); }
        catch (Exception e) when (e is KeyNotFoundException or ArgumentOutOfRangeException or FormatException or InvalidOperationException)
        {
            Log.Error(what + ": " + e.Message);
            return fallback;
        }
    }

    /// <summary>The artefacts' sum for an effect kind as a fraction (values in hundredths); 0 while none is owned.</summary>
    public static float ArtefactRatio(EShenQiEffectType kind)
        => (Module<IArtefactEffects>(DataEnum.ZhenWuDian)?.GetShenQiEffectValueInt(kind) ?? 0) * 0.01f;
}
