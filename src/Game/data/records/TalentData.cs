namespace Game.Data;

/// <summary>The run's talent.</summary>
public sealed class TalentData
{
    /// <summary>0 or less: no talent.</summary>
    public int curTalentId;

    /// <summary>A talent was drawn and its one-time set-up is still due.</summary>
    public bool initTalentState;
}
