using System.Runtime.CompilerServices;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Runtime;

namespace Game.Core;

/// <summary>
/// A manager that lives on a scene object, one per world. The newest copy wins: when a copy
/// wakes, an older live one goes with its whole object (and everything it held), and the new one
/// is kept across scene loads. A destroyed copy is never handed out.
/// </summary>
public abstract class MonoSingle<T> : Behaviour where T : MonoSingle<T>, new()
{
    // Per world, because tests run worlds side by side; the table lets a finished world go.
    private static readonly ConditionalWeakTable<World, T> Instances = new();

    /// <summary>
    /// The live copy of the current world. When the scenes hold none, one is made on a new root
    /// object kept across scene loads, so a caller never gets nothing.
    /// </summary>
    public static T Instance
    {
        get
        {
            var world = World.Current;
            if (Instances.TryGetValue(world, out var live) && live.IsAlive) return live;
            Log.Info(typeof(T).Name + " is not in the scene; making one");
            var made = world.Scenes.PersistentScene.CreateRoot(typeof(T).Name).AddComponent<T>();
            // Also when a subclass's creation step never reached the base one.
            if (!Instances.TryGetValue(world, out live) || !live.IsAlive) Instances.AddOrUpdate(world, made);
            return made;
        }
    }

    /// <summary>The creation step; a subclass that overrides it calls this first.</summary>
    protected override void Awake()
    {
        var world = World;
        if (Instances.TryGetValue(world, out var older) && older != this && older.IsAlive)
            older.GameObject.Destroy();
        Instances.AddOrUpdate(world, (T)this);
        world.Scenes.DontDestroyOnLoad(GameObject);
    }
}
