using Engine.Objects;

namespace Engine.Runtime;

/// <summary>Destructions asked for during a frame, carried out at its end in the order asked.</summary>
internal sealed class DestroyQueue
{
    private readonly List<EngineObject> _pending = new();

    public int Count => _pending.Count;

    public void Enqueue(EngineObject target) => _pending.Add(target);

    /// <summary>Also carries out destructions asked for by the OnDestroy hooks it runs.</summary>
    public void RunAll()
    {
        for (int i = 0; i < _pending.Count; i++) _pending[i].DestroyImmediate();
        _pending.Clear();
    }
}
