using System.Runtime.CompilerServices;
using Engine.Objects;
using Engine.Runtime;

namespace Game.Core;

/// <summary>
/// The kept copy of a scene manager in each world, for the managers whose first copy stays:
/// the first one to wake is kept across scene loads, and a later copy removes its own object.
/// Per world, because tests run worlds side by side.
/// </summary>
internal sealed class FirstCopyPerWorld<T> where T : Behaviour
{
    private readonly ConditionalWeakTable<World, T> _kept = new();

    public T? Get(World world) => _kept.TryGetValue(world, out var kept) && kept.IsAlive ? kept : null;

    /// <summary>Keeps <paramref name="copy"/> when the world has none yet and answers whether it is the kept one.</summary>
    public bool Keep(T copy)
    {
        var kept = Get(copy.World);
        if (kept is not null) return kept == copy;
        _kept.AddOrUpdate(copy.World, copy);
        return true;
    }

    /// <summary>The creation step: the first copy is kept and survives scene loads; a later one goes with its object.</summary>
    public bool Claim(T copy)
    {
        if (!Keep(copy))
        {
            copy.GameObject.Destroy();
            return false;
        }
        copy.World.Scenes.DontDestroyOnLoad(copy.GameObject);
        return true;
    }

    public void Release(T copy)
    {
        if (_kept.TryGetValue(copy.World, out var kept) && kept == copy) _kept.Remove(copy.World);
    }
}
