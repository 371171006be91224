using System.Runtime.CompilerServices;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scenes;

namespace Game.Core;

/// <summary>
/// The addressable loader: pictures, sprites, templates and sounds by address, with a cache of
/// the first successful load of each, so that a later request is answered inside the call.
/// Requests made while a load of the same address runs start loads of their own. Nothing is
/// released. One per world, since templates and loads belong to their world.
/// </summary>
public sealed class AAManager
{
    public const string TextureFolder = "Assets/AddressResources/Texture/";
    public const string AssetFolder = "Assets/AddressResources/";

    private static readonly ConditionalWeakTable<World, AAManager> Instances = new();

    private readonly World _world;

    /// <summary>The first successful load of each address, by kind, so a texture and a sprite of one file never meet.</summary>
    public readonly Dictionary<(Type Kind, string Address), object> handelCacheDic = new();

    /// <summary>Successful loads per address; nothing reads it.</summary>
    public readonly Dictionary<string, int> handelCacheCntDic = new(StringComparer.Ordinal);

    private AAManager(World world) => _world = world;

    public static AAManager Instance() => Instances.GetValue(World.Current, world => new AAManager(world));

    public void LoadTexture(string name, Action<Texture>? callBack) => Load(TextureFolder + name, callBack);

    public void LoadSprite(string name, Action<Sprite>? callBack) => Load(TextureFolder + name, callBack);

    /// <summary>A template by its full address ("Assets/AddressResources/Prefabs/...").</summary>
    public void LoadPrefab(string name, Action<Template>? callBack, Action? onFailed = null) => Load(name, callBack, onFailed);

    /// <summary>A sound by "SoundMuisc/" + file name.</summary>
    public void LoadAudioClip(string name, Action<AudioClip>? callBack) => Load(AssetFolder + name, callBack);

    private void Load<T>(string address, Action<T>? callBack, Action? onFailed = null) where T : class
    {
        var key = (typeof(T), address);
        if (handelCacheDic.TryGetValue(key, out var cached))
        {
            Deliver(address, (T)cached, callBack);
            return;
        }
        // The engine logs a failed load and never calls back.
        _world.Assets.Load<T>(address, asset =>
        {
            handelCacheDic.TryAdd(key, asset);
            handelCacheCntDic[address] = handelCacheCntDic.GetValueOrDefault(address) + 1;
            Deliver(address, asset, callBack);
        }, onFailed);
    }

    private static void Deliver<T>(string address, T asset, Action<T>? callBack)
    {
        if (callBack is null) return;
        try { callBack(asset); }
        catch (Exception e) { Log.Error("load callback of \"" + address + "\" failed: " + e); }
    }
}
