using Game.Data;

namespace Game.Platform;

/// <summary>
/// The one road from the game to the platform: the adapter, the game clock and the debounced
/// save cache that turns many record changes into few file writes.
/// </summary>
public class PlatformMgr : KW_Data_Bass
{
    private const float SaveDelaySeconds = 0.1f;

    private static PlatformMgr? _instance;

    public SDKBass _CurSDKBass;
    private readonly Dictionary<DataEnum, float> _saveCacheTime = new();
    private readonly Dictionary<DataEnum, string> _saveCacheData = new();

    protected PlatformMgr(SDKBass adapter) => _CurSDKBass = adapter;

    public static PlatformMgr Instance() => _instance ??= new PlatformMgr(new SDKBass());

    /// <summary>Replaces the facade, for start-up wiring and for tests.</summary>
    public static PlatformMgr Install(SDKBass adapter) => _instance = new PlatformMgr(adapter);

    public static DateTime NowTime() => Instance()._CurSDKBass.GetCurNowTime();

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
        foreach (var id in _saveCacheTime.Keys.ToArray())
        {
            float left = _saveCacheTime[id];
            if (left > 0) left -= fdt;
            _saveCacheTime[id] = left;
            if (left <= 0)
            {
                _saveCacheTime.Remove(id);
                _CurSDKBass.SaveData(id.ToString(), _saveCacheData[id], true);
            }
        }
    }

    /// <summary>Writes every pending record at once: the window is closing or the app pauses.</summary>
    public void FlushSaveCache()
    {
        foreach (var id in _saveCacheTime.Keys.ToArray())
        {
            _saveCacheTime.Remove(id);
            _CurSDKBass.SaveData(id.ToString(), _saveCacheData[id], true);
        }
    }

    public void SaveDataNow(string fu_id, string data, bool isNeedSaveToCloud) => _CurSDKBass.SaveData(fu_id, data, isNeedSaveToCloud);

    public string LoadData(string fu_id) => _CurSDKBass.LoadData(fu_id);

    public bool IsReady() => _CurSDKBass.IsReady();
}
