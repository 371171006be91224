using System.Numerics;
using Engine.Motion;
using Engine.Objects;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>
/// A currency icon that jumps a little aside, flies to its counter while growing then shrinking
/// away, pops the counter and tells the counters to refresh.
/// </summary>
public sealed class FlyCurrencyToPos : FlyToCounter
{
    public const float ScatterStep = 0.15f;

    public void SetFlyTarget(GameObject target, CurrencyEnum em)
    {
        flyTarget = target;
        _enum = em;
    }

    protected override void Start()
    {
        delay = 0.01f;
        Transform.LocalScale = Vector3.Zero;
    }

    public override void FlyTo()
    {
        if (TargetPosition() is not { } end) return;
        float step = ScatterStep * StageUnit();
        var aside = Transform.Position + new Vector3(Random.RangeInclusive(-5, 4) * step, Random.RangeInclusive(-5, 4) * step, 1);
        Tween.Sequence()
            .Append(Transform.TweenMove(aside, 0.2f).SetEase(Ease.InOutCubic))
            .Append(Transform.TweenMove(end, 0.5f).SetEase(Ease.InOutCubic))
            .SetTarget(GameObject);
        Tween.Sequence()
            .Append(Transform.TweenScale(0.8f, 0.8f).SetEase(Ease.InOutCubic))
            .Append(Transform.TweenScale(0f, 0.2f).SetEase(Ease.InOutCubic))
            .AppendCallback(() =>
            {
                Land(0.2f);
                EventManager.Instance().EventTrigger(KW_EventType.FlushFlowLight, "", "", "");
            })
            .SetTarget(GameObject);
    }
}
