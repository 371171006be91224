namespace Engine.Assets;

/// <summary>One load request, for callers that poll instead of (or as well as) taking the callback.</summary>
public sealed class AssetHandle<T> where T : class
{
    internal AssetHandle(string address) => Address = address;

    public string Address { get; }

    public bool IsDone { get; private set; }

    public bool Succeeded { get; private set; }

    public T? Result { get; private set; }

    internal void Complete(T? result)
    {
        IsDone = true;
        Succeeded = result is not null;
        Result = result;
    }
}
