using Game.Platform;

namespace Game.Data;

public sealed partial class PlayerData
{
    /// <summary>
    /// A rebirth: the run's records go back to their defaults, the currency keeps what a new run
    /// carries over, and the loading scene starts the new run on this same registry.
    /// </summary>
    public void Restart()
    {
        ForEachModule("ClearData", m =>
        {
            if (restartFilters.Contains(m.GetId())) m.ClearData();
        });
        DataLinks.MissionTracker()?.ClearMission();
        RestartOf<ZhenWuDian>(DataEnum.ZhenWuDian, m => m.Restart());
        RestartOf<Currency>(DataEnum.Currency, m => m.Restart());
        RestartOf<Level>(DataEnum.Level, m => m.Restart());
        RestartOf<Talent>(DataEnum.Talent, m => m.Restart());

        var platform = PlatformMgr.Instance();
        platform.SaveDataNow(EnterCntStorageId, "", true);
        platform.SaveCloudCacahe(false);
        if (platform.IsReady()) platform.ResetCloudData();
        DataLinks.Scenes.LoadScene(EnterSceneName);
    }

    private void RestartOf<T>(DataEnum id, Action<T> restart) where T : BassData
    {
        if (_dataDis.TryGetValue(id, out var data) && data is T module) Guarded("Restart", data, () => restart(module));
    }
}
