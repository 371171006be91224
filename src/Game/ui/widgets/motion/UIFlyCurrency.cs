using System.Numerics;
using Engine.Motion;
using Engine.Objects;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>A currency icon that scatters, waits a random moment, flies to its counter with a coin sound and pops it.</summary>
public sealed class UIFlyCurrency : FlyToCounter
{
    public const string CoinSound = "coin.wav";

    public int _cnt;

    public void SetFlyTarget(GameObject target, CurrencyEnum em, int cnt)
    {
        flyTarget = target;
        _enum = em;
        _cnt = cnt;
    }

    protected override void Start() => delay = Random.RangeInclusive(1, 9) * 0.05f;

    public override void FlyTo()
    {
        if (TargetPosition() is not { } end) return;
        Transform.TweenMove(end, 0.7f).SetEase(Ease.InOutCubic).OnComplete(() =>
        {
            MusicAndSoundManager.Instance().PlaySound(CoinSound, 1);
            Land(0.1f);
        });
    }

    /// <summary>The scatter before the flight.</summary>
    public void FiyInitPos(Vector3 position) => Transform.TweenMove(position, 0.3f).SetEase(Ease.InOutCubic);
}
