namespace Game.Data;

/// <summary>
/// The registered data modules in registration order: the order in which the registry builds
/// them and of every loop over them. A slot without a constructor is a module not built yet; it
/// takes its place by filling in its constructor here.
/// </summary>
public static class ModuleOrder
{
    public static readonly IReadOnlyList<(DataEnum Id, Func<BassData>? Create)> Slots =
    [
        (DataEnum.Currency, () => new Currency()),
        (DataEnum.Setup, () => new Setup()),
        (DataEnum.Level, () => new Level()),
        (DataEnum.WuXue, () => new WuXue()),
        (DataEnum.YuQi, () => new YuQi()),
        (DataEnum.AdsFinishData, () => new AdsFinishData()),
        (DataEnum.Xianzhi, () => new Xianzhi()),
        (DataEnum.Bag, () => new Bag()),
        (DataEnum.Equipment, () => new Equipment()),
        (DataEnum.Shop, () => new Shop()),
        (DataEnum.OfflineReward, () => new OfflineReward()),
        (DataEnum.Mission, () => new Mission()),
        (DataEnum.Fangshi, () => new Fangshi()),
        (DataEnum.ZhenWuDian, () => new ZhenWuDian()),
        (DataEnum.Guid, () => new Guid()),
        (DataEnum.SystemOpen, () => new SystemOpen()),
        (DataEnum.Qitiandenglu, () => new Qitiandenglu()),
        (DataEnum.PlayerRank, () => new Game.Modes.PlayerRank()),
        (DataEnum.DataSync, () => new DataSync()),
        (DataEnum.DuiJue, () => new DuiJue()),
        (DataEnum.Cebianlan, () => new Cebianlan()),
        (DataEnum.YaoQingReward, () => new YaoQingReward()),
        (DataEnum.Talent, () => new Talent()),
        (DataEnum.ShiLi, () => new Game.Modes.ShiLi()),
        (DataEnum.Feel, () => new Feel()),
        (DataEnum.Tianjiazhuomian, () => new Tianjiazhuomian()),
        (DataEnum.ZJShiLian, () => new Game.Modes.ZJShiLian()),
        (DataEnum.WuLinDaHui, () => new Game.Modes.WuLinDaHui()),
        (DataEnum.LoginTime, () => new LoginTime()),
    ];

    /// <summary>The constructors of the modules built so far, in registration order.</summary>
    public static IEnumerable<Func<BassData>> Built()
    {
        foreach (var (_, create) in Slots)
            if (create != null) yield return create;
    }
}
