/*
 * Forwards saves, loads and the clock to the given MemoryAdapter, and invokes a world-list
 * callback before GetWorldRank returns, so a test sets WorldAnswer before it triggers the fetch.
 */
using Game.Platform;
using Game.Tests.Data;

namespace Game.Tests.Modes;

/// <summary>The in-memory platform of the data tests, answering world-list fetches with a set answer.</summary>
internal sealed class RankedMemory(MemoryAdapter memory) : SDKBass
{
    public RankData WorldAnswer = new();

    public override void SaveData(string fu_id, string data, bool isNeedSaveToCloud) => memory.SaveData(fu_id, data, isNeedSaveToCloud);

    public override string LoadData(string fu_id) => memory.LoadData(fu_id);

    public override DateTime GetCurNowTime() => memory.Now;

    public override void GetWorldRank(Action<RankData>? callback) => callback?.Invoke(WorldAnswer);

    /// <summary>
    /// The score stays at 10, so results differ by place alone.
    /// </summary>
    public static RankData Placed(int rank) => new() { me = new RankItemData { rank = rank, score = 10, info = new RankItemInfo { userId = "me" } } };
}
