using System.Globalization;
using Engine.Runtime;
using Engine.Tasks;

namespace Game.Startup;

/// <summary>
/// Puts the game together: the invariant culture, the links between its parts, a world with the
/// loading and main scenes registered, and the first load of the loading scene.
/// </summary>
public static class GameBoot
{
    /// <summary>A desktop with a comma-decimal culture must read and show numbers as a phone would.</summary>
    public static void UseInvariantCulture()
    {
        var invariant = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentCulture = invariant;
        CultureInfo.DefaultThreadCurrentUICulture = invariant;
        CultureInfo.CurrentCulture = invariant;
        CultureInfo.CurrentUICulture = invariant;
    }

    public static void ConnectParts()
    {
        GameLinks.ConnectDataAndPlatform();
        GameLinks.ConnectCoreAndScenes();
        GameLinks.ConnectScreenFramework();
    }

    /// <summary>A world, current on this flow, with the game's scenes registered; nothing is loaded yet.</summary>
    public static World CreateWorld(StartupSteps? steps = null, MainThreadQueue? mainThread = null, string? contentPath = null)
    {
        var world = new World(mainThread, contentPath);
        world.MakeCurrent();
        RegisterScenes(world, steps);
        return world;
    }

    public static void RegisterScenes(World world, StartupSteps? steps = null)
    {
        world.Scenes.Register(EnterScene.Name, scene => EnterScene.Build(scene, MainScene.Name, steps));
        world.Scenes.Register(MainScene.Name, MainScene.Build);
    }

    /// <summary>Shows the loading scene; start-up runs from there.</summary>
    public static void Start(World world) => world.Scenes.LoadScene(EnterScene.Name);

    /// <summary>The whole road for a real run: culture, links, world, loading scene.</summary>
    public static World Launch()
    {
        UseInvariantCulture();
        ConnectParts();
        var world = CreateWorld();
        Start(world);
        return world;
    }
}
