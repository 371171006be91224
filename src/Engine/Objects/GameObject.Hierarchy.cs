using System.Text;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Engine.Objects;

public sealed partial class GameObject
{
    private GameObject? _parent;
    private readonly List<GameObject> _children = new();

    public GameObject? Parent => _parent;

    /// <summary>In sibling order, which is draw order.</summary>
    public IReadOnlyList<GameObject> Children => _children;

    /// <summary>The children as the list itself, for the walks of every frame (no interface calls); never changed through it.</summary>
    internal List<GameObject> ChildList => _children;

    public int ChildCount => _children.Count;

    public GameObject? GetChild(int index) => (uint)index < (uint)_children.Count ? _children[index] : null;

    /// <summary>
    /// A descendant by "/"-separated names ("Resume/icon"); one name is a direct child. Inactive
    /// objects are found too. Where siblings share a name, the first one whose subtree holds the
    /// rest of the path wins.
    /// </summary>
    public GameObject? Find(string path) => ObjectPath.Find(_children, path);

    /// <summary>The names from the root down, joined by "/".</summary>
    public string GetPath()
    {
        if (_parent is null) return Name;
        var builder = new StringBuilder(Name);
        for (var node = _parent; node is not null; node = node._parent) builder.Insert(0, node.Name + "/");
        return builder.ToString();
    }

    public bool IsChildOf(GameObject ancestor)
    {
        for (var node = _parent; node is not null; node = node._parent)
            if (node == ancestor) return true;
        return false;
    }

    /// <summary>
    /// Moves the object under <paramref name="parent"/> (null: a root of its scene), at the end of
    /// the children. With <paramref name="keepWorldPlacement"/> the world position, rotation and
    /// scale stay; otherwise the local values stay.
    /// </summary>
    public void SetParent(GameObject? parent, bool keepWorldPlacement = true)
    {
        if (!IsAlive || parent == _parent) return;
        if (parent is not null && !CanAdopt(parent)) return;
        var placement = keepWorldPlacement ? Transform.CaptureWorld() : default;
        DetachFromSiblings();
        _parent = parent;
        Transform.MarkStale();
        Transform.PlacementChanged();
        if (parent is null) _scene?.Roots.Add(this);
        else
        {
            parent._children.Add(this);
            SetScene(parent._scene);
        }
        if (keepWorldPlacement) Transform.RestoreWorld(placement);
        Propagate();
    }

    public int SiblingIndex => Siblings?.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (!IsAlive || Siblings is not { } siblings) return;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        Transform.PlacementChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Makes this root object a root of another scene.</summary>
    internal void MoveToScene(Scene? scene)
    {
        if (!IsAlive || _parent is not null || scene == _scene) return;
        DetachFromSiblings();
        SetScene(scene);
        scene?.Roots.Add(this);
        Propagate();
    }

    private List<GameObject>? Siblings => _parent is not null ? _parent._children : _scene?.Roots;

    private bool CanAdopt(GameObject parent)
    {
        string? refusal =
            !parent.IsAlive ? "is destroyed" :
            parent._world != _world ? "belongs to another world" :
            parent == this || parent.IsChildOf(this) ? "is the object itself or one of its children" : null;
        if (refusal is null) return true;
        Log.Error("cannot move \"" + GetPath() + "\" under \"" + parent.GetPath() + "\": it " + refusal);
        return false;
    }

    private void DetachFromSiblings() => Siblings?.Remove(this);

    private void SetScene(Scene? scene)
    {
        if (_scene == scene) return;
        _scene = scene;
        foreach (var child in _children) child.SetScene(scene);
    }
}
