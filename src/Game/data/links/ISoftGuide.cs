namespace Game.Data;

/// <summary>The soft guide: points at the targets of the given guide ids one after another.</summary>
public interface ISoftGuide
{
    void SetGuid(IReadOnlyList<int> guidIds, float waitTime, Action onFoundTarget, Action onClick, Action onStop);
}

public sealed class NoSoftGuide : ISoftGuide
{
    public void SetGuid(IReadOnlyList<int> guidIds, float waitTime, Action onFoundTarget, Action onClick, Action onStop) { }
}
