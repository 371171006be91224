using Engine.Objects;
using Engine.Runtime;

namespace Game.UI;

/// <summary>The shared panels' templates; start-up calls <see cref="Connect"/> once.</summary>
public static class CommonLinks
{
    public static readonly IReadOnlyList<(string Name, Func<GameObject> Build)> Panels =
    [
        (UIDailogPanel.PanelName, DialogTemplate.Build),
    ];

    public static void Connect()
    {
        foreach (var (name, build) in Panels) PanelCatalog.Add(name, build);
    }

    /// <summary>Every shared panel into one world only (tests, the debug view).</summary>
    public static void RegisterInto(World world)
    {
        foreach (var (name, build) in Panels) PanelCatalog.Register(world, name, build);
    }
}
