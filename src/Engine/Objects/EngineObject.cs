using System.Diagnostics.CodeAnalysis;
using Engine.Runtime;

namespace Engine.Objects;

/// <summary>
/// What objects and components share: a liveness flag and deferred destruction. Every operation
/// on something that is no longer alive is a harmless no-op, because timers, tweens and load
/// callbacks routinely outlive their targets.
/// </summary>
public abstract class EngineObject
{
    public abstract bool IsAlive { get; }

    public abstract World World { get; }

    /// <summary>Destroyed at the end of the frame; until then it stays where it is.</summary>
    public void Destroy()
    {
        if (IsAlive) World.Destroys.Enqueue(this);
    }

    /// <summary>Destroyed now, for tools and tests; game code uses <see cref="Destroy()"/>.</summary>
    public void DestroyImmediate()
    {
        if (IsAlive) DestroyNow();
    }

    public static void Destroy(EngineObject? target) => target?.Destroy();

    public static void DestroyImmediate(EngineObject? target) => target?.DestroyImmediate();

    /// <summary>True for a live object; false for null and for a destroyed one.</summary>
    public static bool Exists([NotNullWhen(true)] EngineObject? target) => target is { IsAlive: true };

    internal abstract void DestroyNow();
}
