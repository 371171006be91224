using Engine.Diagnostics;
using Engine.Runtime;

namespace Engine.Assets;

/// <summary>
/// Loads assets by address with a cache per kind and address. A first load completes on a
/// later frame, through the frame loop; a cache hit answers inside the call. A failed load
/// (unknown address, missing or damaged file) is logged with its address and never calls
/// back with an asset; its handle ends done and not succeeded, and the caller's failure
/// callback, when given, learns of it on that frame. Kinds: <see cref="Rendering.Texture"/>,
/// <see cref="Sprite"/> (whole textures, or atlas sprites "A.spriteatlas[name]"),
/// <see cref="SpriteAtlas"/>, <see cref="Scenes.Template"/> (the world's registered
/// templates), <see cref="AudioClip"/>, <see cref="TextAsset"/> and
/// <see cref="Animation.FigureData"/> (figure files).
/// </summary>
public sealed partial class AssetLoader
{
    private static readonly string[] TextResourceExtensions = ["", ".json", ".txt"];
    private readonly World _world;
    private readonly Dictionary<(Type Kind, string Address), object> _cache = new();
    private readonly Dictionary<string, Task<(Animation.FigureData?, List<string>)>> _figureReads = new(StringComparer.Ordinal);

    internal AssetLoader(World world, string contentPath)
    {
        _world = world;
        ContentPath = Path.GetFullPath(contentPath);
    }

    public string ContentPath { get; }

    /// <summary>Assets held by the cache, of every kind.</summary>
    public int CachedCount => _cache.Count;

    public AssetHandle<T> Load<T>(string address, Action<T>? onLoaded = null, Action? onFailed = null) where T : class
    {
        var handle = new AssetHandle<T>(address ?? "");
        if (_cache.TryGetValue((typeof(T), handle.Address), out var cached))
        {
            handle.Complete((T)cached);
            Deliver(handle, onLoaded);
            return handle;
        }
        _world.Later.Schedule(() =>
        {
            handle.Complete(GetOrRead<T>(handle.Address));
            if (handle.Succeeded) Deliver(handle, onLoaded);
            else if (onFailed is not null) Report(handle.Address, onFailed);
        });
        return handle;
    }

    /// <summary>
    /// The asset now, from the cache or read on the spot, for builders that cannot wait a frame
    /// (a template placing a figure). Null when it cannot be loaded, logged with its address.
    /// </summary>
    public T? LoadNow<T>(string address) where T : class => GetOrRead<T>(address ?? "");

    /// <summary>
    /// Starts reading figure files on the pool for a builder that will ask for them soon; the
    /// load then takes the result, logged as its own read would be. Addresses already cached,
    /// already on their way or without a file are left to the load itself.
    /// </summary>
    public void PrefetchFigures(IEnumerable<string> addresses)
    {
        foreach (var address in addresses)
        {
            if (_cache.ContainsKey((typeof(Animation.FigureData), address)) || _figureReads.ContainsKey(address)) continue;
            if (AssetAddress.ToContentPath(address, out _) is not { } relative) continue;
            var file = Path.Combine(ContentPath, relative);
            if (File.Exists(file)) _figureReads[address] = Task.Run(() => Animation.FigureJson.ParseFile(file));
        }
    }

    /// <summary>
    /// A packed text resource by content-relative path ("Config/all2one/merged"), read now. The
    /// file may carry a ".json" or ".txt" extension. Null, with a log line, when it is missing.
    /// </summary>
    public string? LoadTextResource(string path)
    {
        var relative = AssetAddress.CheckRelative(path, out var error);
        if (relative is null)
        {
            Log.Error("text resource refused: " + error);
            return null;
        }
        foreach (var extension in TextResourceExtensions)
        {
            var file = Path.Combine(ContentPath, relative + extension);
            if (!File.Exists(file)) continue;
            try { return File.ReadAllText(file); }
            catch (Exception e)
            {
                Log.Error("text resource \"" + path + "\" could not be read: " + e.Message);
                return null;
            }
        }
        Log.Error("text resource \"" + path + "\" not found in " + ContentPath);
        return null;
    }

    /// <summary>The cached asset, or a fresh read that is then cached; null after logging the failure.</summary>
    private T? GetOrRead<T>(string address) where T : class
    {
        var key = (typeof(T), address);
        if (_cache.TryGetValue(key, out var cached)) return (T)cached;
        object? asset;
        string? error;
        try { asset = Read(typeof(T), address, out error); }
        catch (Exception e)
        {
            (asset, error) = (null, e.GetType().Name + ": " + e.Message);
        }
        if (asset is null)
        {
            Log.Error("asset load failed: \"" + address + "\" (" + typeof(T).Name + "): " + error);
            return null;
        }
        _cache[key] = asset;
        return (T)asset;
    }

    private static void Report(string address, Action onFailed)
    {
        try { onFailed(); }
        catch (Exception e) { Log.Error("failure callback of \"" + address + "\" failed: " + e); }
    }

    private static void Deliver<T>(AssetHandle<T> handle, Action<T>? onLoaded) where T : class
    {
        if (onLoaded is null) return;
        try { onLoaded(handle.Result!); }
        catch (Exception e) { Log.Error("load callback of \"" + handle.Address + "\" failed: " + e); }
    }
}
