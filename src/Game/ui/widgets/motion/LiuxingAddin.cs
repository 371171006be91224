using System.Numerics;
using Engine.Diagnostics;
using Engine.Motion;
using Engine.Objects;

namespace Game.UI;

/// <summary>
/// A shooting star: from one of its starting points it crosses to the matching end in 7 s,
/// rests 1 s, then picks another path at random, for ever. The object turns to the path's angle.
/// </summary>
public sealed class LiuxingAddin : Behaviour
{
    public const float FlySeconds = 7f;
    public const float RestSeconds = 1f;

    public Vector2[] targetPosArray = [];
    public Vector2[] InitPosArray = [];
    public float[] RotationArray = [];
    public GameObject? liuxingShow;
    public int curIndex;

    private bool warned;

    protected override void Start() => RandomFly();

    public void RandomFly()
    {
        int paths = Math.Min(targetPosArray.Length, Math.Min(InitPosArray.Length, RotationArray.Length));
        if (liuxingShow is not { IsAlive: true, RectTransform: { } star } || paths == 0)
        {
            if (!warned) Log.Info("shooting star \"" + GameObject.GetPath() + "\" has no star or no complete path; it stays still");
            warned = true;
            return;
        }
        if (paths < targetPosArray.Length) Log.Info("shooting star \"" + GameObject.GetPath() + "\": only the first " + paths + " paths are complete");
        curIndex = FlyToCounter.Random.Range(0, paths);
        Transform.LocalRotationZ = RotationArray[curIndex];
        star.AnchoredPosition = InitPosArray[curIndex];
        Tween.Sequence()
            .Append(star.TweenLocalMove(new Vector3(targetPosArray[curIndex], 0), FlySeconds).SetEase(Ease.Linear))
            .AppendInterval(RestSeconds)
            .AppendCallback(RandomFly)
            .SetTarget(GameObject);
    }
}
