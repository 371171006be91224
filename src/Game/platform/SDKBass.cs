using Engine.Runtime;
using Game.Core;

namespace Game.Platform;

/// <summary>
/// Every service the game asks of the platform it runs on. The base bodies are the neutral
/// answers of a platform that has nothing: save nothing, load nothing, grant at once, call rank
/// callbacks back with empty lists. The desktop adapter overrides what it really offers.
/// </summary>
public partial class SDKBass
{
    public const string EnterSceneName = "EnterScene";

    /// <summary>Where the rank button leads.</summary>
    public enum RankType
    {
        /// <summary>The offline rank list "UIAllRankPanel".</summary>
        NoTrue = 0,
        /// <summary>The rank-service screen "UIWxRankPanel".</summary>
        BI = 1,
        /// <summary>The platform's own rank screen.</summary>
        SDK = 2,
    }

    protected RankType _curRankType = RankType.BI;

    // The leaders' names the marquee shows; filled by the rank replies.
    public string PiaoZiRankName = "";
    public string PiaoZiShiliName = "";
    public string PiaoZiShiLian10010Name = "";
    public string PiaoZiShiLian20010Name = "";
    public string PiaoZiShiLian30010Name = "";
    public string PiaoZiWuLinName = "";

    /// <summary>The cross-promotion jump was made (this run only).</summary>
    public bool isSkipOk;

    public virtual void Init() { }

    /// <summary>Per-frame tick, called by the frame host through the facade.</summary>
    public virtual void Update() { }

    /// <summary>The game has been entered (the loading bar completed).</summary>
    public virtual void GameEnterOk() { }

    /// <summary>The game clock: the device's local date and time.</summary>
    public virtual DateTime GetCurNowTime() => DateTime.Now;

    /// <summary>Seconds start-up waits for <see cref="IsReady"/> before loading anyway.</summary>
    public virtual float GetWatingDataTime() => 5f;

    /// <summary>Player data may be loaded.</summary>
    public virtual bool IsReady() => true;

    /// <summary>Whether the debug panel is loaded.</summary>
    public virtual bool IsGM() => true;

    /// <summary>The player has yet to answer the privacy consent; the start-up offers wait for the answer.</summary>
    public virtual bool IsConsentPending() => false;

    /// <summary>The game's debug log sink.</summary>
    public virtual void Log(string showStr) => Engine.Diagnostics.Log.Info(showStr);

    public virtual void SaveData(string fu_id, string data, bool isNeedSaveToCloud) { }

    public virtual void SaveDataNoCloud(string fu_id, string data) { }

    /// <summary>
    /// Writes records in the given order, each with a cloud copy. When <paramref name="together"/>,
    /// a crash leaves either all of them or none. One that fails is logged; the others still go.
    /// </summary>
    public virtual void SaveRecords(IReadOnlyList<SaveRecord> records, bool together)
    {
        foreach (var record in records)
        {
            try
            {
                SaveData(record.Id, record.Data, true);
            }
            catch (Exception e)
            {
                Engine.Diagnostics.Log.Error("saving " + record.Id + " failed: " + e);
            }
        }
    }

    /// <summary>Returns once every record handed over so far is on the disk.</summary>
    public virtual void WaitForSaves() { }

    /// <summary>The stored record; the empty text when there is none.</summary>
    public virtual string LoadData(string fu_id) => "";

    /// <summary>Uploads the pending cloud copy; <paramref name="isReset"/> is not used.</summary>
    public virtual void SaveCloudCacahe(bool isReset) { }

    public virtual void ResetCloudData() { }

    /// <summary>Starts the advertising and event services once the player has consented.</summary>
    public virtual bool SdkInit() => true;

    /// <summary>Refreshes the server time, then calls back.</summary>
    public virtual void GetBiTime(Action? callback) => callback?.Invoke();

    /// <summary>Records an analytics event.</summary>
    public virtual void EventRecord(string key) { }

    /// <summary>Reports a progress point (the mission chain sends the mission id, 1, 0).</summary>
    public virtual void GuanqiaPoint(string GuanqiaName, int state, int time) { }

    /// <summary>Wipes every record, pushes the reset tournament score and starts over from the loading scene.</summary>
    public virtual void ClearAllData()
    {
        PlatformLinks.Records.ClearData();
        var platform = PlatformMgr.Instance();
        platform.SaveCloudCacahe(false);
        platform.SetWuLinDaHuiRank(null, true);
        LoadEnterScene();
    }

    public virtual void SdkRestart() => LoadEnterScene();

    /// <summary>Hook before a canvas picks its scale.</summary>
    public virtual void ScreenAdaptive() { }

    /// <summary>Vibrates the device.</summary>
    public virtual void Shake() { }

    /// <summary>Whether the login scene shows its software-registration notice.</summary>
    public virtual bool IsShowRuanZhu() => false;

    /// <summary>The player's platform id.</summary>
    public virtual string GetPlatformOpenId() => "";

    /// <summary>Copies the platform id to the clipboard.</summary>
    public virtual void CopyOpenId() { }

    public string GetPaomaDengRankName() => PiaoZiRankName;

    public string GetPaomaDengShiliRankName() => PiaoZiShiliName;

    public string GetPaomaDengShilian10010Name() => PiaoZiShiLian10010Name;

    public string GetPaomaDengShilian20010Name() => PiaoZiShiLian20010Name;

    public string GetPaomaDengShilian30010Name() => PiaoZiShiLian30010Name;

    public string GetPaomaDengWuLinName() => PiaoZiWuLinName;

    protected static void RaiseEmpty(KW_EventType eventType) =>
        EventManager.Instance().EventTrigger(eventType, "", "", "");

    private static void LoadEnterScene()
    {
        var world = World.CurrentOrNull;
        if (world == null)
        {
            Engine.Diagnostics.Log.Error("no engine world to load \"" + EnterSceneName + "\" in");
            return;
        }
        world.Scenes.LoadScene(EnterSceneName);
    }
}
