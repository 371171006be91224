using Engine.Diagnostics;
using Engine.Runtime;
using Engine.Scenes;
using Game.Config;
using Game.Data;
using Game.Platform;

namespace Game.Startup;

/// <summary>
/// What the loading scene calls outside itself: the platform start with the tables, the wait for
/// the save data, the modules' start-up checks, the main-scene load and the game entry. The
/// real ones by default; tests count or hold them.
/// </summary>
public class StartupSteps
{
    public static readonly StartupSteps Default = new();

    /// <summary>Starts the platform and loads every table (once per process); <paramref name="configCall"/> runs when they are in.</summary>
    public virtual void InitPlatform(Action configCall) => PlatformMgr.Instance().InitPlatform(configCall);

    /// <summary>Why the tables stopped loading, or null.</summary>
    public virtual string? TableLoadError() => HelperMgr.Instance().LastLoadError?.ToString();

    public virtual bool IsReady() => PlatformMgr.Instance().IsReady();

    /// <summary>Seconds to wait for the save data when the adapter never reports ready.</summary>
    public virtual float GetWatingDataTime() => PlatformMgr.Instance()._CurSDKBass.GetWatingDataTime();

    public virtual void CtorLastCheck() => PlayerData.Instance().CtorLastCheck();

    /// <summary>Once the tables are in: the fight's figure files are read on the pool while the modules start.</summary>
    public virtual void PrefetchFightFigures(World world) => Fight.FightTemplates.PrefetchFigures(world);

    /// <summary>Builds the scene without showing it; <paramref name="completed"/> runs on a later frame, also when it failed.</summary>
    public virtual void LoadScene(World world, string address, Action<SceneLoadHandle> completed) =>
        world.Scenes.LoadSceneAsync(address, activateOnLoad: false).OnCompleted(completed);

    public virtual void GameEnterOk()
    {
        if (PlatformAddin.Instance is { } addin) addin.GameEnterOk();
        else Log.Error("the game was entered without a frame host: the game ticks do not run");
    }

    public virtual void SdkRestart() => PlatformMgr.Instance()._CurSDKBass.SdkRestart();
}
