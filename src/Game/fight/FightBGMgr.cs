using System.Globalization;
using System.Numerics;
using Engine.Motion;
using Engine.Objects;

namespace Game.Fight;

/// <summary>The stage background: its children are the current one, loaded by the level's background id or by path.</summary>
public sealed class FightBGMgr : Behaviour
{
    public const string LevelBGFormat = "BG/BG{0}.prefab";
    private int generation;

    protected override void Start() => SetLevelBG();

    public void SetLevelBG()
    {
        int id = FightData.Level?.GetFightBGId() ?? 1;
        SetBGByPath(string.Format(CultureInfo.InvariantCulture, LevelBGFormat, id));
    }

    /// <summary>Replaces the background; of two quick changes the later one stays.</summary>
    public void SetBGByPath(string path)
    {
        int wanted = ++generation;
        foreach (var child in GameObject.Children.ToArray()) child.Destroy();
        FightLinks.Prefabs.LoadPrefab(path, GameObject, loaded =>
        {
            if (wanted != generation) loaded.Destroy();
            else loaded.Transform.LocalPosition = Vector3.Zero;
        });
    }

    public void ShakeBG() =>
        Transform.TweenShakePosition(0.2f, strength: 15f, vibrato: 30, randomness: 110f, snapping: true, fadeOut: true, random: FightLinks.Random);
}
