using Engine.Animation;
using Engine.Diagnostics;
using Engine.Objects;

namespace Game.Fight;

/// <summary>Builds a template by its short path under a parent and hands the copy over.</summary>
public delegate void PrefabLoad(string path, GameObject? parent, Action<GameObject> loaded);

/// <summary>
/// The hero's figure for a weapon, as the fight and the character view both show it: the
/// weapon's template under a parent at its origin, in the weapon's skin (or its kind's), posed.
/// Each load supersedes the ones before, so however the loads overtake each other only the
/// latest request's figure reaches its owner; the others are destroyed as they arrive, as is
/// every figure arriving after the owner is gone.
/// </summary>
public sealed class HeroFigureLoad(Behaviour owner)
{
    private int generation;

    /// <summary>Drops whatever figure is still on its way.</summary>
    public void Cancel() => generation++;

    public void Load(int equipId, PrefabLoad load, GameObject? parent, Action<GameObject, Figure> loaded)
    {
        int request = ++generation;
        string what = Who + ": the hero has no figure for weapon " + FightText.Number(equipId);
        string path = FightData.Read(() => FightData.Weapons.GetSpinePath(equipId), "", what);
        string skin = FightData.Read(() => FightData.Weapons.GetSpineSkinName(equipId), "", what);
        if (path.Length == 0) return;
        load(path, parent, made => Arrived(made, skin, request, loaded));
    }

    private string Who => owner.GetType().Name;

    private void Arrived(GameObject made, string skin, int request, Action<GameObject, Figure> loaded)
    {
        if (request != generation || !owner.IsAlive)
        {
            Log.Info(Who + ": a hero figure of an earlier weapon change arrived late and is dropped");
            made.Destroy();
            return;
        }
        made.Transform.LocalPosition = default;
        made.Transform.LocalScale = System.Numerics.Vector3.One;
        if (made.GetComponentInChildren<Figure>(includeInactive: true) is not { } figure)
        {
            Log.Error(Who + ": the hero template \"" + made.Name + "\" holds no figure");
            made.Destroy();
            return;
        }
        Dress(figure, skin);
        figure.SetSlotsToSetupPose();
        figure.Apply();
        loaded(made, figure);
    }

    // A figure without the weapon's own skin wears the skin of the weapon's kind ("jian_3" -> "jian").
    private static void Dress(Figure figure, string skin)
    {
        if (string.IsNullOrEmpty(skin) || figure.Data is not { } data) return;
        int cut = skin.IndexOf('_');
        var kindSkin = cut > 0 ? skin[..cut] : skin;
        if (data.FindSkin(skin) is null && data.FindSkin(kindSkin) is not null)
        {
            Log.Info("figure \"" + data.Name + "\" has no skin \"" + skin + "\"; it wears \"" + kindSkin + "\"");
            skin = kindSkin;
        }
        figure.SetSkin(skin);
    }
}
