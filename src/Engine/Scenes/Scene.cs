using Engine.Objects;
using Engine.Runtime;

namespace Engine.Scenes;

/// <summary>
/// A set of root objects. A live scene's objects run; a scene loaded without activation holds
/// its built objects without running them until it is activated.
/// </summary>
public sealed class Scene
{
    internal Scene(World world, string name, bool live)
    {
        World = world;
        Name = name;
        IsLive = live;
    }

    public string Name { get; }

    public World World { get; }

    public bool IsLive { get; internal set; }

    internal List<GameObject> Roots { get; } = new();

    public IReadOnlyList<GameObject> RootObjects => Roots;

    /// <summary>An object by "/"-separated path from the roots ("Canvas/OpenPanelMgr"); inactive ones too.</summary>
    public GameObject? Find(string path) => ObjectPath.Find(Roots, path);

    public GameObject CreateRoot(string name) => Create(name, ui: false);

    public GameObject CreateUIRoot(string name) => Create(name, ui: true);

    private GameObject Create(string name, bool ui)
    {
        using (World.BuildInto(this)) return new GameObject(World, name, null, ui);
    }
}
