using Game.Data;

namespace Game.Config;

/// <summary>A full-clear rating scale: bands in rising order, row id − 1 is rating id.</summary>
public abstract class PingJiaHelperBase<TRoot, TBand> : ConfigTableReader<TRoot, TBand>
    where TRoot : TableRoot<TBand>, new()
    where TBand : PingJiaBandConfig
{
    protected PingJiaHelperBase(IConfigText? text) : base(text) { }

    /// <summary>
    /// The id of the first band whose upper limit holds the value, else of the last band; 0 for an
    /// empty table. Lower limits are not consulted.
    /// </summary>
    protected int BandIdHolding(long value)
    {
        if (Rows.Length == 0) return 0;
        foreach (var band in Rows)
            if (band.UpLimit >= value) return band.id;
        return Rows[^1].id;
    }

    public string GetPingJia(int id) => Text.AutoLang(RowOf(id).ping_jia);

    public EQuality GetQuality(int id) => RowOf(id).quality;

    public int GetXingCnt(int id) => RowOf(id).xing_cnt;
}
