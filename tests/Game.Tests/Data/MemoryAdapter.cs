using Game.Platform;

namespace Game.Tests.Data;

/// <summary>A platform that keeps its save files in memory and whose clock the test sets.</summary>
internal sealed class MemoryAdapter : SDKBass
{
    public readonly Dictionary<string, string> Files = new();
    public readonly List<string> Writes = new();
    public DateTime Now;

    public MemoryAdapter(DateTime now) => Now = now;

    public override void SaveData(string fu_id, string data, bool isNeedSaveToCloud)
    {
        Files[fu_id] = data;
        Writes.Add(fu_id);
    }

    public override string LoadData(string fu_id) => Files.GetValueOrDefault(fu_id, "");

    public override DateTime GetCurNowTime() => Now;
}
