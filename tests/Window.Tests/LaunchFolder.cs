using System.Numerics;
using Engine.Hosts;
using Engine.Storage;
using Game.Core;
using Game.Data;
using Game.Platform;

namespace Window.Tests;

/// <summary>
/// A launch of the game in a phone-sized window on a fresh data folder: the desktop adapter on
/// that folder (over <paramref name="ads"/> when given) and empty player data. Disposing puts the
/// neutral platform back and removes the folder.
/// </summary>
internal sealed class LaunchFolder : IDisposable
{
    private const int Width = 540, Height = 960;

    public static DesktopHostOptions Window => new() { WindowWidth = Width, WindowHeight = Height };

    public LaunchFolder(string name, IAdSdk? ads = null)
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "wuxia-" + name + "-" + System.Guid.NewGuid().ToString("N"));
        GameScreen.Size = new Vector2(Width, Height);
        var folder = new DataFolder(Path);
        PlatformMgr.Install(new Dazevideradu(ads is null ? new PlatformBridges(folder) : new PlatformBridges(folder) { Ads = ads }));
        PlayerData.ResetAllInit();
    }

    public string Path { get; }

    public void Dispose()
    {
        PlatformMgr.Install(new SDKBass());
        PlatformLinks.Reset();
        GameScreen.Size = GameScreen.DefaultSize;
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}
