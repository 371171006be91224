using Engine.Diagnostics;
using Game.Config;
using Game.Data;

namespace Game.Platform;

/// <summary>
/// The one road from the game to the platform: it holds the adapter, starts it, supplies the game
/// clock, routes asset loads and keeps the debounced save cache that turns many record changes
/// into few file writes. It has no frame code; the frame host drives it.
/// </summary>
public partial class PlatformMgr : KW_Data_Bass
{
    public enum LOAD_MODEL
    {
        WIN = 0,
        AA = 1,
    }

    private const float SaveDelaySeconds = 0.1f;

    private static PlatformMgr? _instance;

    public SDKBass _CurSDKBass;
    public readonly LOAD_MODEL _curLoadModel = LOAD_MODEL.AA;
    private readonly Dictionary<DataEnum, float> _saveCacheTime = new();
    private readonly Dictionary<DataEnum, string> _saveCacheData = new();
    public PlatformAddin? _addinObj;

    public bool IsInit;

    /// <summary>The canvas scale the screen fit chose; nothing reads it.</summary>
    public float UIScale;

    protected PlatformMgr(SDKBass adapter) => _CurSDKBass = adapter;

    /// <summary>How the configuration tables are loaded: every table, then the callback.</summary>
    internal Action<Action> LoadConfigTables { get; set; } = done => HelperMgr.Instance().ConfigHelper(done);

    /// <summary>The facade; the first call creates it with the desktop adapter.</summary>
    public static PlatformMgr Instance() => _instance ??= new PlatformMgr(new Dazevideradu());

    /// <summary>Replaces the facade, for start-up wiring and for tests.</summary>
    public static PlatformMgr Install(SDKBass adapter) => _instance = new PlatformMgr(adapter);

    /// <summary>The game clock for all day, week and offline logic.</summary>
    public static DateTime NowTime() => Instance()._CurSDKBass.GetCurNowTime();

    /// <summary>Starts the platform once, then loads every table; <paramref name="configCall"/> runs when they are in.</summary>
    public void InitPlatform(Action? configCall)
    {
        if (IsInit)
        {
            configCall?.Invoke();
            return;
        }
        _CurSDKBass.Init();
        // The engine's asset loader belongs to the world and always exists.
        LoadConfigTables(() => configCall?.Invoke());
        IsInit = true;
    }

    public void SetAddin(PlatformAddin addinObj) => _addinObj = addinObj;

    public PlatformAddin? GetAddin() => _addinObj;

    /// <summary>Arms the frame host's one-shot timer; the first call also starts the one-second module tick.</summary>
    public void RunTimeCall(double time, Action finishCall)
    {
        if (_addinObj == null || !_addinObj.IsAlive)
        {
            Log.Error("RunTimeCall: no frame host to run the timer; the call is dropped");
            return;
        }
        _addinObj.RunTimeCall(time, finishCall);
    }

    public void SaveData(DataEnum fu_id, string data) => InsertSaveCache(fu_id, data);

    public void InsertSaveCache(DataEnum en, string Data)
    {
        _saveCacheTime[en] = SaveDelaySeconds;
        _saveCacheData[en] = Data;
    }

    /// <summary>Writes each record whose countdown ran out; fdt is the unscaled frame time.</summary>
    public void UpdateSaveCache(float fdt)
    {
        if (_saveCacheTime.Count == 0) return;
        var due = new List<DataEnum>();
        foreach (var id in _saveCacheTime.Keys.ToArray())
        {
            float left = _saveCacheTime[id];
            if (left > 0) left -= fdt;
            _saveCacheTime[id] = left;
            if (left <= 0) due.Add(id);
        }
        if (due.Count > 0) WritePending(due, last: null);
    }

    /// <summary>Writes every pending record and waits until they are on the disk: the window is closing or the app pauses.</summary>
    public void FlushSaveCache()
    {
        if (_saveCacheTime.Count > 0) WritePending(_saveCacheTime.Keys.ToList(), last: null);
        _CurSDKBass.WaitForSaves();
    }

    /// <summary>
    /// Writes every pending record together with <paramref name="last"/>'s newest text, which goes
    /// last: a crash leaves either all of them on the disk or none.
    /// </summary>
    public void SaveTogetherWith(DataEnum last, string data)
    {
        _saveCacheTime.Remove(last);
        _saveCacheData[last] = data;
        var ids = _saveCacheTime.Keys.ToList();
        ids.Add(last);
        WritePending(ids, last);
    }

    /// <summary>Writes at once; a pending cache entry of the same id stays and is written later.</summary>
    public void SaveDataNow(string fu_id, string data, bool isNeedSaveToCloud) => _CurSDKBass.SaveData(fu_id, data, isNeedSaveToCloud);

    /// <summary>The stored record; the empty text means there is none.</summary>
    public string LoadData(string fu_id) => _CurSDKBass.LoadData(fu_id);

    /// <summary>Vibrates when the player's vibration setting is on.</summary>
    public void Shake()
    {
        if (PlatformLinks.IsVibrationOn()) _CurSDKBass.Shake();
    }

    // The countdowns go first, so a write that throws cannot write again every step.
    private void WritePending(List<DataEnum> ids, DataEnum? last)
    {
        var records = new List<SaveRecord>(ids.Count);
        foreach (var id in ids)
        {
            _saveCacheTime.Remove(id);
            records.Add(new SaveRecord(id.ToString(), _saveCacheData[id]));
        }
        try
        {
            _CurSDKBass.SaveRecords(records, together: last != null);
        }
        catch (Exception e)
        {
            Log.Error("saving " + string.Join(", ", ids) + " failed: " + e);
        }
    }
}
