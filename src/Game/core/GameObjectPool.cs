using Engine.Objects;

namespace Game.Core;

/// <summary>The pooled objects of one key, oldest first.</summary>
public sealed class GameObjectPool
{
    public readonly Queue<GameObject> list = new();
}
