using Engine.Diagnostics;
using Engine.Objects;
using Engine.Runtime;

namespace Engine.Scenes;

/// <summary>
/// An object template ("prefab"): a builder that returns a new root object with its children
/// and components. Every instance is a fresh build, so instances share nothing. Objects the
/// builder creates without a parent are detached and do not run until the instance is placed.
/// </summary>
public sealed class Template
{
    private readonly World _world;
    private readonly Func<GameObject> _build;

    internal Template(World world, string address, Func<GameObject> build)
    {
        _world = world;
        Address = address;
        _build = build;
    }

    public string Address { get; }

    /// <summary>
    /// A new instance under <paramref name="parent"/> (null: a root of the scene being built, or
    /// of the active scene), with the local placement the builder gave it. Its behaviours wake
    /// inside this call when the parent runs. Under a destroyed parent, or when the builder fails,
    /// the result is an already destroyed object.
    /// </summary>
    public GameObject Instantiate(GameObject? parent = null)
    {
        var root = BuildDetached();
        if (parent is not null && !parent.IsAlive) root.DestroyImmediate();
        if (!root.IsAlive) return root;
        if (parent is null) root.MoveToScene(_world.CreationScene);
        else root.SetParent(parent, keepWorldPlacement: false);
        return root;
    }

    private GameObject BuildDetached()
    {
        GameObject? root = null;
        string? fault = null;
        using (_world.BuildInto(null))
        {
            try { root = _build(); }
            catch (Exception e) { fault = e.ToString(); }
        }
        if (fault is null && root is not { IsAlive: true, Parent: null, Scene: null })
            fault = "its builder did not return a new detached root object";
        if (fault is null) return root!;
        Log.Error("template \"" + Address + "\" failed: " + fault);
        GameObject dead;
        using (_world.BuildInto(null)) dead = new GameObject(_world, Address, null, ui: false);
        dead.DestroyImmediate();
        return dead;
    }
}
