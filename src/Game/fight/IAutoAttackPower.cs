using Game.Data;

namespace Game.Fight;

/// <summary>The auto-attack power as the rhythm reads it: whether it is unlocked and its rates.</summary>
public interface IAutoAttackPower
{
    bool IsUnlock();

    /// <summary>The rate now, the burst's while one runs; swings per second.</summary>
    float GetYuQiAtkSpeed();

    /// <summary>The rate without a burst.</summary>
    float GetNormalAtkSpeed();
}

/// <summary>The registered <c>YuQi</c> module, looked up on every read; without it the power stays locked.</summary>
public sealed class YuQiAutoAttack : IAutoAttackPower
{
    private static YuQi? Module => PlayerData.Instance().Find<YuQi>(DataEnum.YuQi);

    public bool IsUnlock() => Module?.IsUnlock() ?? false;

    public float GetYuQiAtkSpeed() => Module?.GetYuQiAtkSpeed() ?? 0f;

    public float GetNormalAtkSpeed() => Module?.GetNormalAtkSpeed() ?? 0f;
}
