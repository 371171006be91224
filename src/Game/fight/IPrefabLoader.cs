using Engine.Diagnostics;
using Engine.Objects;
using Engine.Runtime;
using Engine.Scenes;

namespace Game.Fight;

/// <summary>Builds an object template by its short path under a parent, answering through the callback.</summary>
public interface IPrefabLoader
{
    /// <summary>
    /// A cached template answers inside the call, a first load on a later frame; a failed load
    /// never answers (it is logged with its address).
    /// </summary>
    void LoadPrefab(string path, GameObject? parent, Action<GameObject> loaded);
}

/// <summary>The engine's templates, at "Assets/AddressResources/Prefabs/" + the path the tables give.</summary>
public sealed class TemplatePrefabLoader : IPrefabLoader
{
    public const string PrefabFolder = "Assets/AddressResources/Prefabs/";

    public static string AddressOf(string path) => PrefabFolder + path;

    public void LoadPrefab(string path, GameObject? parent, Action<GameObject> loaded)
    {
        var world = parent?.World ?? World.Current;
        world.Assets.Load<Template>(AddressOf(path), template =>
        {
            var instance = template.Instantiate(parent);
            if (instance.IsAlive) loaded(instance);
            else Log.Info("template \"" + path + "\" arrived after its parent was destroyed; nothing placed");
        });
    }
}
