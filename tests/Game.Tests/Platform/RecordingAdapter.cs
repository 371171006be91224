/*
 * Stands in for a real platform so that tests can see what PlatformMgr asks of it; Writes keeps
 * the attempts in order, while Records keeps the latest text that LoadData gives back.
 */
using Game.Platform;

namespace Game.Tests.Platform;

/// <summary>A platform that keeps its records in memory and notes every write and every call the facade makes.</summary>
internal class RecordingAdapter : SDKBass
{
    public readonly List<(string Id, string Data, bool Cloud)> Writes = new();
    public readonly Dictionary<string, string> Records = new();
    public readonly List<string> Calls = new();
    public string? FailingId;
    public DateTime Now = PlatformFolder.Start;

    public override void SaveData(string fu_id, string data, bool isNeedSaveToCloud)
    {
        // Noted before the failure check, so a write that throws is still counted although Records
        // stays unchanged.
        Writes.Add((fu_id, data, isNeedSaveToCloud));
        if (fu_id == FailingId) throw new IOException("disk full");
        Records[fu_id] = data;
    }

    public override string LoadData(string fu_id) => Records.GetValueOrDefault(fu_id, "");

    public override DateTime GetCurNowTime() => Now;

    public override void Init() => Calls.Add(nameof(Init));

    public override void Update() => Calls.Add(nameof(Update));

    public override void GameEnterOk() => Calls.Add(nameof(GameEnterOk));

    public override void Shake() => Calls.Add(nameof(Shake));

    public override void SaveCloudCacahe(bool isReset) => Calls.Add(nameof(SaveCloudCacahe) + "(" + isReset + ")");

    /// <summary>
    /// The callback is dropped without being run; the note holds only the flag, as in
    /// "SetWuLinDaHuiRank(True)".
    /// </summary>
    public override void SetWuLinDaHuiRank(Action? callback, bool isReset) => Calls.Add(nameof(SetWuLinDaHuiRank) + "(" + isReset + ")");
}
