namespace Game.Data;

/// <summary>The step guide's current step, which a wipe sends back to the start.</summary>
public interface IStepGuide
{
    void SetCurStep(int step);
}

public sealed class NoStepGuide : IStepGuide
{
    public void SetCurStep(int step) { }
}
