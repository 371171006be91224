namespace Engine.Motion;

public enum LoopType
{
    /// <summary>Each pass starts again from the beginning.</summary>
    Restart,
    /// <summary>Passes go forth and back in turn.</summary>
    Yoyo,
}
