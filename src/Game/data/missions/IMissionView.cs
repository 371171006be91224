namespace Game.Data;

/// <summary>What the main screen's tracker draws for the mission runner.</summary>
public interface IMissionView
{
    /// <summary>The chain is done: the all-done state, and the tracker no longer reacts.</summary>
    void HideMission();

    /// <summary>The live mission as it stands; <paramref name="complete"/>: its reward can be claimed.</summary>
    void ShowMission(MissionBase mission, bool complete);
}
