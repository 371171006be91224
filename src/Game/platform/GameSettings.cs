using Engine.Diagnostics;
using Engine.Storage;
using Game.Core;

namespace Game.Platform;

/// <summary>The settings file of the game's data folder, read once on first use.</summary>
public static class GameSettings
{
    public const string SaveKeySetting = "save_key";
    public const string SaveKeyVariable = "WUXIA_SAVE_KEY";
    public const string SaveIvSetting = "save_iv";
    public const string SaveIvVariable = "WUXIA_SAVE_IV";

    private static LocalSettings? _current;

    public static LocalSettings Current
    {
        get => _current ??= LocalSettings.Read(DataFolder.Current, Environment.GetEnvironmentVariable);
        set => _current = value;
    }

    /// <summary>The save cipher's key and IV from the settings; the usual ones when neither is set.</summary>
    public static SaveCipherSettings SaveCipher(LocalSettings settings)
    {
        var chosen = SaveCipherSettings.FromSetting(settings.Get(SaveKeySetting, SaveKeyVariable), settings.Get(SaveIvSetting, SaveIvVariable), out var problem);
        if (problem != null) Log.Error("save key setting not used: " + problem + "; saves that do not fit the usual key are kept unread");
        return chosen;
    }
}
