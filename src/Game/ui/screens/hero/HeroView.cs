using System.Numerics;
using Engine.Objects;
using Engine.UI;

namespace Game.UI;

/// <summary>The hero display for a character view: "ZhuJueBox" with its "SpineRoot", the figure's feet at the box's bottom centre.</summary>
public static class HeroView
{
    public static ZhuJueBox Build(GameObject parent, Vector2 size)
    {
        var box = GameObject.CreateUI("ZhuJueBox", parent);
        box.RectTransform!.SizeDelta = size;
        var root = GameObject.CreateUI(ZhuJueBox.SpineRootName, box);
        root.RectTransform!.Place(Anchor.BottomCentre, position: Vector2.Zero, size: Vector2.Zero);
        var hero = box.AddComponent<ZhuJueBox>();
        hero.SpineRoot = root;
        return hero;
    }
}
