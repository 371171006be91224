using System.Numerics;
using Engine.Diagnostics;
using Game.Config;
using Game.Core;

namespace Game.Data;

/// <summary>
/// The three market properties: each opened once for silver and raised in level with bag
/// materials; every second they pay silver by their levels, raised by the artefacts.
/// </summary>
public sealed class Fangshi : RecordModule<FangshiData>, IFangshiPayout, IFangshiLevels
{
    public const int PropertyCount = 3;

    private static readonly ESystemType[] PropertySystems =
        [ESystemType.FangShi_KeZhan, ESystemType.FangShi_DangPu, ESystemType.FangShi_YueFang];

    /// <summary>Unix seconds of the last payout; time before the module was made is the offline reward's.</summary>
    private long get_time;

    public Fangshi() => get_time = UnixClock.Now();

    private static FangshiHelper Properties => Table<FangshiHelper>();

    private static FangshiLvHelper PropertyLevels => Table<FangshiLvHelper>();

    public override DataEnum GetId() => DataEnum.Fangshi;

    /// <summary>The property of an id from 1 to 3; null for any other id.</summary>
    public FangshiDataItem? GetDataById(int id) => IsPropertyId(id) ? _Data.data[id - 1] : null;

    public int GetLv(int id) => GetDataById(id)?.lv ?? 0;

    public bool OpenFangshi(int id)
    {
        var property = GetDataById(id);
        if (property == null || property.id != 0) return false;
        if (!HasRow(id))
        {
            Log.Error($"Fangshi: property {Text(id)} is not in the property table; it cannot be opened");
            return false;
        }
        BigInteger price = Properties.UnlockJiage(id);
        if (!Held.CheckCnt(CurrencyEnum.YinLiang, price))
        {
            Toast(GetLang1("yin_liang_lack"));
            return false;
        }
        property.id = id;
        property.lv = 1;
        if (price > 0) Held.SubValue(CurrencyEnum.YinLiang, price, false);
        Save();
        Held.SaveMyData();
        Raise(KW_EventType.FangShiUpgrade, Text(id));
        return true;
    }

    /// <summary>One level up for the next level's materials; an unopened property has no level to raise.</summary>
    public bool LvupFangshi(int id)
    {
        var property = GetDataById(id);
        if (property == null || property.id == 0 || IsMax(id, property.lv)) return false;
        var materials = Materials(id, property.lv);
        foreach (var (itemId, count) in materials)
            if (BagRecipe.Spendable(itemId) < count)
            {
                Toast(GetLang1("bag_combine_not_enough"));
                return false;
            }
        foreach (var (itemId, count) in materials) Held.SubValue(itemId, count, false);
        Held.SaveMyData();
        var before = Income(id, property.lv);
        property.lv++;
        Save();
        Toast(Format(GetLang2("shengjichenggong"), Properties.GetName(id), Text(property.lv)));
        var gain = Format("+" + GetLang2("shouyi"), GlobalFunc.FormatNum(Income(id, property.lv) - before));
        Toast(Format(GetLang2("fangshishourutisheng"), gain));
        Raise(KW_EventType.FlushFangshiState);
        Raise(KW_EventType.FangShiUpgrade, Text(id));
        return true;
    }

    public bool IsLvupReady(int id)
    {
        var property = GetDataById(id);
        if (property == null || property.id == 0 || IsMax(id, property.lv)) return false;
        // Counted as the spend takes them: worn units stay, a currency counts its amount.
        foreach (var (itemId, count) in Materials(id, property.lv))
            if (BagRecipe.Spendable(itemId) < count) return false;
        return true;
    }

    /// <summary>Silver per second of all opened properties, with the artefacts' share.</summary>
    public int GetAllAwardCnt() => (int)BigInteger.Min(Payout(1), int.MaxValue);

