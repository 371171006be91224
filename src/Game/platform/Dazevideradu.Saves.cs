using System.Globalization;
using System.Text.Json.Nodes;
using DebugLog = Engine.Diagnostics.Log;

namespace Game.Platform;

// Save files, the local data version and the cloud copy. The cloud copy is switched off (nothing
// sets its flags); only its upload snapshot is built, the download is not.
public partial class Dazevideradu
{
    public const string DataVersionKey = "wx_data_version";
    public const string CloudEvent = "userData";

    /// <summary>Counts every write through <see cref="SaveData"/>; 0 means not read yet.</summary>
    public long localDataVersion;

    /// <summary>The cloud copy is in use. Nothing sets it in this build.</summary>
    internal bool isUseBiData;

    /// <summary>Records are read from the downloaded cloud copy first. Nothing sets it in this build.</summary>
    internal bool isLoadCloudData;

    /// <summary>The download has been answered.</summary>
    internal bool isLoadCloudOK;

    /// <summary>Records changed since the last upload.</summary>
    internal readonly Dictionary<string, string> waitToSaveCloudDic = new();

    /// <summary>The downloaded cloud copy; stays empty, since nothing downloads it.</summary>
    internal readonly Dictionary<string, string> _CloudDic = new();

    public SaveFiles Saves { get; }

    public override void SaveDataNoCloud(string fu_id, string data) => _bridges.Writes.Run(() => Saves.Write(fu_id, data));

    public override void SaveData(string fu_id, string data, bool isNeedSaveToCloud)
        => Queue([new SaveRecord(fu_id, data)], together: false, isNeedSaveToCloud);

    public override void SaveRecords(IReadOnlyList<SaveRecord> records, bool together) => Queue(records, together, true);

    public override void WaitForSaves() => _bridges.Writes.WaitIdle();

    // The files and the data version are written by the write queue, the version once per call.
    private void Queue(IReadOnlyList<SaveRecord> records, bool together, bool isNeedSaveToCloud)
    {
        foreach (var record in records)
        {
            localDataVersion = unchecked(LoadLocalDataVersionToLong() + 1);
            if (isNeedSaveToCloud && isUseBiData) KeepForCloud(record.Id, record.Data);
        }
        var version = localDataVersion.ToString(CultureInfo.InvariantCulture);
        // A newer write of the same records also carries a newer version, and goes last.
        _bridges.Writes.Run(WriteKey(records, together), () =>
        {
            if (together) Saves.WriteTogether(records);
            else foreach (var record in records) Saves.Write(record.Id, record.Data);
            StoreDataVersion(version);
        });
    }

    private static string WriteKey(IReadOnlyList<SaveRecord> records, bool together)
    {
        var key = new System.Text.StringBuilder(together ? "together" : "each");
        foreach (var record in records) key.Append('/').Append(record.Id);
        return key.ToString();
    }

    private void KeepForCloud(string fu_id, string data)
    {
        waitToSaveCloudDic[fu_id] = data;
        if (_CloudDic.ContainsKey(fu_id) && IsReady() && isEnterGameScene) _CloudDic[fu_id] = data;
    }

    /// <summary>Waits for the writes still queued, so a record reads back as it was last saved.</summary>
    public override string LoadData(string fu_id)
    {
        _bridges.Writes.WaitIdle();
        if (isLoadCloudData && UsableCloudRecord(fu_id) is { } fromCloud) return fromCloud;
        if (Saves.Exists(fu_id)) return Saves.Read(fu_id);
        return UsableCloudRecord(fu_id) ?? "";
    }

    public override bool IsReady() => !isUseBiData || isLoadCloudOK;

    public override void SaveCloudCacahe(bool isReset)
    {
        if (!IsReady()) return;
        if (!isEnterGameScene)
        {
            DebugLog.Info("SaveCloudCacahe !isEnterGameScene");
            return;
        }
        if (waitToSaveCloudDic.Count == 0) return;
        SaveCloudByTavrin(isReset);
        waitToSaveCloudDic.Clear();
    }

    /// <summary>
    /// The stored version; an absent one is 1. A stored text that is not a whole number reads as 0
    /// (logged), so saving goes on and counts up from there.
    /// </summary>
    public long LoadLocalDataVersionToLong()
    {
        if (localDataVersion != 0) return localDataVersion;
        var text = _bridges.Preferences.GetString(DataVersionKey, "1");
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out localDataVersion))
        {
            DebugLog.Error("preference \"" + DataVersionKey + "\" is not a whole number; counting on from 0");
            localDataVersion = 0;
        }
        return localDataVersion;
    }

    public void SaveLocalDataVersion()
    {
        localDataVersion = unchecked(LoadLocalDataVersionToLong() + 1);
        StoreDataVersion(localDataVersion.ToString(CultureInfo.InvariantCulture));
    }

    private void StoreDataVersion(string version)
    {
        var preferences = _bridges.Preferences;
        preferences.SetString(DataVersionKey, version);
        preferences.Save();
    }

    /// <summary>Posts every record and the data version as one analytics event.</summary>
    public void SaveCloudByTavrin(bool isReset)
    {
        if (GetAndroidID().Length == 0) return;
        var snapshot = PlatformLinks.Records.GetAllJsonData();
        snapshot[DataVersionKey] = LoadLocalDataVersionToLong().ToString(CultureInfo.InvariantCulture);
        var wrapped = new JsonObject { [CloudEvent] = snapshot.ToJsonString() };
        TavrinPostEvent(CloudEvent, wrapped.ToJsonString(), "", null);
    }

    private string? UsableCloudRecord(string fu_id) =>
        _CloudDic.TryGetValue(fu_id, out var text) && text.Length > 0 && text != "{}" ? text : null;
}
