namespace Game.Core;

/// <summary>Plain singleton created on first use. Main thread only.</summary>
public class Single<T> where T : class, new()
{
    protected static T? instance;

    public static T Instance => instance ??= new T();
}