    /// <summary>
    /// The payout for every second since the last one, counted in whole numbers so a long gap
    /// neither wraps nor is lost. A clock moved back pays nothing and the count starts again from
    /// it, so moving it back and forth never pays the same time twice.
    /// </summary>
    public void GetAwardFromTime()
    {
        var now = UnixClock.Now();
        var seconds = Math.Max(now - get_time, 0);
        var payout = Payout(seconds);
        if (payout > 0) Held.AddValue(CurrencyEnum.YinLiang, payout, true);
        get_time = now;
        Raise(KW_EventType.FlushFangshiTimeAward);
    }

    /// <summary>Whether a property the player may see can be opened or raised now.</summary>
    public override bool CheckRed(string type_)
    {
        var systems = Module<ISystemOpenQuery>(DataEnum.SystemOpen);
        if (systems == null || !systems.IsOpen(ESystemType.FangShi)) return false;
        for (int id = 1; id <= PropertyCount; id++)
        {
            if (!systems.IsOpen(PropertySystems[id - 1]) || !HasRow(id)) continue;
            if (_Data.data[id - 1].id != 0 ? IsLvupReady(id) : Held.CheckCnt(CurrencyEnum.YinLiang, Properties.UnlockJiage(id))) return true;
        }
        return false;
    }

    protected override void Mend(FangshiData record)
    {
        var mended = FangshiRecordRepair.Mend(record, TopLevel);
        if (mended.Count > 0) Log.Error("Fangshi: mended the saved record: " + string.Join("; ", mended));
    }

    /// <summary>
    /// (1 + the artefacts' ratio) × seconds × the summed income, the last product in single
    /// precision and truncated, as players have always been paid.
    /// </summary>
    private BigInteger Payout(long seconds)
    {
        long perSecond = 0;
        for (int id = 1; id <= PropertyCount; id++)
            if (GetLv(id) > 0) perSecond += Income(id, GetLv(id));
        var earned = (BigInteger)seconds * perSecond;
        float factor = 1f + ArtefactSums.Ratio(EShenQiEffectType.FangShiRewardAddRatio);
        float paid = factor * (float)earned;
        return float.IsFinite(paid) && paid > 0 ? new BigInteger(paid) : BigInteger.Zero;
    }

    /// <summary>Silver per second at a level; 0 for a level the table lacks.</summary>
    public static long Income(int id, int lv) => HasLevel(id, lv) ? PropertyLevels.GetAddJinbi(id, lv) : 0;

    /// <summary>The materials from lv to lv + 1, summed per item; empty cells and counts of 0 or less are left out.</summary>
    private static List<(int ItemId, int Count)> Materials(int id, int lv)
    {
        var ids = Properties.GetCaiLiao(id);
        var counts = PropertyLevels.GetLvUpCnt(id, lv) ?? [];
        var summed = new List<(int ItemId, int Count)>();
        for (int i = 0; i < Math.Min(ids.Count, counts.Count); i++)
        {
            if (ids[i] == 0 || counts[i] <= 0) continue;
            var at = summed.FindIndex(m => m.ItemId == ids[i]);
            if (at < 0) summed.Add((ids[i], counts[i]));
            else summed[at] = (ids[i], summed[at].Count + counts[i]);
        }
        return summed;
    }

    private static int TopLevel(int id) => Array.FindAll(PropertyLevels.config.root, row => row.id == id).Length;

    private static bool IsPropertyId(int id) => id is >= 1 and <= PropertyCount;

    private static bool HasRow(int id) => id >= 1 && id <= Properties.config.root.Length;

    private static bool HasLevel(int id, int lv) => lv >= 1 && Array.Exists(PropertyLevels.config.root, row => row.id == id) && !PropertyLevels.IsMax(id, lv - 1);

    /// <summary>No further level in the table; a property without level rows is at its top from the start.</summary>
    public static bool IsMax(int id, int lv) => !Array.Exists(PropertyLevels.config.root, row => row.id == id) || PropertyLevels.IsMax(id, lv);
}
