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

    /// <summary>Server-time checks wait here, unanswered, while <see cref="HoldBiTime"/> is set.</summary>
    public readonly List<Action?> BiTimeAsks = new();

    public bool HoldBiTime;

    public override void GetBiTime(Action? callback)
    {
        if (HoldBiTime) BiTimeAsks.Add(callback);
        else callback?.Invoke();
    }

    /// <summary>The trial ranking the rank service answers for a boss; an empty one while unset.</summary>
    public Func<int, RankData?>? TrialRanks;

    /// <summary>The bosses whose best damage was pushed to the rank service, in order.</summary>
    public readonly List<int> TrialPushes = new();

    public override void GetZJShiLianRank(int bossId, Action<RankData>? callback, int start, int end) =>
        callback?.Invoke(TrialRanks?.Invoke(bossId) ?? new RankData());

    public override void SetZJShiLianRank(int bossId, Action? callback)
    {
        TrialPushes.Add(bossId);
        callback?.Invoke();
    }
}
