namespace Game.Core;

/// <summary>Pool of plain objects, one first-in first-out queue per type.</summary>
public sealed class PoolMgr<T> : Single<PoolMgr<T>> where T : class, new()
{
    private static readonly string TypeKey = typeof(T).Name;

    private readonly Dictionary<string, Queue<T>> allPool = new();

    /// <summary>Queues the object for reuse; an object already queued is not queued twice.</summary>
    public void Push(T obj)
    {
        if (obj is null) return;
        if (!allPool.TryGetValue(TypeKey, out var queue))
        {
            queue = new Queue<T>();
            allPool[TypeKey] = queue;
        }
        if (!queue.Contains(obj)) queue.Enqueue(obj);
    }

    /// <summary>The oldest pooled object with the fields it had when pushed, or a new one.</summary>
    public T Get()
    {
        return allPool.TryGetValue(TypeKey, out var queue) && queue.Count > 0 ? queue.Dequeue() : new T();
    }
}
