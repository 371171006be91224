using System.Globalization;
using Engine.Diagnostics;
using Game.Config;
using Game.Core;

namespace Game.Data;

/// <summary>
/// A data module whose whole state is one plain record: read when the module is built, written
/// whole by <see cref="Save"/>. Also the small things every such module says to the rest of the
/// game: events, toasts and the asks of other modules.
/// </summary>
public abstract class RecordModule<TRecord> : BassData where TRecord : new()
{
    protected TRecord _Data = new();

    protected RecordModule() => LoadRecord(text =>
    {
        var record = RecordJson.Read<TRecord>(text);
        Mend(record);
        var repaired = Repair(record);
        _Data = record;
        OnRecordChanged();
        if (repaired.Count == 0) return;
        KeepDamagedCopy(text, "mended the saved record: " + string.Join("; ", repaired));
        Save();
    });

    public sealed override string InitData()
    {
        _Data = new TRecord();
        OnFresh();
        OnRecordChanged();
        return GetCurData();
    }

    public override string GetCurData() => RecordJson.Write(_Data);

    public void Save() => SaveData(GetCurData(), false, true);

    /// <summary>Puts right what a stored text can get wrong without the tables (absent lists, out-of-range numbers).</summary>
    protected virtual void Mend(TRecord record) { }

    /// <summary>
    /// Puts right values no play can reach, one phrase each; when there are any, the stored text
    /// is kept aside before the mended record replaces it.
    /// </summary>
    protected virtual List<string> Repair(TRecord record) => [];

    /// <summary>The record was reset to its fresh default.</summary>
    protected virtual void OnFresh() { }

    /// <summary>The record was replaced: loaded, or reset to its fresh default.</summary>
    protected virtual void OnRecordChanged() { }

    protected static T Table<T>() where T : HelperBase => DataLinks.Table<T>();

    protected static CanshuHelper Parameters => Table<CanshuHelper>();

    protected static Currency Held => PlayerData.GetCurrency();

    /// <summary>A module that answers only once it is registered and offers the ask.</summary>
    protected static T? Module<T>(DataEnum id) where T : class => PlayerData.Instance().Find<T>(id);

    protected static void Raise(KW_EventType kind, string info = "") => EventManager.Instance().EventTrigger(kind, info, "", "");

    protected static void Toast(string text) => DataLinks.Rewards.MorePiaoZi(text);

    /// <summary>A message of the first language table; a key it lacks is shown as itself.</summary>
    protected static string GetLang1(string key) => LangLookup.Lang1(key);

    protected static string GetLang2(string key) => HelperMgr.GetLang2(key);


    /// <summary>A language text with its numbered places filled; a broken text is shown as it stands.</summary>
    protected static string Format(string template, params object[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, template, args);
        }
        catch (FormatException)
        {
            Log.Error("The language text \"" + template + "\" has places that do not fit its values");
            return template;
        }
    }

    protected static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A stored level or row number brought into 1..<paramref name="rows"/>, with a log line when it was out.</summary>
    protected int Clamped(int value, int rows, string field)
    {
        var kept = Math.Clamp(value, 1, Math.Max(rows, 1));
        if (kept != value) Log.Error($"{GetId()}: {field} {Text(value)} lies outside 1..{Text(rows)}; using {Text(kept)}");
        return kept;
    }
}
