/*
 * Holds the player's settings in one record, which the constructor loads and each setter changes
 * in memory, then writes back whole through Save. PlayerData.Restart does not reset them, because
 * restartFilters leaves this module out.
 */
using Game.Core;

namespace Game.Data;

/// <summary>The player's settings: sound, music, vibration, performance and a few consents.</summary>
public sealed class Setup : BassData
{
    private SetupItem _Data = new();

    /// <summary>
    /// The assignment runs only after Read returns, so a text that throws leaves the previous
    /// record in place.
    /// </summary>
    public Setup() => LoadRecord(text => _Data = RecordJson.Read<SetupItem>(text));

    public override DataEnum GetId() => DataEnum.Setup;

    public override string InitData()
    {
        _Data = new SetupItem();
        return GetCurData();
    }

    public override string GetCurData() => RecordJson.Write(_Data);

    public bool IsSound() => _Data.sound;

    // The audio manager checks the switch before each sound, so no event is needed.
    public void SetSound(bool isTrue)
    {
        _Data.sound = isTrue;
        Save();
    }

    public bool IsMuisc() => _Data.music;

    public void SetMuisc(bool isTrue)
    {
        _Data.music = isTrue;
        Save();
        // Raised after the field is set, so a listener that calls IsMuisc reads the new value.
        EventManager.Instance().EventTrigger(KW_EventType.FlushSetupMusic, "", "", "");
    }

    public bool IsZhenping() => _Data.zhenping;

    public int GetXingneng() => _Data.xingneng;

    public bool GetRankSq() => _Data.is_rank_sq;

    public void SetRankSq()
    {
        _Data.is_rank_sq = true;
        Save();
    }

    public bool IsGetAwardTG() => _Data.isAwardTG;

    public void SetAwardTG()
    {
        // No setter clears this flag; it stays until the whole record is replaced.
        _Data.isAwardTG = true;
        Save();
    }

    public bool IsShowTgBox() => !_Data.isAwardTG && DataLinks.CanShowTGBox();

    private void Save() => SaveData(GetCurData(), false, true);
}
