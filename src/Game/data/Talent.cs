using Engine.Diagnostics;
using Game.Config;
using Game.Core;

namespace Game.Data;

/// <summary>
/// The run's talent: one passive bonus drawn from the talent table for each run after the first
/// full clear. The modules a kind concerns ask whether the talent is of their kind and read its value.
/// </summary>
public sealed class Talent : RecordModule<TalentData>, ITalentBonus, ICurrentTalentState
{
    private static TalentHelper Talents => Table<TalentHelper>();

    public override DataEnum GetId() => DataEnum.Talent;

    public int GetCurTalent() => _Data.curTalentId;

    /// <summary>The kind of the current talent; None without one or for an id the table lacks.</summary>
    public ETalentType GetCurTalentType() => HeldTalent() is { } id ? Talents.GetTalentType(id) : ETalentType.None;

    public bool CurTalentIsTheType(ETalentType t) => _Data.curTalentId > 0 && GetCurTalentType() == t;

    /// <summary>The current talent's argument; 0 without one.</summary>
    public int GetTalentValueInt() => HeldTalent() is { } id ? Talents.GetTalentArgValue(id) : 0;

    public float GetTalentValueFloat() => GetTalentValueInt() * 0.01f;

    public void RefreshTalentId()
    {
        _Data.curTalentId = Talents.RandTalent(DataLinks.Random);
        _Data.initTalentState = true;
        Save();
    }

    /// <summary>A rebirth draws a new talent.</summary>
    public void Restart() => RefreshTalentId();

    /// <summary>The first talent, once a full clear exists and the current run is not passed yet.</summary>
    public void CheckTalentNeedRefresh()
    {
        if (_Data.curTalentId > 0) return;
        if ((Module<IFullClears>(DataEnum.ZhenWuDian)?.GetPassLvCnt() ?? 0) < 1) return;
        if (Module<Level>(DataEnum.Level)?.IsPassLv() != false) return;
        RefreshTalentId();
        if (_Data.curTalentId > 0)
            Toast(Format(GetLang1("first_refresh_talent_tip"), Talents.GetColorName(_Data.curTalentId)));
    }

    /// <summary>The one-time set-up of a newly drawn talent.</summary>
    public void InitTalent()
    {
        if (!_Data.initTalentState) return;
        if (GetCurTalentType() == ETalentType.DuiJueExtraAdsCnt) Module<IDuelTalent>(DataEnum.DuiJue)?.InitTalent();
        _Data.initTalentState = false;
        Save();
    }

    public void RemoveTalent()
    {
        _Data.curTalentId = 0;
        Save();
    }

    /// <summary>A talent the table no longer has can do nothing; the next start draws a new one.</summary>
    public override void CtorLastCheck()
    {
        if (_Data.curTalentId <= 0 || IsInTable(_Data.curTalentId)) return;
        Log.Error($"Talent: talent {Text(_Data.curTalentId)} is not in the talent table; it is dropped");
        _Data.curTalentId = 0;
        Save();
    }

    private int? HeldTalent() => _Data.curTalentId > 0 && IsInTable(_Data.curTalentId) ? _Data.curTalentId : null;

    private static bool IsInTable(int id)
    {
        var talents = Talents;
        for (int i = 0; i < talents.GetLen(); i++)
            if (talents.GetTalentIdByIndex(i) == id) return true;
        return false;
    }
}
