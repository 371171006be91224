using System.Globalization;
using Engine.Diagnostics;
using Game.Platform;

namespace Game.Data;

/// <summary>
/// Base of every data module: one saved record, loaded when the module is built and saved whole
/// after every change through the platform facade.
/// </summary>
public abstract class BassData : KW_Data_Bass
{
    /// <summary>Resets the record to its fresh default in memory and returns it as JSON.</summary>
    public virtual string InitData() => "";

    public virtual DataEnum GetId() => DataEnum.Bass;

    /// <summary>Called once when a new game day begins.</summary>
    public virtual void NextDay() { }

    public virtual bool CheckRed(string type_) => false;

    /// <summary>The player looked at the red dot of this kind.</summary>
    public virtual bool RunRed(string type_) => false;

    /// <summary>The last fix-up once every module has loaded; may run again on the same module.</summary>
    public virtual void CtorLastCheck() { }

    public abstract string GetCurData();

    /// <summary>Debounced unless <paramref name="isSaveNow"/>; the debounced road always keeps a cloud copy.</summary>
    public void SaveData(string DataJson, bool isSaveNow, bool isNeedSaveToCloud)
    {
        if (isSaveNow) PlatformMgr.Instance().SaveDataNow(GetId().ToString(), DataJson, isNeedSaveToCloud);
        else PlatformMgr.Instance().SaveData(GetId(), DataJson);
    }

    /// <summary>The stored record, or the fresh default (queued for saving) when there is none.</summary>
    public string LoadData()
    {
        var text = PlatformMgr.Instance().LoadData(GetId().ToString());
        if (!string.IsNullOrEmpty(text)) return text;
        var fresh = InitData();
        SaveData(fresh, false, true);
        return fresh;
    }

    public void ClearData() => SaveData(InitData(), false, true);

    /// <summary>
    /// Loads the record and hands its text to <paramref name="read"/>. A text that does not read
    /// is kept aside and the module starts from its fresh default.
    /// </summary>
    protected void LoadRecord(Action<string> read)
    {
        var text = LoadData();
        try
        {
            read(text);
        }
        catch (Exception error)
        {
            KeepDamagedCopy(text, $"the saved record does not read ({error.GetType().Name}: {error.Message}), starting from the default");
            ClearData();
        }
    }

    /// <summary>
    /// Keeps a damaged record under a storage id of its own, so the text that replaces it
    /// overwrites nothing a player could still recover.
    /// </summary>
    protected void KeepDamagedCopy(string text, string why)
    {
        var keptAs = GetId() + "_damaged_" + PlatformMgr.NowTime().ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        Log.Error($"{GetId()}: {why}; the old text is kept as {keptAs}");
        PlatformMgr.Instance().SaveDataNow(keptAs, text, false);
    }
}
