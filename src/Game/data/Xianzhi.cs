using Engine.Diagnostics;
using Game.Config;

namespace Game.Data;

/// <summary>
/// The unlock counters by <see cref="XianZhiEnum"/> kind. Some kinds are counted here (logins,
/// advertisements, bag upgrades, kills of one minion, weapons worn); the others are read live
/// from the module that owns the value, so they can never drift from it.
/// </summary>
public sealed class Xianzhi : BassData, IUnlockCounters, IUnlockCounterSource
{
    private const int LiuYunJianFaId = 30010;

    private XianzhiRoot _Data = new();

    public Xianzhi()
    {
        LoadRecord(text => _Data = RecordJson.Read<XianzhiRoot>(text));
        ResetData();
    }

    private static XianzhiHelper Table => DataLinks.Table<XianzhiHelper>();

    public override DataEnum GetId() => DataEnum.Xianzhi;

    public override string InitData()
    {
        _Data = new XianzhiRoot();
        ResetData();
        return GetCurData();
    }

    public override string GetCurData() => RecordJson.Write(_Data);

    /// <summary>The value of a kind; 0 for a kind the list does not cover.</summary>
    public int GetXianzhiValue(int XianziId)
    {
        if (XianziId < 1 || XianziId > _Data._list.Count) return 0;
        return (XianZhiEnum)XianziId switch
        {
            XianZhiEnum.LevelId => LiveValues.CurLevel(),
            XianZhiEnum.ShopLv => LiveValues.ShopLv(),
            XianZhiEnum.LiuYunJianFaLevel => LiveValues.WuXueLevel(LiuYunJianFaId),
            XianZhiEnum.MissionFinishId => LiveValues.CurMissionId() - 1,
            XianZhiEnum.FangShi_KeZhanLevel => LiveValues.FangshiLv(1),
            XianZhiEnum.FangShi_DangPuLevel => LiveValues.FangshiLv(2),
            XianZhiEnum.FangShi_YueFangLevel => LiveValues.FangshiLv(3),
            XianZhiEnum.IsPassLv => LiveValues.IsPassLv() ? 1 : 0,
            _ => _Data._list[XianziId - 1].cnt,
        };
    }

    /// <summary>
    /// Adds to a kept counter, saves, and (for any kind but the login day) lets the system record
    /// open what this kind now unlocks.
    /// </summary>
    public void FinishValue(XianZhiEnum xianzhi_id, int value)
    {
        var id = (int)xianzhi_id;
        if (!EnsureEntry(id)) return;
        _Data._list[id - 1].cnt = GetXianzhiValue(id) + value;
        Save();
        if (xianzhi_id != XianZhiEnum.LoginDay)
            LiveValues.Module<SystemOpen>(DataEnum.SystemOpen)?.XianzhiCallCheck(id);
    }

    /// <summary>Daily resets where the table asks for them, then one more login day. No system check follows.</summary>
    public override void NextDay()
    {
        var rows = Table.GetXianzhiLen();
        foreach (var item in _Data._list)
        {
            if (item.id <= rows && Table.IsDailyReset(item.id)) item.cnt = 0;
            if (item.id == (int)XianZhiEnum.LoginDay) _Data._list[0].cnt = item.cnt + 1;
        }
        Save();
    }

    private void Save() => SaveData(GetCurData(), false, true);

    // One entry per table row, never fewer; entries are never removed. Each entry's id is its
    // position + 1, whatever a damaged record says.
    private void ResetData()
    {
        _Data._list ??= new List<XianzhiItem>();
        for (int i = 0; i < _Data._list.Count; i++)
        {
            _Data._list[i] ??= new XianzhiItem();
            _Data._list[i].id = i + 1;
        }
        GrowTo(Table.GetXianzhiLen());
    }

    private void GrowTo(int count)
    {
        while (_Data._list.Count < count)
        {
            var first = _Data._list.Count == 0;
            _Data._list.Add(new XianzhiItem { id = _Data._list.Count + 1, cnt = first ? 1 : 0 });
        }
    }

    // A kind the table has no row for is still counted, so nothing is lost when the row comes.
    private bool EnsureEntry(int id)
    {
        if (id < 1 || !Enum.IsDefined((XianZhiEnum)id))
        {
            Log.Error($"Xianzhi: {id} is not an unlock counter kind; nothing counted");
            return false;
        }
        if (id > _Data._list.Count)
        {
            Log.Info($"Xianzhi: the unlock table has no row for {(XianZhiEnum)id}; counting it all the same");
            GrowTo(id);
        }
        return true;
    }
}
