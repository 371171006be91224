using Engine.Storage;

namespace Game.Platform;

/// <summary>The settings file of the game's data folder, read once on first use.</summary>
public static class GameSettings
{
    private static LocalSettings? _current;

    public static LocalSettings Current
    {
        get => _current ??= LocalSettings.Read(DataFolder.Current, Environment.GetEnvironmentVariable);
        set => _current = value;
    }
}
