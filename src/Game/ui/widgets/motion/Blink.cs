using Engine.Motion;
using Engine.Objects;
using Engine.UI;

namespace Game.UI;

/// <summary>Fades its group out and in again every 0.2 s for as long as it is enabled.</summary>
public sealed class Blink : Behaviour
{
    public const float HalfPeriod = 0.2f;

    private Tween? blink;

    protected override void OnEnable()
    {
        var group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 1;
        blink = group.TweenFade(0, HalfPeriod).SetLoops(-1, LoopType.Yoyo).SetTarget(GameObject);
    }

    protected override void OnDisable()
    {
        blink?.Kill();
        blink = null;
    }
}
