namespace Game.Data;

/// <summary>What a mission object asks of the tracker that runs it.</summary>
public interface IMissionOwner
{
    /// <summary>The mission's progress may have changed: redraw it.</summary>
    void RefreshState();
}
