using Engine.Objects;
using Engine.Runtime;
using Engine.Scenes;

namespace Game.UI;

/// <summary>
/// Screens by name. Every screen is a template at "Assets/AddressResources/Prefabs/UI/Panel/" +
/// name + ".prefab"; a screen adds its builder here once (at start-up), and every world that
/// shows screens gets them all through <see cref="InstallInto"/>. The builder returns a new
/// detached UI root; the opener renames the copy to the name and stretches it over its parent.
/// </summary>
public static class PanelCatalog
{
    public const string Folder = "Assets/AddressResources/Prefabs/UI/Panel/";

    private static readonly Dictionary<string, Func<GameObject>> Builders = new(StringComparer.Ordinal);
    private static readonly object Gate = new();

    public static string Address(string name) => Folder + name + ".prefab";

    /// <summary>Whether the world can build the screen: a screen not built yet is never opened.</summary>
    public static bool Has(World world, string name) => world.Templates.Contains(Address(name));

    /// <summary>The names of every screen added so far, in name order.</summary>
    public static IReadOnlyList<string> Names
    {
        get
        {
            lock (Gate) return Builders.Keys.Order(StringComparer.Ordinal).ToArray();
        }
    }

    /// <summary>Adds (or replaces) the builder of a screen for every world installed from now on.</summary>
    public static void Add(string name, Func<GameObject> builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(builder);
        lock (Gate) Builders[name] = builder;
    }

    /// <summary>Registers every added screen with the world's templates.</summary>
    public static void InstallInto(World world)
    {
        KeyValuePair<string, Func<GameObject>>[] all;
        lock (Gate) all = Builders.ToArray();
        foreach (var (name, builder) in all) Register(world, name, builder);
    }

    /// <summary>Registers one screen with one world only (tests, screens made on the spot).</summary>
    public static Template Register(World world, string name, Func<GameObject> builder) =>
        world.Templates.Register(Address(name), builder);
}
