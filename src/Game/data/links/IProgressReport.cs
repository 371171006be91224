namespace Game.Data;

/// <summary>The platform's analytics points for progress (a finished main mission).</summary>
public interface IProgressReport
{
    void EventRecord(string key);

    void GuanqiaPoint(string guanqiaName, int state, int time);
}

public sealed class NoProgressReport : IProgressReport
{
    public void EventRecord(string key) { }

    public void GuanqiaPoint(string guanqiaName, int state, int time) { }
}
