using Game.Core;

namespace Game.Data;

/// <summary>How far the player has come in the step guide: the id of the step that is due.</summary>
public sealed class Guid : BassData
{
    private GuidDataItem _Data = new();

    public Guid() => LoadRecord(text => _Data = RecordJson.Read<GuidDataItem>(text));

    public override DataEnum GetId() => DataEnum.Guid;

    public override string InitData()
    {
        _Data = new GuidDataItem();
        return GetCurData();
    }

    public override string GetCurData() => RecordJson.Write(_Data);

    /// <summary>A new player starts at step 1, saved before the main screen opens.</summary>
    public override void CtorLastCheck()
    {
        if (!_Data.isNew) return;
        _Data.id = 1;
        _Data.isNew = false;
        Save();
    }

    public int GetCurId() => _Data.id;

    public int NextId()
    {
        _Data.id++;
        Save();
        EventManager.Instance().EventTrigger(KW_EventType.FlushGuideFinish, "", "", "");
        return _Data.id;
    }

    public void SetId(int id)
    {
        _Data.id = id;
        Save();
    }

    /// <summary>The raise step that asks for more than its table after a lost fight, and what it asks; null when none does.</summary>
    public (int Step, int Value)? GetRaiseAgain() => _Data.raiseId >= 1 && _Data.raiseValue >= 1 ? (_Data.raiseId, _Data.raiseValue) : null;

    /// <summary>Stores and saves the raise step's higher level; null stores none.</summary>
    public void SetRaiseAgain((int Step, int Value)? again)
    {
        (_Data.raiseId, _Data.raiseValue) = again ?? (0, 0);
        Save();
    }

    public void Save() => SaveData(GetCurData(), false, true);

    public void FinishNew()
    {
        _Data.isNew = false;
        Save();
    }
}
