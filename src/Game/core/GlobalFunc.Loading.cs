using System.Globalization;
using System.Numerics;
using Engine.Assets;
using Engine.Objects;
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Data;
using Game.Platform;
using DebugLog = Engine.Diagnostics.Log;

namespace Game.Core;

// Pictures and templates into the UI. A failed load never calls back (the loader logs it);
// whatever arrives after its image or parent was destroyed is dropped.
public partial class GlobalFunc
{
    public const string PrefabFolder = "Assets/AddressResources/Prefabs/";
    public const string EffectFolder = PrefabFolder + "Effect/";
    public const string EffectPanelPath = "Canvas/EffectPanel";

    /// <summary>A picture under the texture folder as the image's whole sprite, pivot at the centre.</summary>
    public static void LoadTextureToImage(string texPath, Image image_, Action? loadDone, bool isNativeSize)
    {
        PlatformMgr.Instance().LoadTexture(texPath, texture =>
        {
            if (!EngineObject.Exists(image_)) return;
            image_.Sprite = Sprite.FromTexture(Path.GetFileNameWithoutExtension(texPath), texture);
            if (isNativeSize) image_.SetNativeSize();
            loadDone?.Invoke();
        });
    }

    /// <summary>A sprite under the texture folder; atlas sprites are "atlas.spriteatlas[name]".</summary>
    public static void LoadSpriteToImage(string texPath, Image image_, Action? callback, bool isNoNative)
    {
        PlatformMgr.Instance().LoadSprite(texPath, sprite =>
        {
            if (!EngineObject.Exists(image_)) return;
            image_.Sprite = sprite;
            if (!isNoNative) image_.SetNativeSize();
            callback?.Invoke();
        });
    }

    public static void LoadCurrencyToImage(CurrencyEnum curren_enum, Image image_) =>
        LoadSpriteToImage("Currency/currency.spriteatlas[" + ((int)curren_enum).ToString(CultureInfo.InvariantCulture) + "]", image_, null, false);

    /// <summary>A picture from the web (players' avatars), at its native size.</summary>
    public static void DownloadToImage(string url, Image img, Action? callback)
    {
        if (PlatformAddin.Instance is not { } addin)
        {
            DebugLog.Error("DownloadToImage: no frame host to fetch the picture with");
            return;
        }
        addin.WebRequestTexture(url, texture =>
        {
            if (!EngineObject.Exists(img)) return;
            img.Sprite = Sprite.FromTexture("download", texture);
            img.SetNativeSize();
            callback?.Invoke();
        });
    }

    /// <summary>A copy of the template under the prefab folder, placed under <paramref name="parent"/> and active.</summary>
    public static void LoadPrefab(string path, GameObject? parent, Action<GameObject>? finishCall)
    {
        PlatformMgr.Instance().LoadPrefab(PrefabFolder + path, template => Place(template.Instantiate(parent), parent, finishCall));
    }

    /// <summary>An effect template under "Canvas/EffectPanel", at the panel's centre.</summary>
    public static void ShowEffice(string name, Vector3 pos, Action<GameObject>? finishCall)
    {
        var panel = World.CurrentOrNull?.Scenes.Find(EffectPanelPath);
        if (panel is null) DebugLog.Info("ShowEffice " + name + ": no " + EffectPanelPath + ", the effect goes to the scene's root");
        PlatformMgr.Instance().LoadPrefab(EffectFolder + name + ".prefab", template =>
        {
            var copy = template.Instantiate(panel);
            if (copy.IsAlive) copy.Transform.LocalPosition = Vector3.Zero;
            Place(copy, panel, finishCall);
        });
    }

    /// <summary>Destroys every child; they go at the end of the frame.</summary>
    public static void ClearChilds(Transform parent)
    {
        if (!parent.IsAlive) return;
        foreach (var child in parent.GameObject.Children.ToArray()) child.Destroy();
    }

    /// <summary>Whether the item is a currency rather than a bag item.</summary>
    public static bool IsCurrencyType(int itemId) =>
        HelperMgr.Get<CurrencyHelper>().GetItemType(itemId) == EBagItemType.Currency;

    private static void Place(GameObject copy, GameObject? parent, Action<GameObject>? finishCall)
    {
        // Under a parent destroyed meanwhile the copy is born destroyed: nobody is told.
        if (!copy.IsAlive || parent is { IsAlive: false }) return;
        copy.SetActive(true);
        finishCall?.Invoke(copy);
    }
}
