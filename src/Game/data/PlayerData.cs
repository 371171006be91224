using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Game.Platform;

namespace Game.Data;

/// <summary>
/// The registry of the data modules by <see cref="DataEnum"/>, built once in registration order.
/// Every other part of the game reaches player state through it.
/// </summary>
public sealed partial class PlayerData
{
    public const string EnterSceneName = "EnterScene";
    public const string EnterCntStorageId = "EnterCnt";

    private static PlayerData? instance;

    private readonly OrderedDictionary<DataEnum, BassData> _dataDis = new();

    public readonly IReadOnlyList<DataEnum> restartFilters =
    [
        DataEnum.Xianzhi, DataEnum.Bag, DataEnum.Equipment, DataEnum.Shop,
        DataEnum.OfflineReward, DataEnum.Mission, DataEnum.Fangshi, DataEnum.LoginTime,
    ];

    /// <summary>False until the start-up checks have run; the one-second tick waits for it.</summary>
    public bool isAllReady;

    private PlayerData(IEnumerable<Func<BassData>> modules)
    {
        // Each module is registered right after its constructor, which loads its record.
        foreach (var create in modules) AddData(create());
    }

    public static PlayerData Instance() => instance ??= new PlayerData(ModuleOrder.Built());

    /// <summary>The registry when it has been built; null before, without building it.</summary>
    public static PlayerData? Existing => instance;

    /// <summary>Drops the registry and builds a new one from storage.</summary>
    public static PlayerData ResetAllInit() => ResetAllInit(ModuleOrder.Built());

    /// <summary>A registry of the given modules, in the given order; for tests.</summary>
    internal static PlayerData ResetAllInit(IEnumerable<Func<BassData>> modules) => instance = new PlayerData(modules);

    public static T GetDataForId<T>(DataEnum dataEnum) where T : BassData => (T)Instance().GetDataForId(dataEnum);

    public static Currency GetCurrency() => GetDataForId<Currency>(DataEnum.Currency);

    /// <summary>Counts towards an unlock condition; nothing until the unlock counters are registered.</summary>
    public static void FinishiXianzhi(XianZhiEnum xianzhi_id, int value)
        => Instance().Find<IUnlockCounters>(DataEnum.Xianzhi)?.FinishValue(xianzhi_id, value);

    /// <summary>An id that is not registered is a programming error.</summary>
    public BassData GetDataForId(DataEnum dataEnum)
        => _dataDis.TryGetValue(dataEnum, out var data)
            ? data
            : throw new KeyNotFoundException($"No data module is registered as {dataEnum}.");

    /// <summary>The module of that id when it is registered and offers <typeparamref name="T"/>.</summary>
    public T? Find<T>(DataEnum dataEnum) where T : class
        => _dataDis.TryGetValue(dataEnum, out var data) ? data as T : null;

    public IEnumerable<BassData> Modules => _dataDis.Values;

    public void AddData(BassData data)
    {
        if (!_dataDis.TryAdd(data.GetId(), data))
            throw new ArgumentException($"The data module {data.GetId()} is registered twice.", nameof(data));
    }

    /// <summary>Runs every module's <c>NextDay</c> when the login record sees a new day.</summary>
    public void CheckNextDay()
    {
        var loginTime = Find<LoginTime>(DataEnum.LoginTime);
        if (loginTime == null || !loginTime.CheckNextDay()) return;
        ForEachModule("NextDay", m => m.NextDay());
        loginTime.SaveDayChange();
    }

    /// <summary>The one-second game tick.</summary>
    public void TimeSToCall()
    {
        if (!isAllReady) return;
        Find<IFangshiPayout>(DataEnum.Fangshi)?.GetAwardFromTime();
        Find<IUpgradeDirtyCheck>(DataEnum.WuXue)?.CheckUpgradeDirty();
    }

    /// <summary>Every record as a text member named after its module, for the cloud copy.</summary>
    public JsonObject GetAllJsonData()
    {
        var all = new JsonObject();
        foreach (var data in _dataDis.Values) all[data.GetId().ToString()] = data.GetCurData();
        return all;
    }

    /// <summary>
    /// The start-up checks: login time first (it moves the last heartbeat into place), then the
    /// currency, then the rest in order; then the day broadcast. Safe to run again.
    /// </summary>
    public void CtorLastCheck()
    {
        var first = new[] { DataEnum.LoginTime, DataEnum.Currency };
        foreach (var id in first)
            if (_dataDis.TryGetValue(id, out var data)) Guarded("CtorLastCheck", data, data.CtorLastCheck);
        ForEachModule("CtorLastCheck", m =>
        {
            if (!first.Contains(m.GetId())) m.CtorLastCheck();
        });
        isAllReady = true;
        CheckNextDay();
    }

    /// <summary>
    /// Wipes every record back to its default and reloads the loading scene at once, so that
    /// nothing runs on the wiped modules before their start-up checks have run again.
    /// </summary>
    public void ClearData()
    {
        ForEachModule("ClearData", m => m.ClearData());
        DataLinks.StepGuide.SetCurStep(0);
        PlatformMgr.Instance().SaveDataNow(EnterCntStorageId, "", true);
        DataLinks.Scenes.LoadScene(EnterSceneName);
    }

    // One module that fails must not keep the others from their checks or their new day.
    private void ForEachModule(string what, Action<BassData> action)
    {
        foreach (var data in _dataDis.Values) Guarded(what, data, () => action(data));
    }

    private static void Guarded(string what, BassData data, Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            Log.Error($"{data.GetId()}.{what} failed: {error.GetType().Name}: {error.Message}");
        }
    }
}
