using Engine.Objects;
using Game.Data;
using Game.Fight;

namespace Game.Modes;

/// <summary>The fight stage the duel borrows: its positions, its sound and the two fighters placed on it.</summary>
public static class DuelStage
{
    public static readonly System.Numerics.Vector3 DamagePoint = new(0, 260, 0);
    public static readonly System.Numerics.Vector3 EffectPoint = new(0, 120, 0);

    /// <summary>The stage of the main screen; none while it is not shown.</summary>
    public static FightMgr? Fight => DataLinks.Fight as FightMgr;

    /// <summary>
    /// A fighter standing at <paramref name="parent"/>, with the points its numbers and hit effects
    /// show at; the opponent is mirrored so the two face each other.
    /// </summary>
    public static DuiJueUnitAddin NewUnit(string name, GameObject parent, bool facesLeft)
    {
        var root = new GameObject(name, parent);
        root.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        if (facesLeft) root.Transform.LocalScale = new System.Numerics.Vector3(-1, 1, 1);
        new GameObject(DuiJueUnitAddin.DamagePosName, root).Transform.LocalPosition = DamagePoint;
        new GameObject(DuiJueUnitAddin.EffectPosName, root).Transform.LocalPosition = EffectPoint;
        return root.AddComponent<DuiJueUnitAddin>();
    }

    public static void PlayMusic(string name) => FightLinks.Audio.PlayMusic(name);

    public static void PlaySound(string name) => FightLinks.Audio.PlaySound(name, 1f);
}
