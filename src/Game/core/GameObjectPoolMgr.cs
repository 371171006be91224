using System.Numerics;
using Engine.Diagnostics;
using Engine.Objects;

namespace Game.Core;

/// <summary>
/// Scene objects kept for reuse by key (a template address, "piaoZi"...). Pooled objects are
/// inactive children of the manager's object, so they go when the manager goes. On a miss the
/// caller builds the object from its template itself.
/// </summary>
public sealed class GameObjectPoolMgr : MonoSingle<GameObjectPoolMgr>
{
    private readonly Dictionary<string, GameObjectPool> allPool = new(StringComparer.Ordinal);

    /// <summary>
    /// The oldest pooled object of the key, active, moved under <paramref name="parent"/> (world
    /// placement kept) and then put at local zero; null when the key has none.
    /// </summary>
    public GameObject? Get(string name, GameObject? parent)
    {
        if (name is null || !allPool.TryGetValue(name, out var pool)) return null;
        if (parent is { IsAlive: false })
        {
            Log.Info("pool \"" + name + "\": the parent is destroyed, nothing handed out");
            return null;
        }
        while (pool.list.TryDequeue(out var obj))
        {
            // Destroyed meanwhile, or already taken out under another key: never hand it out.
            if (!obj.IsAlive || obj.Parent != GameObject) continue;
            obj.SetActive(true);
            obj.SetParent(parent, keepWorldPlacement: true);
            obj.Transform.LocalPosition = Vector3.Zero;
            return obj;
        }
        return null;
    }

    /// <summary>Deactivates the object and keeps it under the key; an object already queued there is not queued twice.</summary>
    public void Push(string name, GameObject obj)
    {
        if (name is null || obj is null || !obj.IsAlive)
        {
            Log.Info("pool \"" + name + "\": nothing pushed (no key, or no live object)");
            return;
        }
        if (!allPool.TryGetValue(name, out var pool))
        {
            pool = new GameObjectPool();
            allPool[name] = pool;
        }
        obj.SetActive(false);
        obj.SetParent(GameObject, keepWorldPlacement: true);
        // A refused move (an object of another world, or the manager's own ancestor) is logged by the engine.
        if (obj.Parent == GameObject && !pool.list.Contains(obj)) pool.list.Enqueue(obj);
    }

    /// <summary>Destroys every pooled object; the keys stay, with empty queues.</summary>
    public void Clear()
    {
        foreach (var pool in allPool.Values)
        {
            while (pool.list.TryDequeue(out var obj)) obj.Destroy();
        }
    }

    protected override void OnDestroy() => Clear();
}
