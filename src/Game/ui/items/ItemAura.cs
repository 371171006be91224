using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;
using Game.Core;

namespace Game.UI;

/// <summary>The glow behind red equipment, tinted by the item's aura colour.</summary>
public sealed class ItemAura : Behaviour
{
    // The stage's aura at "Effect/ShenQiEffect.prefab" is a figure in stage units; panels need a canvas glow.
    public const string Path = "Effect/ShenQiEffectUI.prefab";

    public Image? glow;

    public void Tint(Color color)
    {
        if (glow is not null) glow.Color = color.WithAlpha(0.55f);
    }

    /// <summary>Loads the aura under <paramref name="root"/> tinted for the item and shows the root.</summary>
    public static void ShowUnder(GameObject root, int itemId)
    {
        EnsureTemplate(root.World);
        GlobalFunc.LoadPrefab(Path, root, aura =>
        {
            aura.GetComponent<ItemAura>()?.Tint(GlobalFunc.GetEquipEffectColor(itemId));
            root.SetActive(true);
        });
    }

    private static void EnsureTemplate(World world)
    {
        var address = GlobalFunc.PrefabFolder + Path;
        if (!world.Templates.Contains(address)) world.Templates.Register(address, Build);
    }

    private static GameObject Build()
    {
        var root = GameObject.CreateUI("ShenQiEffect");
        root.RectTransform!.Stretch();
        var glow = root.AddComponent<Image>();
        glow.RaycastTarget = false;
        root.AddComponent<ItemAura>().glow = glow;
        root.AddComponent<ScaleOutAndFadeOut>().maxScale = 1.15f;
        return root;
    }
}
