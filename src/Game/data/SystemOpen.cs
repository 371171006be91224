using System.Globalization;
using Engine.Diagnostics;
using Engine.Objects;
using Game.Config;
using Game.Core;

namespace Game.Data;

/// <summary>
/// The open flag of every feature system. A closed system whose unlock conditions hold opens
/// once for good: silently, or through its opening popup, which sets the flag when it shows.
/// </summary>
public sealed class SystemOpen : BassData, ISystemOpenQuery
{
    private SystemOpenData _data = new();

    // For this program run only: a popup queued once is not queued again, even if it closed
    // without opening its system.
    private readonly Dictionary<int, bool> isPushWindowsDic = new();

    private readonly Dictionary<ESystemType, GameObject> _SystemIconDic = new();

    public SystemOpen()
    {
        LoadRecord(text => _data = RecordJson.Read<SystemOpenData>(text));
        _data.data ??= new List<bool>();
        GrowFlags();
    }

    private static SystemHelper Systems => DataLinks.Table<SystemHelper>();

    public override DataEnum GetId() => DataEnum.SystemOpen;

    public override string InitData()
    {
        isPushWindowsDic.Clear();
        _SystemIconDic.Clear();
        _data = new SystemOpenData();
        GrowFlags();
        return GetCurData();
    }

    public override string GetCurData() => RecordJson.Write(_data);

    /// <summary>
    /// Older saves: a run already beyond the last level opens the hall and records its full
    /// clear; any recorded full clear opens the rank list.
    /// </summary>
    public override void CtorLastCheck()
    {
        var hall = LiveValues.Module<IFullClears>(DataEnum.ZhenWuDian);
        var level = LiveValues.Module<ILevelProgress>(DataEnum.Level);
        if (level != null && DataLinks.Table<LevelHelper>().CheckCurLvIsMax(level.GetCurLevel())
            && !IsOpen(ESystemType.ZhenWuDian))
        {
            OpenSystem((int)ESystemType.ZhenWuDian);
            hall?.PassLevel();
        }
        if (hall?.GetPassLvCnt() > 0 && IsCovered((int)ESystemType.ShiLiRank)) OpenSystem((int)ESystemType.ShiLiRank);
    }

    /// <summary>True for a system the flag list does not cover: nothing gates it.</summary>
    public bool IsOpen(int id) => !IsCovered(id) || _data.data[id - 1];

    public bool IsOpen(ESystemType system) => IsOpen((int)system);

    /// <summary>A closed system has just opened, silently or not: its entry shows at once, not after a restart.</summary>
    public event Action<ESystemType>? Opened;

    /// <summary>Opens a system for good, saves and announces it, even when it was open already.</summary>
    public void OpenSystem(int id)
    {
        if (!IsCovered(id))
        {
            Log.Error($"SystemOpen: no flag for system {id} (the table has {_data.data.Count}); not opened");
            return;
        }
        bool opening = !_data.data[id - 1];
        _data.data[id - 1] = true;
        Save();
        if (opening) Opened?.Invoke((ESystemType)id);
        EventManager.Instance().EventTrigger(KW_EventType.SystemOpenUpDone, id.ToString(CultureInfo.InvariantCulture), "", "");
    }

    /// <summary>Every system in id order, then one save.</summary>
    public void CheckAllSystemOpen()
    {
        for (int id = 1; id <= _data.data.Count; id++) TryOpen(id);
        Save();
    }

    /// <summary>The systems whose first condition is the raised kind, in id order.</summary>
    public void XianzhiCallCheck(int xianzhiEn)
    {
        var opened = false;
        for (int id = 1; id <= _data.data.Count && id <= Systems.GetLen(); id++)
            if (Systems.GetXianZhiId(id) == xianzhiEn) opened |= TryOpen(id);
        // A silent opening is saved at once: a daily counter may no longer meet it after a restart.
        if (opened) Save();
    }

    public bool IsPushWindows(ESystemType type) => isPushWindowsDic.GetValueOrDefault((int)type);

    public void PushWindowsTag(ESystemType type) => isPushWindowsDic[(int)type] = true;

    /// <summary>Registers a system's entry icon; the first live registration stays.</summary>
    public void InputCheckObj(ESystemType type_, GameObject obj)
    {
        if (_SystemIconDic.TryGetValue(type_, out var held) && EngineObject.Exists(held)) return;
        _SystemIconDic[type_] = obj;
    }

    /// <summary>The popup queue starts afresh: popups queued but never shown may be queued again.</summary>
    public void ForgetQueuedPopups() => isPushWindowsDic.Clear();

    public void RemoveObj(ESystemType type_) => _SystemIconDic.Remove(type_);

    /// <summary>The registered entry icon, or none when it is gone with its scene.</summary>
    public GameObject? GetIconObj(ESystemType type_)
        => _SystemIconDic.TryGetValue(type_, out var obj) && EngineObject.Exists(obj) ? obj : null;

    /// <summary>
    /// Opens one closed system whose conditions hold, or queues its popup once. True when the
    /// flag was set here.
    /// </summary>
    private bool TryOpen(int id)
    {
        var type = (ESystemType)id;
        if (_data.data[id - 1] || !Systems.IsOpen(id) || IsPushWindows(type)) return false;
        if (Systems.IsShowWindows(id))
        {
            PushWindowsTag(type);
            DataLinks.SystemOpenPopups.PushSystemOpen(id);
            return false;
        }
        _data.data[id - 1] = true;
        Opened?.Invoke(type);
        return true;
    }

    private bool IsCovered(int id) => id >= 1 && id <= _data.data.Count;

    // One flag per table row; flags are never removed.
    private void GrowFlags()
    {
        while (_data.data.Count < Systems.GetLen()) _data.data.Add(false);
    }

    private void Save() => SaveData(GetCurData(), false, true);
}
