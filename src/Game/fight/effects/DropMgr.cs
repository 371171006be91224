using System.Numerics;
using Engine.Objects;
using Engine.Scenes;
using Game.Config;
using Game.Core;
using Game.Platform;

namespace Game.Fight;

/// <summary>Item icons that fly along a curve, as the coins of a boss kill do; one object per icon, gone after landing.</summary>
public sealed class DropMgr : MonoSingle<DropMgr>
{
    /// <summary>The flying icon's template (an icon with a curve move); a plain coin when the scene sets none.</summary>
    public Template? pref;

    /// <summary>One icon of <paramref name="itemId"/> from one world point to another in <paramref name="time"/> seconds.</summary>
    public GameObject? Create(int itemId, Vector2 startPosi, Vector2 endPosi, float time, Action? finish)
    {
        var icon = pref?.Instantiate(GameObject) ?? BuildDefaultIcon(GameObject);
        if (!icon.IsAlive) return null;
        if (icon.GetComponentInChildren<StageIcon>(includeInactive: true) is { } image && IconOf(itemId) is { Length: > 0 } path)
            image.LoadTexture(AAManager.TextureFolder + path);
        icon.Transform.Position = new Vector3(startPosi, 0f);
        icon.SetActive(true);
        var move = icon.GetComponent<UICurveMove>() ?? icon.AddComponent<UICurveMove>();
        move.StartMovement(new Vector3(endPosi, 0f), time, finish);
        return icon;
    }

    private static string IconOf(int itemId)
        => FightData.Read(() => FightData.Table<CurrencyHelper>().GetIconPath(itemId), "", "item " + FightText.Number(itemId) + " has no icon to fly");

    private static GameObject BuildDefaultIcon(GameObject parent)
    {
        var root = new GameObject("DropIcon", parent);
        root.AddComponent<StageIcon>().Size = new Vector2(40, 40);
        root.AddComponent<UICurveMove>();
        return root;
    }
}
