namespace Game.Platform;

/// <summary>
/// Every service the game asks of the platform it runs on. The base bodies are the neutral
/// answers of a platform that has nothing: save nothing, load nothing, grant at once.
/// </summary>
public class SDKBass
{
    public virtual void Init() { }

    public virtual void SaveData(string fu_id, string data, bool isNeedSaveToCloud) { }

    public virtual void SaveDataNoCloud(string fu_id, string data) { }

    public virtual string LoadData(string fu_id) => "";

    public virtual bool IsReady() => true;

    public virtual void Update() { }

    public virtual DateTime GetCurNowTime() => DateTime.Now;

    public virtual void Log(string showStr) => Engine.Diagnostics.Log.Info(showStr);
}
