namespace Game.Data;

/// <summary>The main screen's mission tracker, which holds the live mission of the chain.</summary>
public interface IMissionTracker
{
    /// <summary>The live mission is complete and its reward can be claimed.</summary>
    bool CheckCurMissionCondition();

    /// <summary>Ends the live mission's listening; the chain is left as it stands.</summary>
    void ClearMission();
}
