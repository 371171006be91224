namespace Game.Core;

/// <summary>One running timer of <see cref="CountTimeMgr"/>; pooled, so fields survive reuse.</summary>
public sealed class CountTimeObj
{
    public string name = "";

    /// <summary>Seconds left.</summary>
    public float time;

    public Action? finishCall;
}
