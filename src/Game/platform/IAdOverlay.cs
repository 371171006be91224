namespace Game.Platform;

/// <summary>Something the platform drives once a frame.</summary>
public interface IFrameDriven
{
    void Tick(float deltaTime);
}

/// <summary>
/// The screen a simulated advertisement plays on: it covers the game, counts down
/// <paramref name="seconds"/>, stops at <paramref name="stopAt"/> (the end, or earlier for a
/// video cut short), closes and then runs <paramref name="stopped"/> with true; with false when
/// the screen went away before (a scene change).
/// </summary>
public interface IAdOverlay
{
    /// <summary>False when there is nowhere to show it.</summary>
    bool Play(float seconds, float stopAt, Action<bool> stopped);
}

/// <summary>Until the screens are wired there is nowhere to play.</summary>
public sealed class NoAdOverlay : IAdOverlay
{
    public bool Play(float seconds, float stopAt, Action<bool> stopped) => false;
}
